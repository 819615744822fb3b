/*
 * Chooses where to go after a round and may also offer to rate the app. The native offer comes
 * first and does not affect the choice that follows. The survey is shown when location is enabled
 * and no playground in WimoDevice.RatedPlaygrounds is near the present one; otherwise the menu
 * moves on with a transition.
 */
namespace WimoFramework.WimoGame;

/// <summary>After a round: on to the survey at a playground that has not had one, and otherwise back to the map.</summary>
public sealed class CheckToShowRatingCommand : Command
{
    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    public override void Execute()
    {
        OfferToRateTheApp();

        // Without location the list is not searched at all. With location and an empty list
        // nothing matches, so the survey follows.
        if (!WimoDeviceSession.LocationEnabled || WimoDevice.RatedPlaygrounds.Exists(IsHere))
        {
            TransitionStartSignal.Dispatch(new TransitionSettings(new BarTransitionProfile(), true));
            SetMenuStateTriggerSignal.Dispatch(MenuStateTrigger.Next);
            return;
        }

        // The place is noted when the survey opens, not when it is answered, so skipping the
        // survey also counts.
        WimoDevice.RatedPlaygrounds.Add(WimoDeviceSession.Location);
        SetMenuStateTriggerSignal.Dispatch(MenuStateTrigger.Rating);
        DataService.Save<WimoDevice>();
        Fail();
    }

    /// <summary>
    /// No offer is made with island 0 selected, once the app is rated, or on the day it was last
    /// skipped.
    /// </summary>
    private void OfferToRateTheApp()
    {
        if (
            WimoDeviceSession.IslandSelected == 0
            || WimoDevice.HasRatedApp
            || WimoDevice.LastSkippedRatingDate == Time.Now.Date
        )
            return;

        new NativeMessageTypes().NativeRateUS(
            Localization.GetText("rateUs_title"),
            Localization.GetText("rateUs_message"),
            Localization.GetText("rate_button"),
            Localization.GetText("latter_button"),
            Localization.GetText("never_button")
        );
    }

    /// <summary>
    /// A distance equal to the threshold still counts as the same playground.
    /// </summary>
    private bool IsHere(Vector2 playground)
    {
        var here = WimoDeviceSession.Location;
        var kilometres = WimoUtility.DistanceTo(playground.X, playground.Y, here.X, here.Y, 'K');
        Log.Info($"Distance is : {kilometres}");
        return kilometres <= WimoGameConstants.DEFAULT_LOCATION_THRESHOLD;
    }
}
