/*
 * Runs one sample call per event kind through WimoEventManager, the same entry points the game
 * uses, so the events go to the real sender. SendEvents starts a routine that walks the Samples
 * table in order, logs each kind and then makes its call.
 */
using static WimoCore.WimoEventManager;

namespace WimoCore;

/// <summary>A debugging aid: sends one event of every kind, with fixed values.</summary>
public sealed class WimoEventManagerTest : Component
{
    /// <summary>
    /// The lambdas run only when SendEach calls them, so building the table sends nothing. Order
    /// matters little except for rounds: SendRoundStart stays silent while its once-per-round flag
    /// is set, and the 0 given to SendRoundEndEvent is sent as it is, without stopping a round
    /// being timed. The weather values go out as text with one decimal, 71.56 as 71.6 in a culture
    /// with a decimal point.
    /// </summary>
    private static readonly (string Kind, Action Send)[] Samples =
    [
        (EventTypes.CUSTOM, () => SendCustomEvent("""{"test":1}""")),
        (EventTypes.AD_SHOWN, () => SendAdvertisementShownEvent("ad")),
        (EventTypes.AD_CLICKED, () => SendAdvertisementClickedEvent("ad")),
        (EventTypes.TAG_SCAN, () => SendTagScanEvent("glowmek")),
        (EventTypes.SCREEN_VIEW, () => SendScreenViewEvent("Intro", null)),
        (EventTypes.EQUIPMENT_SELECT, () => SendEquipmentSelectEvent(["slide", "bridge"])),
        (EventTypes.IS_WIMO, () => SendIsWimoEvent(true)),
        (EventTypes.AR_MOMENT, () => SendARMomentEvent("AR_Treasure")),
        (EventTypes.ROUND_START, () => SendRoundStart(2)),
        (EventTypes.ROUND_END, () => SendRoundEndEvent(0)),
        (EventTypes.MINIGAME, () => SendMiniGameEvent("GearTurn", 12345)),
        (EventTypes.EQUIPMENT_USED, () => SendEquipmentUsedEvent([new("Zoë", "p1", "slide")], ["slide"])),
        (EventTypes.CHARACTER_SELECT, () => SendCharacterSelectEvent([new("Child", null, "PERRA")])),
        (EventTypes.LEVEL_SELECT, () => SendLevelSelectEvent("Bubblebog")),
        (EventTypes.ACTIVITY, () => SendActivityEvent([new("Child", "p1", 1000, 2000, 3000)])),
        (EventTypes.CUTSCENE, () => SendCutsceneEvent("premise-pano", false)),
        (EventTypes.SETTINGS, () => SendSettingsEvent("Language", "en", "de")),
        (EventTypes.SURVEY, () => SendSurveyEvent(new() { ["rating_safety"] = "5", ["rating_revisit"] = "yes" })),
        (EventTypes.WEATHER, () => SendWeatherEvent("few clouds", 71.56, 3)),
    ];

    public void SendEvents() => StartRoutine(SendEach());

    private static IEnumerator SendEach()
    {
        foreach (var (kind, send) in Samples)
        {
            Log.Info($"---------- Sending the test event {kind} ----------");
            send();
            // Spaces the calls out: 19 samples at a quarter of a second make a run of about 4.75
            // seconds.
            yield return Wait.Seconds(0.25f);
        }
    }
}
