namespace WimoFramework.WimoGame;

/// <summary>Times a minigame from the entry of its state to the exit, and reports that to analytics.</summary>
public sealed class WimoMiniGameView : View
{
    public string minigameName = "";

    /// <summary>The scene starts and ends the timing itself.</summary>
    public bool isManual;

    private float minigameTimer;

    public void StartMiniGameSession()
    {
        Log.Warning($"[WimoMiniGameView] {minigameName} has started");
        minigameTimer = 0;
    }

    public void EndMiniGameSession()
    {
        Log.Warning($"[WimoMiniGameView] {minigameName} minigame finished and logged with {minigameTimer}s");
        var duration = (int)minigameTimer * 1000;
        WimoEventManager.SendMiniGameEvent(minigameName, duration);
        Log.Info($"[MiniGame Time Sent] MiniGame: {minigameName} || Time: {duration}");
    }

    protected override void Awake()
    {
        if (isManual || Object.Find<WimoCanvasGroup>() is not { } group)
            return;
        group.onCanvasGroupEnterSuscribers += StartMiniGameSession;
        group.onCanvasGroupExitSuscribers += EndMiniGameSession;
    }

    protected override void Update() => minigameTimer += Time.Delta;
}

/// <summary>Holds the minigame timer's view; there is nothing to connect.</summary>
public sealed class WimoMiniGameMediator : Mediator
{
    [Inject]
    public WimoMiniGameView View { get; set; } = null!;
}
