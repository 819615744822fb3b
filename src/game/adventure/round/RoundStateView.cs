namespace WimoFramework.WimoGame;

/// <summary>A component on a state's panel that has work to do each time the state is entered.</summary>
public abstract class RoundStateView : Component
{
    protected const string Player1 = nameof(DriftmoorPlayer.Player1);

    public DriftmoorGameController controller = null!;

    public DriftmoorCanvasGroup driftmoorCanvasGroup { get; private set; } = null!;

    protected AudioServices AudioServices => controller.AudioServices;
    protected static CharacterDatabase Characters => CharacterDatabase.Instance;
    protected static IslandDatabase Islands => IslandDatabase.Instance;

    public abstract void OnStateEnter();

    /// <summary>Plays an effect as it is; also for animation events.</summary>
    public void PlaySFX(string name) => AudioServices.PlaySFX(name, 1, 1);

    public void GoToNextState() => controller.GameStateAnimator.SetTrigger(RoundParameter.Next);

    protected override void Awake()
    {
        driftmoorCanvasGroup = Object.Get<DriftmoorCanvasGroup>();
        driftmoorCanvasGroup.onCanvasGroupEnterSuscribers += OnStateEnter;
    }

    protected override void OnDestroy() => driftmoorCanvasGroup.onCanvasGroupEnterSuscribers -= OnStateEnter;
}
