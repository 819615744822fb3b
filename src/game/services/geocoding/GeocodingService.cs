namespace WimoFramework.WimoGame;

/// <summary>Turns the session's position into its country code.</summary>
public sealed class GeocodingService
{
    [Inject]
    public NetworkService NetworkService { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    /// <summary>Returns at once; a useful answer later changes the session's country.</summary>
    public void GetCurrentCountry()
    {
        if (!WimoDeviceSession.LocationEnabled)
            return;
        var position = FormattableString.Invariant(
            $"{WimoDeviceSession.Location.X:G7},{WimoDeviceSession.Location.Y:G7}"
        );
        var url =
            $"{Settings.Get("geocoding:url")}/maps/api/geocode/json?latlng={position}&key={Settings.Get("geocoding:apiKey")}";
        NetworkService.SendHttpRequestAsync(url, "GET", null, null, Receive);
    }

    private void Receive(int status, string text)
    {
        if (status != 200 || JsonReply.Read<MapReverseLookUpResponse>(text) is not { results: [{ } first, ..] })
            return;
        var country = first.address_components?.Find(component => component?.types?.Contains("country") == true);
        if (!string.IsNullOrEmpty(country?.short_name))
            WimoDeviceSession.Country = country.short_name;
    }
}
