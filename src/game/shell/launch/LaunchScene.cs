namespace WimoFramework.WimoGame;

/// <summary>The scene that a host loads first: the core library's root, and the loader of the start scene.</summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    [Scene(Name)]
    public static IEnumerable<SceneObject> Build()
    {
        var core = new SceneObject("WimoCore");
        core.Add<WimoCoreRoot>();
        core.Add<LifecycleSubscriptionService>();
        core.Add<LowMemoryTrigger>();
        core.Add<BeaconPBFAnalytics>();
        var loader = new SceneObject(Name);
        loader.Add<StartSceneLoader>();
        return [core, loader];
    }
}
