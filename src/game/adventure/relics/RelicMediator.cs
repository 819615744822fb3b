namespace WimoFramework.WimoGame;

/// <summary>The state of the relic cabinet.</summary>
public sealed class RelicMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.Relic;
}

/// <summary>The bindings of the relic cabinet.</summary>
public sealed class RelicContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : SingleViewContext<RelicView, RelicMediator>(view, startup);

/// <summary>Hands the cabinet the models and databases that it draws its pages from.</summary>
public sealed class RelicMediator : AdventureScreenMediator
{
    [Inject]
    public RelicView RelicView { get; set; } = null!;

    public override SceneMenuStateView View => RelicView;

    public override string SceneName => WimoScene.Relic;

    protected override void SetupSceneDependentMenu()
    {
        RelicView.DataService = DataService;
        RelicView.IslandDatabase = IslandDatabase.Instance;
        RelicView.WimoDeviceSession = WimoDeviceSession;
        RelicView.WimoDevice = WimoDevice;
        RelicView.MenuStateMachine = MenuStateMachine;
        RelicView.Setup();
    }
}
