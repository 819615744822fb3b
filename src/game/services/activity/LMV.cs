using System.Globalization;

namespace WimoCore;

/// <summary>How hard a player is playing.</summary>
public enum LMVTrackingType
{
    None,
    Light,
    Moderate,
    Vigorous,
}

/// <summary>One player's light, moderate and vigorous time, in milliseconds written as decimal text.</summary>
public class LMV(string playerName, string? profileID, int lightDuration, int moderateDuration, int vigorousDuration)
{
    public string player = playerName;
    public string? profile = profileID;
    public string light = Text(lightDuration);
    public string moderate = Text(moderateDuration);
    public string vigorous = Text(vigorousDuration);

    private LMVTrackingType currentlyTracking;

    public void SetCurrentTrackingType(LMVTrackingType type) => currentlyTracking = type;

    public LMVTrackingType GetCurrentTrackingType() => currentlyTracking;

    /// <summary>Adds time to the level that the player is at.</summary>
    public void Add(int milliseconds)
    {
        switch (currentlyTracking)
        {
            case LMVTrackingType.Light:
                light = Sum(light, milliseconds);
                break;
            case LMVTrackingType.Moderate:
                moderate = Sum(moderate, milliseconds);
                break;
            case LMVTrackingType.Vigorous:
                vigorous = Sum(vigorous, milliseconds);
                break;
        }
    }

    private static string Sum(string total, int more) => Text(int.Parse(total, CultureInfo.InvariantCulture) + more);

    private static string Text(int milliseconds) => milliseconds.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One entry of a game controller's player list.</summary>
public class PlayerData(string playerName, string? playerProfileId)
{
    public string playerName = playerName;
    public string? playerProfileId = playerProfileId;
}
