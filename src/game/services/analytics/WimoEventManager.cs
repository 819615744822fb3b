using System.Globalization;

namespace WimoCore;

/// <summary>The front door for analytics. Every send returns at once; what cannot be delivered waits on disk.</summary>
public static class WimoEventManager
{
    /// <summary>The "game" attribute of new events.</summary>
    public static string currentGame
    {
        get => Run.currentGame;
        set => Run.currentGame = value;
    }

    private static RunState Run => World.State<RunState>();
    private static EventSender Sender => World.State<EventSender>();

    public static void SendCustomEvent(string? customEventJSONData) => SendEvent(new CustomEvent(customEventJSONData));

    public static void SendAdvertisementShownEvent(string? adID) => SendEvent(new AdShownEvent(adID));

    public static void SendAdvertisementClickedEvent(string? adID) => SendEvent(new AdClickedEvent(adID));

    public static void SendTagScanEvent(string? tag) => SendEvent(new TagScanEvent(tag));

    public static void SendScreenViewEvent(string? current_screen, string? previous_screen) =>
        SendEvent(new ScreenViewEvent(current_screen, previous_screen));

    // Lists are copied: an event may leave long after its sender has changed them.
    public static void SendEquipmentSelectEvent(List<string>? selected_equipment) =>
        SendEvent(new EquipmentSelectEvent(selected_equipment?.ToList()));

    public static void SendIsWimoEvent(bool isWimo) => SendEvent(new IsWimoEvent(isWimo));

    public static void SendARMomentEvent(string? event_name) => SendEvent(new ARMomentEvent(event_name));

    /// <summary>Sends once for each timed round.</summary>
    public static void SendRoundStart(int numPlayers)
    {
        if (Run.sendRoundStart)
            return;
        SendEvent(new RoundStartEvent(numPlayers));
        Run.sendRoundStart = true;
    }

    /// <param name="roundDuration">Milliseconds; a negative number stops the round's timing and sends that.</param>
    public static void SendRoundEndEvent(int roundDuration = -1) =>
        SendEvent(new RoundEndEvent(roundDuration < 0 ? StopTrackingRoundDuration() : roundDuration));

    public static void SendMiniGameEvent(string? minigame_name, int duration) =>
        SendEvent(new MiniGameEvent(minigame_name, duration));

    public static void SendEquipmentUsedEvent(
        List<PlayerUseObject>? used_equipment,
        List<string>? presented_equipment
    ) => SendEvent(new EquipmentUsedEvent(used_equipment?.ToList(), presented_equipment?.ToList()));

    public static void SendCharacterSelectEvent(List<CharacterSelectObj>? selected_characters) =>
        SendEvent(new CharacterSelectEvent(selected_characters?.ToList()));

    public static void SendLevelSelectEvent(string? level_name) => SendEvent(new LevelSelectEvent(level_name));

    public static void SendActivityEvent(List<LMV>? trackedLMVSessions) =>
        SendEvent(new ActivityEvent(trackedLMVSessions?.ToList()));

    public static void SendCutsceneEvent(string? name, bool skipped) => SendEvent(new CutsceneEvent(name, skipped));

    public static void SendSettingsEvent(string? settingName, string? oldValue, string? newValue) =>
        SendEvent(new SettingsEvent(settingName, oldValue, newValue));

    public static void SendSurveyEvent(Dictionary<string, string>? answers) =>
        SendEvent(new SurveyEvent(answers?.ToDictionary()));

    public static void SendWeatherEvent(string? description, double temperature, double windSpeed) =>
        SendEvent(new WeatherEvent(description, OneDecimal(temperature), OneDecimal(windSpeed)));

    public static void SendEvent(Event eventObject) => Sender.Send(eventObject);

    public static void StartTrackingRoundDuration()
    {
        if (!Run.trackingRoundDuration)
            (Run.trackingRoundDuration, Run._RoundDurationStartTime) = (true, Time.UtcNow);
        else
            Log.Error(
                "[WimoEventManager - StartTrackingRoundDuration] Cannot start tracking round duration since it is "
                    + "already being tracked! Ensure StopTrackingRoundDuration() is called at the end of the previous "
                    + "round before starting a new round."
            );
    }

    /// <returns>The round's whole milliseconds, or 0 when none was timed.</returns>
    public static int StopTrackingRoundDuration()
    {
        if (!Run.trackingRoundDuration)
            return 0;
        Run.trackingRoundDuration = Run.sendRoundStart = false;
        return (int)(Time.UtcNow - Run._RoundDurationStartTime).TotalMilliseconds;
    }

    /// <summary>Whole milliseconds since the run began.</summary>
    public static int CurrentSessionLength() => (int)(Time.RealSinceStart * 1000);

    public static void OnApplicationPaused(bool pause)
    {
        if (!pause)
            ProcessCachedEvents();
    }

    public static void OnBGFetch() => ProcessCachedEvents();

    /// <summary>Posts one batch of cached events, unless one is on its way.</summary>
    public static void ProcessCachedEvents() => Sender.Flush();

    /// <summary>
    /// Drops every event that the backend does not have yet. A request to forget the family is sent from the callback,
    /// so that no earlier event can arrive after it.
    /// </summary>
    public static void DiscardUnsentEvents(Action discarded) => Routine.Start(Sender.Discard(discarded));

    private static string OneDecimal(double value) => value.ToString("0.0", CultureInfo.CurrentCulture);

    private sealed class RunState
    {
        public string currentGame = "wimo-tollerwick";
        public bool trackingRoundDuration;
        public DateTime _RoundDurationStartTime;
        public bool sendRoundStart;
    }
}
