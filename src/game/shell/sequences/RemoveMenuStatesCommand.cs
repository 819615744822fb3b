namespace WimoFramework.WimoGame;

/// <summary>What both removals do to the top state.</summary>
public abstract class RemoveMenuStatesCommand : Command
{
    [Inject]
    public WimoSceneStack WimoSceneStack { get; set; } = null!;

    [Inject]
    public ToggleObjectMenuStateSignal ToggleObjectMenuStateSignal { get; set; } = null!;

    /// <summary>Unloads the scene that holds the screen, whose name a downloaded scene need not share with its state.</summary>
    protected static IEnumerator Unload(BaseMenuState state, SceneObject? screen)
    {
        var sceneName = screen?.Scene?.Name ?? state.SceneName;
        screen?.Destroy();
        while (screen is { IsDestroyed: false })
            yield return null;
        yield return Scenes.Current.Unload(sceneName);
    }

    protected (BaseMenuState State, SceneObject? Screen) PopTop()
    {
        var screen = WimoSceneStack.GetTopGameObjectForTopMenuState();
        return (WimoSceneStack.Pop(), screen);
    }

    protected void Finish()
    {
        MenuNavigation.DropTriggers();
        Resources.UnloadUnused();
        Release();
    }
}
