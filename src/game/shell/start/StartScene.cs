namespace WimoFramework.WimoGame;

/// <summary>The first scene: the root object, and the title screen.</summary>
public static class StartScene
{
    [Scene(WimoScene.Start)]
    public static IEnumerable<SceneObject> Build()
    {
        var screen = new SceneObject(WimoScene.Start);
        screen.Add(WimoMenuContextView.For<StartContext>());
        screen.Add<StartView>();
        return [RootScene.Build(), screen];
    }
}
