/*
 * Opens an AR screen from a step of a game and turns its result into a trigger on that game's
 * animator. Entering the canvas group, or a call to LoadARScene, starts a routine that plays the
 * transition and then dispatches the menu trigger. When the AR screen dispatches
 * ARSceneCompletedSignal, TriggerNextGameState moves the animator on or back. The mediator
 * supplies the signals and, if the view asks for it, makes that last link.
 */
namespace WimoFramework.WimoGame;

/// <summary>A step of any game scene that opens an AR screen, and goes on when that reports back.</summary>
public class ARSceneLoadView : View
{
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal = null!;
    public TransitionStartSignal TransitionStartSignal = null!;
    public ARSceneCompletedSignal ARSceneCompletedSignal = null!;
    public TransitionSettings transitionSettings = null!;
    public float startTransitionDelay;
    public float holdTransitionDelay;
    public WimoCanvasGroup wimoCanvasGroup = null!;
    /// <summary>
    /// Has to be set to the trigger of the wanted AR screen, as Load dispatches whatever stands
    /// here.
    /// </summary>
    public string ArSceneMenuStateTrigger = MenuStateTrigger.None;
    public bool LoadOnCanvasGroupEnter;
    public bool useBuiltInCallback;

    /// <summary>
    /// Looked up on first use and then kept. It comes from the canvas group on this view's own
    /// object, not from the wimoCanvasGroup field.
    /// </summary>
    public Animator GameStateAnimator => field ??= Object.Get<WimoCanvasGroup>().gameStateAnimator;

    public void LoadARScene() => StartRoutine(Load());

    /// <summary>
    /// The parameter names are those of ARGraph, so the animator of the game that hosts this step
    /// needs Next and Previous triggers too.
    /// </summary>
    public virtual void TriggerNextGameState(bool status) =>
        GameStateAnimator.SetTrigger(status ? ARParameter.Next : ARParameter.Previous);

    protected override void Awake() => wimoCanvasGroup.onCanvasGroupEnterSuscribers += OnEnter;

    /// <summary>
    /// The flag is read at each entry, so it can still change after Awake. While it is false, other
    /// code has to call LoadARScene.
    /// </summary>
    private void OnEnter()
    {
        if (LoadOnCanvasGroupEnter)
            LoadARScene();
    }

    /// <summary>
    /// With delays of 0.5 and 1, the transition starts after half a second and the menu trigger
    /// follows at 1.5.
    /// </summary>
    private IEnumerator Load()
    {
        yield return Wait.Seconds(startTransitionDelay);
        TransitionStartSignal.Dispatch(transitionSettings);
        yield return Wait.Seconds(holdTransitionDelay);
        SetMenuStateTriggerSignal.Dispatch(ArSceneMenuStateTrigger);
    }
}

/// <summary>Connects the step that opens an AR screen to the menus, and to that screen's report.</summary>
public sealed class ARSceneLoadMediator : Mediator
{
    [Inject]
    public ARSceneLoadView ARSceneLoadView { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public ARSceneCompletedSignal ARSceneCompletedSignal { get; set; } = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    public override void OnRegister()
    {
        ARSceneLoadView.SetMenuStateTriggerSignal = SetMenuStateTriggerSignal;
        ARSceneLoadView.ARSceneCompletedSignal = ARSceneCompletedSignal;
        ARSceneLoadView.TransitionStartSignal = TransitionStartSignal;
        // Read once, at registration: setting the flag later adds no listener.
        if (ARSceneLoadView.useBuiltInCallback)
            ARSceneCompletedSignal.AddListener(ARSceneLoadView.TriggerNextGameState);
    }

    /// <summary>
    /// Doesn't look at the flag, so a listener added at registration goes even if the flag was
    /// cleared since.
    /// </summary>
    public override void OnRemove() => ARSceneCompletedSignal.RemoveListener(ARSceneLoadView.TriggerNextGameState);
}
