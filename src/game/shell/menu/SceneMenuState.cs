namespace WimoFramework.WimoGame;

/// <summary>A menu state whose screen is a scene of its own.</summary>
public abstract class SceneMenuState : BaseMenuState
{
    public bool Popup;
    public ScreenOrientation Orientation = ScreenOrientation.Portrait;

    public override bool FullScreen => !Popup;

    /// <summary>Whether the screen is frozen while a popup or panel covers it.</summary>
    public virtual bool StandsStillWhenCovered => false;

    /// <summary>Only top objects count: a button may well bear the name of the screen that it leads to.</summary>
    internal override SceneObject? FindScreen() =>
        Scenes
            .Current.Loaded.SelectMany(scene => scene.Roots)
            .FirstOrDefault(root => root.IsActive && root.Name == SceneName);
}
