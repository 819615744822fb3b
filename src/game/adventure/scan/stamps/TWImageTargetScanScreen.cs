namespace WimoFramework.WimoGame;

/// <summary>The state of the screen that scans the stamp booklet.</summary>
public sealed class ARScanMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.ARScan;
}

/// <summary>The bindings of the booklet scan.</summary>
public sealed class ARScanContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<TWImageTargetScanView, TWImageTargetScanMediator>();
}

/// <summary>Gives the booklet scan the family's stamps and place, and saves them when it is left.</summary>
public sealed class TWImageTargetScanMediator : ScanScreenMediator<TWImageTargetScanView>
{
    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService dataService { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        ScanView.CheckMark.SetActive(false);
        ScanView.Spinner.SetActive(true);
        ScanView.wimoDeviceSession = wimoDeviceSession;
        ScanView.wimoDevice = WimoDevice;
    }

    public override void OnRemove()
    {
        base.OnRemove();
        // The screen may be left before its panels have finished changing.
        if (ScanView.playing)
            ScanView.CountStamps();
        dataService.Save<WimoDevice>();
    }

    protected override void SetupSceneDependentMenu()
    {
        ScanView.Setup();
        ScanView.SetupUnlock(null);
    }
}
