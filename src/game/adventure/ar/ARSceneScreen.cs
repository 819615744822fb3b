namespace WimoFramework.WimoGame;

/// <summary>The menu state in which an artifact is put back through the camera.</summary>
public sealed class ARSceneMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.ARScene;
}

/// <summary>Pairs the AR scene's views with their mediators.</summary>
public sealed class ARSceneContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : ARBaseContext<DriftmoorGameModel>(view, startup)
{
    protected override void BindViews()
    {
        base.BindViews();
        Mediators.Bind<ARSceneView, ARSceneMediator>();
        Mediators.Bind<DriftmoorARAltarFinderView, DriftmoorARAltarFinderMediator>();
        Mediators.Bind<ARSceneGameView, ARSceneGameMediator>();
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        Injector.Bind<ARPlaneHitSignal>().AsSingleton();
        Injector.Bind<ARFailedSignal>().AsSingleton();
    }
}

/// <summary>The AR scene as a screen of the menus.</summary>
public sealed class ARSceneView : ARBaseView
{
    protected override void Start()
    {
        base.Start();
        WimoEventManager.SendARMomentEvent("AR_Treasure");
    }
}

/// <summary>Skips the base's set-up: this scene is only opened once AR is known to work.</summary>
public sealed class ARSceneMediator : ARBaseMediator
{
    [Inject]
    public ARSceneView ARSceneView { get; set; } = null!;

    public override SceneMenuStateView View => ARSceneView;

    public override string SceneName => WimoScene.ARScene;

    protected override void SetBaseARView() => ARbaseView = ARSceneView;

    protected override void UnRegisterSceneDependentSignals() { }

    protected override void SetupSceneDependentMenu() { }
}
