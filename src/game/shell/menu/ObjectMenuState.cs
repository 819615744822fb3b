namespace WimoFramework.WimoGame;

/// <summary>A menu state whose screen is a panel of a loaded scene. The graph is older than the scene, so it goes by name.</summary>
public sealed class ObjectMenuState(string panelName) : BaseMenuState
{
    public override string SceneName => panelName;

    public override bool FullScreen => false;

    /// <summary>The panel, shown or hidden; null while its scene is not loaded.</summary>
    public SceneObject? MenuStateGameObject =>
        Scenes
            .Current.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.FindAllInChildren<BaseObjectMenuStateView>(includeInactive: true))
            .FirstOrDefault(panel => panel.Name == panelName)
            ?.Object;

    internal override SceneObject? FindScreen() => MenuStateGameObject is { IsActive: true } panel ? panel : null;
}
