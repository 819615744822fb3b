/*
 * Connects the island map's view to the rest of the game. The mediator's injected services, models
 * and session are copied to IslandView in two hooks, and the transitions that the view asks for
 * are passed on to the injected signal. The second hook ends by calling Setup, which draws on what
 * both hooks hand over.
 */
namespace WimoFramework.WimoGame;

/// <summary>The state of the island map.</summary>
public sealed class IslandSelectionMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.IslandSelection;
}

/// <summary>The bindings of the island map.</summary>
public sealed class IslandSelectionContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : SingleViewContext<IslandView, IslandMediator>(view, startup);

/// <summary>Hands the island map its models, and starts the transitions that it asks for.</summary>
public sealed class IslandMediator : AdventureScreenMediator
{
    [Inject]
    public IslandView IslandView { get; set; } = null!;

    [Inject]
    public LocalizationService LocalizationService { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    public override SceneMenuStateView View => IslandView;

    public override string SceneName => WimoScene.IslandSelection;

    public void StartTransition(TransitionSettings settings) => TransitionStartSignal.Dispatch(settings);

    protected override void RegisterSceneDependentSignals()
    {
        IslandView.LocalizationService = LocalizationService;
        IslandView.menuStateTriggerSignal = SetMenuStateTriggerSignal;
        IslandView.StartTransitionSignal.AddListener(StartTransition);
    }

    protected override void SetupSceneDependentMenu()
    {
        IslandView.DataService = DataService;
        IslandView.WimoDevice = WimoDevice;
        IslandView.deviceSession = WimoDeviceSession;
        // Comes last, since Setup at once reads the session and the device and saves through
        // DataService. After a round it also fills the island card, which needs the
        // LocalizationService from the other hook.
        IslandView.Setup();
    }
}
