/*
 * Holds the paths of button sprites as constants, which convert to a Sprite where a method such as
 * Kit.RoundButton takes one. Kit.Picture names its object after what follows the last slash, and
 * RoundButton hands that name on to the button, so "kit/icons/play" gives a button named "play".
 * Changing the end of a path therefore also renames the round buttons made from it, unless they
 * are named afterwards.
 */
namespace WimoFramework.WimoGame;

/// <summary>The sprites that buttons share.</summary>
public static class Icon
{
    public const string Play = "kit/icons/play";
    /// <summary>
    /// Kit.BackButton names its button "Back" itself, so the "back" at the end of this path does
    /// not stay as that button's name.
    /// </summary>
    public const string Back = "kit/icons/back";
    public const string Next = "kit/icons/next";
    public const string Close = "kit/icons/close";
    public const string Check = "kit/icons/check";
    public const string Skip = "kit/icons/skip";
    public const string Retry = "kit/icons/retry";
    public const string Home = "kit/icons/home";
    public const string Plus = "kit/icons/plus";
    public const string Minus = "kit/icons/minus";
    public const string Settings = "kit/icons/settings";
    public const string Relics = "kit/icons/relics";
    public const string Map = "kit/icons/map";
    public const string Info = "kit/icons/info";
    public const string Help = "kit/icons/help";
    public const string Download = "kit/icons/download";
    public const string Camera = "kit/icons/camera";
    public const string Share = "kit/icons/share";
    public const string Scan = "kit/icons/scan";
    public const string Search = "kit/icons/search";
    public const string Lock = "kit/icons/lock";
    public const string Star = "kit/icons/star";
    public const string Heart = "kit/icons/heart";
    public const string Bolt = "kit/icons/bolt";
    public const string People = "kit/icons/people";
    public const string Trash = "kit/icons/trash";
}
