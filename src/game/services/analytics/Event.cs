/*
 * Defines the kinds of analytics event, plus the records for a batch post and for the backend's
 * build info. Each event passes its EventTypes constant to the base class, which builds the
 * attributes, and wraps its arguments in a payload field. EventSender turns these objects into
 * JSON, and EventCacheFormat stores them tagged by class name. A new kind must derive directly
 * from Event and keep its payload in a public field, because the cache finds the types it may read
 * by looking for just that.
 */
namespace WimoCore;

/// <summary>An analytics event. Each kind adds one payload member, which is written before the attributes.</summary>
public abstract class Event(string eventType)
{
    /// <summary>
    /// Built with the event, so a queued or cached event keeps the time of its making.
    /// EventCacheFormat.Read rejects the whole file if one entry lacks it.
    /// </summary>
    public Attributes attributes = new(eventType);
}

/// <summary>The body of a post of several events.</summary>
public sealed record BatchedEvents(List<Event> events);

/// <summary>The answer of the backend's info endpoint.</summary>
public sealed record BuildInfoResponse(string? version, string? build, string? repo);

/// <inheritdoc cref="CustomEventData"/>
public sealed class CustomEvent(string? customData) : Event(EventTypes.CUSTOM)
{
    public CustomEventData custom = new(customData);
}

/// <inheritdoc cref="AdShownEventData"/>
public sealed class AdShownEvent(string? adId) : Event(EventTypes.AD_SHOWN)
{
    /// <summary>
    /// The payload keeps the id in a private field, which Json.NET does not write by default, so
    /// this goes out as an empty object.
    /// </summary>
    public AdShownEventData adShown = new(adId);
}

/// <inheritdoc cref="AdClickedEventData"/>
public sealed class AdClickedEvent(string? houseAdId) : Event(EventTypes.AD_CLICKED)
{
    public AdClickedEventData adClicked = new(houseAdId);
}

/// <inheritdoc cref="TagScanEventData"/>
public sealed class TagScanEvent(string? name) : Event(EventTypes.TAG_SCAN)
{
    public TagScanEventData tagScan = new(name);
}

/// <inheritdoc cref="ScreenViewEventData"/>
public sealed class ScreenViewEvent(string? screenName, string? previousScreenName) : Event(EventTypes.SCREEN_VIEW)
{
    public ScreenViewEventData screenView = new(screenName, previousScreenName);
}

/// <inheritdoc cref="EquipmentSelectEventData"/>
public sealed class EquipmentSelectEvent(List<string>? selected) : Event(EventTypes.EQUIPMENT_SELECT)
{
    public EquipmentSelectEventData equipSelect = new(selected);
}

/// <inheritdoc cref="IsWimoEventData"/>
public sealed class IsWimoEvent(bool isWimo) : Event(EventTypes.IS_WIMO)
{
    /// <summary>
    /// The name appears twice in the JSON: isWimo holds an object whose own member is isWimo.
    /// </summary>
    public IsWimoEventData isWimo = new(isWimo);
}

/// <inheritdoc cref="ARMomentEventData"/>
public sealed class ARMomentEvent(string? name) : Event(EventTypes.AR_MOMENT)
{
    public ARMomentEventData arMoment = new(name);
}

/// <inheritdoc cref="RoundStartEventData"/>
public sealed class RoundStartEvent(int numPlayers) : Event(EventTypes.ROUND_START)
{
    public RoundStartEventData roundStart = new(numPlayers);
}

/// <inheritdoc cref="RoundEndEventData"/>
public sealed class RoundEndEvent(int length) : Event(EventTypes.ROUND_END)
{
    /// <summary>
    /// The payload turns the number into text, so 95000 is sent as "95000".
    /// </summary>
    public RoundEndEventData roundEnd = new(length);
}

/// <inheritdoc cref="MiniGameEventData"/>
public sealed class MiniGameEvent(string? name, int duration) : Event(EventTypes.MINIGAME)
{
    public MiniGameEventData miniGame = new(name, duration);
}

/// <inheritdoc cref="EquipmentUsedEventData"/>
public sealed class EquipmentUsedEvent(List<PlayerUseObject>? equipment, List<string>? presented)
    : Event(EventTypes.EQUIPMENT_USED)
{
    /// <summary>
    /// PlayerUseObject sits inside a list, where the cache's scan of field types does not reach, so
    /// RecordNames names it explicitly.
    /// </summary>
    public EquipmentUsedEventData equipUsed = new(equipment, presented);
}

/// <inheritdoc cref="CharacterSelectEventData"/>
public sealed class CharacterSelectEvent(List<CharacterSelectObj>? selected) : Event(EventTypes.CHARACTER_SELECT)
{
    public CharacterSelectEventData charSelect = new(selected);
}

/// <inheritdoc cref="LevelSelectEventData"/>
public sealed class LevelSelectEvent(string? selected) : Event(EventTypes.LEVEL_SELECT)
{
    public LevelSelectEventData levelSelect = new(selected);
}

/// <inheritdoc cref="LMVEventData"/>
public sealed class ActivityEvent(List<LMV>? lmvs) : Event(EventTypes.ACTIVITY)
{
    /// <summary>
    /// The list is kept, not copied, and is read when the JSON is made, so the caller must not
    /// change it afterwards.
    /// </summary>
    public LMVEventData activity = new(lmvs);
}

/// <inheritdoc cref="CutsceneEventData"/>
public sealed class CutsceneEvent(string? name, bool skipped) : Event(EventTypes.CUTSCENE)
{
    public CutsceneEventData cutscene = new(name, skipped);
}

/// <inheritdoc cref="SettingsEventData"/>
public sealed class SettingsEvent(string? name, string? oldValue, string? newValue) : Event(EventTypes.SETTINGS)
{
    public SettingsEventData settings = new(name, oldValue, newValue);
}

/// <inheritdoc cref="SurveyEventData"/>
public sealed class SurveyEvent(Dictionary<string, string>? answers) : Event(EventTypes.SURVEY)
{
    public SurveyEventData survey = new(answers);
}

/// <inheritdoc cref="WeatherEventData"/>
public sealed class WeatherEvent(string? description, string? temp, string? windSpeed) : Event(EventTypes.WEATHER)
{
    public WeatherEventData weather = new(description, temp, windSpeed);
}
