namespace WimoFramework.WimoGame;

public delegate void AnimationEventCollection(string eventType);

/// <summary>The view of a game scene. Its object carries the game-state machine, and it knows each state's panel.</summary>
public abstract class GameView<TCanvasGroup, TModel, TController> : SceneMenuStateView
    where TCanvasGroup : WimoCanvasGroup
    where TModel : GameModel
    where TController : GameController<TModel>
{
    public readonly Dictionary<string, TCanvasGroup> statesToWimoCanvasGroups = [];
    public string currentGameState = "";
    public Canvas canvas = null!;
    public Animator animator = null!;
    public TController controller = null!;
    public TagScanCompletedSignal? TagScanCompletedSignal;
    public TransitionStartSignal TransitionStartSignal = null!;
    public TransitionEndSignal TransitionEndSignal = null!;
    public AnimationEventCollection? AnimationEventSuscribers;

    /// <summary>The game's name in analytics.</summary>
    public abstract string GameId { get; }

    public void sendAnimationEventCommand(string eventType) => AnimationEventSuscribers?.Invoke(eventType);

    public void StartTransition(TransitionSettings transitionSettings) =>
        TransitionStartSignal.Dispatch(transitionSettings);

    public void EndTransition() => TransitionEndSignal.Dispatch();

    /// <summary>Panels are built active, so that what is on them can subscribe; here they are put away.</summary>
    protected override void Start()
    {
        base.Start();
        foreach (var panel in canvas.Object.FindAllInChildren<TCanvasGroup>())
        {
            if (!statesToWimoCanvasGroups.TryAdd(panel.currentState, panel))
            {
                Log.Warning("Duplicate Canvas Group State found. Skipped");
                continue;
            }
            panel.gameStateAnimator = Object.Get<Animator>();
            panel.Object.SetActive(false);
            panel.canvasGroup.Alpha = 0;
        }
    }
}
