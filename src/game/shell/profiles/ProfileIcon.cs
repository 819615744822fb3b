namespace WimoFramework.WimoGame;

/// <summary>A profile's picture and name.</summary>
public class ProfileIcon : Component
{
    public required Label NameText;
    public required Image IconImage;
    public required Button button;

    public WimoProfile Profile { get; private set; } = null!;

    public static Sprite PictureOf(WimoProfile profile) =>
        // The name may come from a server, and a sprite's name is a path.
        (profile.Avatar?.All(char.IsAsciiLetterOrDigit) == true ? Sprite.Find($"Sprites/{profile.Avatar}") : null)
        ?? Sprite.Named($"Sprites/{WimoGameConstants.GUEST_AVATAR}");

    public void SetProfile(WimoProfile profile)
    {
        Profile = profile;
        var name =
            profile.Nickname == WimoGameConstants.GUEST ? Localization.GetText("profile_guest") : profile.Nickname;
        NameText.Text = name.ToUpperInvariant();
        IconImage.Sprite = PictureOf(profile);
    }
}

/// <summary>A profile icon that shows whether it is chosen.</summary>
public sealed class ProfileIconSelectable : ProfileIcon
{
    public const string Selected = "Selected";

    public required Animator animator;

    public void SetSelected(bool selected) => animator.SetBool(Selected, selected);
}
