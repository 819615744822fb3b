namespace WimoFramework.WimoGame;

/// <summary>The layouts of the profile screen.</summary>
public enum ProfileSelectionMenuStyles
{
    Landscape,
    Portrait,

    /// <summary>Two pickers, one for each of two players.</summary>
    Splitter,
    NULL,
}

/// <summary>A state of the profile screen: which layout it shows, and how choices work.</summary>
public sealed class ProfileSelectionMenuState : SceneMenuState
{
    public ProfileSelectionMenuStyles ProfileSelectionMenuStyle;
    public bool displayDontAskAgain = true;
    public bool allowMultipleSelection;
    public bool clearProfilesOnEntry = true;

    public override string SceneName => WimoScene.ProfileSelection;
}
