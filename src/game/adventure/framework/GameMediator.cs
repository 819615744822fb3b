/*
 * Carries the injected models, services and signals over to the scene's controller, which takes no
 * injection of its own. OnRegister and OnRemove bracket the time in which analytics knows this
 * game as the current one. Of the scene-dependent overrides, one hands over the objects, one
 * saves, and one sets the mixer from the device's sound switches.
 */
namespace WimoFramework.WimoGame;

/// <summary>Wires a game scene's controller and view, names the game to analytics, and saves when the scene goes.</summary>
public abstract class GameMediator<TView, TCanvasGroup, TModel, TController> : AdventureScreenMediator
    where TView : GameView<TCanvasGroup, TModel, TController>
    where TCanvasGroup : WimoCanvasGroup
    where TModel : GameModel
    where TController : GameController<TModel>
{
    [Inject]
    public TView GameView { get; set; } = null!;

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    [Inject]
    public RoundCompletedSignal PlaySessionEndedSignal { get; set; } = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    [Inject]
    public TransitionEndSignal TransitionEndSignal { get; set; } = null!;

    /// <summary>
    /// The concrete type is bound by GameContext, so the context and the mediator must name the
    /// same TModel.
    /// </summary>
    [Inject]
    public TModel GameModel { get; set; } = null!;

    public override SceneMenuStateView View => GameView;

    public override void OnRegister()
    {
        base.OnRegister();
        WimoEventManager.currentGame = GameView.GameId;
    }

    public override void OnRemove()
    {
        base.OnRemove();
        WimoEventManager.currentGame = "";
    }

    protected override void RegisterSceneDependentSignals()
    {
        var controller = GameView.controller;
        controller.GameModel = GameModel;
        controller.WimoDevice = WimoDevice;
        controller.WimoDeviceSession = WimoDeviceSession;
        controller.DataService = DataService;
        controller.RoundCompletedSignal = PlaySessionEndedSignal;
        controller.StateMachine = MenuStateMachine;
        // View and controller share one signal object, so a transition that the view starts
        // reaches listeners added through the controller too.
        controller.TransitionStartSignal = GameView.TransitionStartSignal = TransitionStartSignal;
        controller.TransitionEndSignal = GameView.TransitionEndSignal = TransitionEndSignal;
        // Comes last, since an override may use anything assigned above.
        controller.SetupController();
    }

    protected override void UnRegisterSceneDependentSignals() => DataService.Save();

    protected override void SetupSceneDependentMenu()
    {
        AudioServices.audioMixer.SetFloat(AudioScene.MusicVolume, WimoDevice.isMusicActive ? 1 : -80);
        AudioServices.audioMixer.SetFloat(AudioScene.EffectsVolume, WimoDevice.isSFXActive ? 1 : -80);
    }
}
