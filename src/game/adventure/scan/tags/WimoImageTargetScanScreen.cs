namespace WimoFramework.WimoGame;

/// <summary>The state of the screen that asks for a tag of one colour.</summary>
public sealed class WimoImageTargetScanMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.ARScan;
}

/// <summary>The bindings of the tag scan.</summary>
public sealed class WimoImageTargetScanContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<WimoImageTargetScanView, WimoImageTargetScanMediator>();
}

/// <summary>Tells the tag scan what its box unlocks.</summary>
public sealed class WimoImageTargetScanMediator : ScanScreenMediator<WimoImageTargetScanView>
{
    protected override void SetupSceneDependentMenu() =>
        ScanView.SetupUnlock(wimoDeviceSession.TagUnlockAnimationObject ?? ScanView.tagUnlockObject);
}
