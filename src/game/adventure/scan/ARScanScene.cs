namespace WimoFramework.WimoGame;

/// <summary>The scene of both scans. It is built for the menu state that is being entered.</summary>
internal static class ARScanScene
{
    [Scene(WimoScene.ARScan)]
    public static IEnumerable<SceneObject> Build()
    {
        var rig = new ScanRig();
        var screen = MenuNavigation.StateName == "StampScan" ? StampScanScene.Build(rig) : TagScanScene.Build(rig);
        return [screen, rig.Stage];
    }
}
