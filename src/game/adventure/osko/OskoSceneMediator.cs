namespace WimoFramework.WimoGame;

/// <summary>The state of the poster that tells how to unlock Osko.</summary>
public sealed class OskoSceneMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.OskoScene;
}

/// <summary>The bindings of Osko's poster.</summary>
public sealed class OskoSceneContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : SingleViewContext<OskoSceneView, OskoSceneMediator>(view, startup);

/// <summary>Sets the poster up, and notes its first showing.</summary>
public sealed class OskoSceneMediator : AdventureScreenMediator
{
    [Inject]
    public OskoSceneView OskoSceneView { get; set; } = null!;

    [Inject]
    public SetMenuStateConditionSignal SetMenuStateConditionSignal { get; set; } = null!;

    public override SceneMenuStateView View => OskoSceneView;

    public override string SceneName => WimoScene.OskoScene;

    protected override void SetupSceneDependentMenu()
    {
        OskoSceneView.wimoDevice = WimoDevice;
        OskoSceneView.Setup();
        if (WimoDevice.OskoMainMenuPopupSceen)
            return;
        WimoDevice.OskoMainMenuPopupSceen = true;
        OskoSceneView.DisableTrasition();
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.HowToFromSettings, true);
    }
}
