/*
 * Hands the AR view its signals and session. RegisterSceneDependentSignals has the subclass set
 * ARBaseGameView and then fills in the view's signals; SetupSceneDependentMenu relies on that same
 * property, so it has to run later.
 */
namespace WimoFramework.WimoGame;

/// <summary>Gives an AR game's view what it needs to report back and to word its tip.</summary>
public abstract class ARBaseGameMediator<TView, TCanvasGroup, TModel, TController>
    : GameMediator<TView, TCanvasGroup, TModel, TController>
    where TView : ARBaseGameView<TCanvasGroup, TModel, TController>
    where TCanvasGroup : WimoCanvasGroup
    where TModel : GameModel
    where TController : GameController<TModel>
{
    [Inject]
    public ARSceneCompletedSignal ARSceneCompletedSignal { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    public ARBaseGameView<TCanvasGroup, TModel, TController> ARBaseGameView { get; protected set; } = null!;

    /// <summary>
    /// The override must assign ARBaseGameView, which stays null otherwise and makes the
    /// assignments after it throw.
    /// </summary>
    protected abstract void SetARBaseGameView();

    protected override void RegisterSceneDependentSignals()
    {
        SetARBaseGameView();
        base.RegisterSceneDependentSignals();
        ARBaseGameView.ARSceneCompletedSignal = ARSceneCompletedSignal;
        ARBaseGameView.SetMenuStateTriggerSignal = SetMenuStateTriggerSignal;
        // The view's exit dispatches this one without a null check, unlike the other two.
        ARBaseGameView.TransitionStartSignal = TransitionStartSignal;
    }

    protected override void SetupSceneDependentMenu()
    {
        base.SetupSceneDependentMenu();
        // Has to come before InitializeBubble, which reads the country from this session.
        ARBaseGameView.deviceSession = WimoDeviceSession;
        ARBaseGameView.InitializeBubble();
    }
}
