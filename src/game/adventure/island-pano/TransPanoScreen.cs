namespace WimoFramework.WimoGame;

/// <summary>The state of the island panorama, which opens over the map.</summary>
public sealed class TransPanoMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.TransPano;
}

/// <summary>The bindings of the island panorama.</summary>
public sealed class TransPanoContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : SingleViewContext<TransPanoView, TransPanoMediator>(view, startup);

/// <summary>Hands the panorama its session, and brings the map back when it closes.</summary>
public sealed class TransPanoMediator : SceneMenuStateMediator
{
    [Inject]
    public TransPanoView TransPanoView { get; set; } = null!;

    [Inject]
    public WimoDeviceSession deviceSession { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    public override SceneMenuStateView View => TransPanoView;

    public override string SceneName => WimoScene.TransPano;

    protected override void RegisterSceneDependentSignals()
    {
        TransPanoView.deviceSession = deviceSession;
        TransPanoView.menuStateTriggerSignal = SetMenuStateTriggerSignal;
    }

    protected override void UnRegisterSceneDependentSignals() => TransPanoView.islandviewZoomOut();
}
