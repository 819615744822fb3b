namespace WimoFramework.WimoGame;

/// <summary>The state of the relic cabinet.</summary>
public sealed class RelicMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.Relic;
}

/// <summary>The bindings of the relic cabinet.</summary>
public sealed class RelicContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<RelicView, RelicMediator>();
}

/// <summary>Hands the cabinet the models and databases that it draws its pages from.</summary>
public sealed class RelicMediator : SceneMenuStateMediator
{
    [Inject]
    public RelicView RelicView { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject(WimoMenuConstants.WIMO_STATE_MACHINE)]
    public WimoAnimator MenuStateMachine { get; set; } = null!;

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
