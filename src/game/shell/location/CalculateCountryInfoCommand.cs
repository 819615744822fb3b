namespace WimoFramework.WimoGame;

/// <summary>Asks which country the device is in; the answer arrives in the session.</summary>
public sealed class CalculateCountryInfoCommand : Command
{
    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public GeocodingService GeocodingService { get; set; } = null!;

    public override void Execute()
    {
        if (WimoDeviceSession.LocationEnabled)
            GeocodingService.GetCurrentCountry();
    }
}
