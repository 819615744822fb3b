namespace WimoFramework.WimoGame;

/// <summary>The panel of a game state that sends the family to the tag scan, and moves on by its result.</summary>
public class ScanView : View
{
    public bool autoLoadScanScene = true;
    public TransitionProfile? transitionProfile;
    public float transitionWaitTime = 0.7f;
    public bool finishOnSceneLoad = true;
    public SelectWimoTagAnimationModeSignal SelectWimoTagAnimationModeSignal = null!;
    public TransitionStartSignal TransitionStartSignal = null!;
    public TransitionEndSignal TransitionEndSignal = null!;

    public Animator GameStates => field ??= Object.Get<WimoCanvasGroup>().gameStateAnimator;

    /// <summary>The view wants the scan screen.</summary>
    public Signal MenuStateEnteredSignal { get; } = new();

    public virtual void OnStateEnter()
    {
        if (autoLoadScanScene)
            LoadScanScene();
    }

    public virtual void LoadScanScene()
    {
        TransitionStartSignal.Dispatch(new TransitionSettings(transitionProfile, finishOnSceneLoad));
        Resources.UnloadUnused();
        this.After(transitionWaitTime, MenuStateEnteredSignal.Dispatch);
    }

    public virtual void TagScanComplete(bool status)
    {
        TransitionEndSignal.Dispatch();
        GameStates.SetTrigger(status ? "Next" : "Previous");
    }

    protected override void Awake() => Object.Get<WimoCanvasGroup>().onCanvasGroupEnterSuscribers += OnStateEnter;
}
