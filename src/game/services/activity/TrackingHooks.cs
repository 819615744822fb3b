namespace WimoCore;

/// <summary>Reports a round's start and begins to time it when its object's game state is entered.</summary>
public sealed class StartTrackingRoundDurationOnWimoCanvasGroupEnter : Component
{
    public int numberOfPlayers;

    protected override void Awake() => Object.Find<WimoCanvasGroup>()?.onCanvasGroupEnterSuscribers += StartRound;

    private void StartRound()
    {
        WimoEventManager.SendRoundStart(numberOfPlayers);
        WimoEventManager.StartTrackingRoundDuration();
    }
}

/// <summary>Reports the round's end and length when its object's game state is entered.</summary>
public sealed class StopTrackingRoundDurationOnWimoCanvasGroupEnter : Component
{
    protected override void Awake() =>
        Object.Find<WimoCanvasGroup>()?.onCanvasGroupEnterSuscribers += () => WimoEventManager.SendRoundEndEvent(-1);
}

/// <summary>Stops activity tracking when its object's game state is left, or else when it is entered.</summary>
public sealed class StopLMVTrackingOnWimoCanvasGroup : Component
{
    public bool OnEnter;

    public static void StopLMVTracking() => LMVTracker.Instance?.StopLMVSessionTracker();

    protected override void Awake()
    {
        if (OnEnter)
            Object.Find<WimoCanvasGroup>()?.onCanvasGroupEnterSuscribers += StopLMVTracking;
        else
            Object.Find<WimoCanvasGroup>()?.onCanvasGroupExitSuscribers += StopLMVTracking;
    }
}

/// <summary>Stops activity tracking when the button on its object is clicked.</summary>
public sealed class StopLMVTrackingOnButtonClick : Component
{
    public Button Button => field ??= Object.Get<Button>();

    protected override void Start() => Button.Clicked.AddListener(StopLMVTrackingOnWimoCanvasGroup.StopLMVTracking);
}
