/*
 * Names the events that move the menu graph from state to state. MenuGraph builds its transitions
 * on these strings, and whoever fires a trigger passes the same string to the animator. Since
 * nameof supplies the values, renaming a constant changes its string, which matters wherever the
 * text is written out.
 */
namespace WimoFramework.WimoGame;

/// <summary>The triggers of the menu graph.</summary>
public static class MenuStateTrigger
{
    /// <summary>What a button carries when it fires nothing.</summary>
    public const string None = nameof(None);
    public const string Next = nameof(Next);
    /// <summary>
    /// Also fired by MenuStateMachineView for the Escape key, which resets it after 0.1 seconds if
    /// no transition has used it.
    /// </summary>
    public const string Back = nameof(Back);
    public const string Scan = nameof(Scan);
    public const string Skip = nameof(Skip);
    public const string Yes = nameof(Yes);
    public const string No = nameof(No);
    public const string Reset = nameof(Reset);
    public const string Settings = nameof(Settings);
    public const string Details = nameof(Details);
    public const string Achievements = nameof(Achievements);
    public const string LanguageOverwrite = nameof(LanguageOverwrite);
    public const string ProfileSelection = nameof(ProfileSelection);
    public const string ProfileSelectionSplit = nameof(ProfileSelectionSplit);
    public const string Rating = nameof(Rating);
    public const string ContactUs = nameof(ContactUs);
    public const string Ads = nameof(Ads);
    public const string Welcome = nameof(Welcome);
    /// <summary>
    /// The meaning depends on the state: the intro opens the relic screen with it, a round the
    /// Pomble minigame.
    /// </summary>
    public const string Relic = nameof(Relic);
    public const string HowTo = nameof(HowTo);
    public const string Map = nameof(Map);
    public const string ForcedSurvey = nameof(ForcedSurvey);
    public const string PTMap = nameof(PTMap);
    public const string ShowGameUpdate = nameof(ShowGameUpdate);
    public const string Audio = nameof(Audio);
    public const string Privacy = nameof(Privacy);
    public const string ARScan = nameof(ARScan);
}
