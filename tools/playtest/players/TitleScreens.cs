namespace Wimo.Playtest;

/// <summary>How the title and the maker's screen are played and shown.</summary>
public static class TitleScreens
{
    [Plays("menu-Start")]
    public static void SetSail(Driver game) => game.Press("start_set_sail");

    /// <summary>Gives a phone the device record of a family that has been through the first launch.</summary>
    public static Action<Phone> Returning(Action<WimoDevice>? change = null) =>
        _ =>
        {
            var data = new JSONDataService();
            var device = data.LoadDeviceModel();
            device.permissionAgreementVersion = WimoGameConstants.PERMISSION_AGREEMENT_VERSION;
            change?.Invoke(device);
            data.Save<WimoDevice>();
        };

    [TourStop]
    public static void SecondLaunch(Tour tour)
    {
        using var game = tour.Start(prepare: Returning()).PlayUntil("menu-WimoPresent");
        game.Wait(2);
        game.Snap();
    }
}
