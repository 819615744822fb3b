using System.Globalization;

namespace WimoCore;

// The payloads of the analytics events. Member names and their order are the wire format.

/// <summary>Free-form JSON text.</summary>
public sealed record CustomEventData(string? customData);

/// <summary>An advertisement was shown; which one is not sent.</summary>
public sealed class AdShownEventData(string? adId)
{
    private readonly string? adId = adId;
}

/// <summary>An advertisement was pressed.</summary>
public sealed record AdClickedEventData(string? houseAdId);

/// <summary>A tag was scanned.</summary>
public sealed record TagScanEventData(string? name);

/// <summary>A screen came up.</summary>
public sealed record ScreenViewEventData(string? screenName, string? previousScreenName);

/// <summary>The equipment at hand was chosen.</summary>
public sealed record EquipmentSelectEventData(List<string>? selected);

/// <summary>Whether the family is at a playground with tags.</summary>
public sealed record IsWimoEventData(bool isWimo);

/// <summary>Something happened in a camera scene.</summary>
public sealed record ARMomentEventData(string? name);

/// <summary>A round began.</summary>
public sealed record RoundStartEventData(int numPlayers);

/// <summary>A round ended after so many milliseconds.</summary>
public sealed class RoundEndEventData(int length)
{
    public string roundLength = length.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A minigame ended after so many milliseconds.</summary>
public sealed class MiniGameEventData(string? name, int duration)
{
    public string? game = name;
    public string duration = duration.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Equipment was played on.</summary>
public sealed record EquipmentUsedEventData(List<PlayerUseObject>? equipment, List<string>? presented);

/// <summary>Who played on which piece of equipment.</summary>
public sealed record PlayerUseObject(string? player, string? profile, string? used);

/// <summary>The characters were chosen.</summary>
public sealed record CharacterSelectEventData(List<CharacterSelectObj>? selected);

/// <summary>Who plays as which character.</summary>
public sealed record CharacterSelectObj(string? playerName, string? profileId, string? characterName);

/// <summary>An island was chosen.</summary>
public sealed record LevelSelectEventData(string? selected);

/// <summary>Each player's activity during a round.</summary>
public sealed record LMVEventData(List<LMV>? lmvs);

/// <summary>A story scene was watched or skipped.</summary>
public sealed record CutsceneEventData(string? name, bool skipped);

/// <summary>A setting was changed.</summary>
public sealed record SettingsEventData(string? name, string? oldValue, string? newValue);

/// <summary>The answers to a survey, by question key.</summary>
public sealed record SurveyEventData(Dictionary<string, string>? survey);

/// <summary>The weather at the playground, in degrees Fahrenheit and miles per hour.</summary>
public sealed record WeatherEventData(string? description, string? temp, string? windSpeed);
