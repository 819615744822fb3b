/*
 * Looks up the country for the device's position over HTTP. GetCurrentCountry sends the request,
 * and Receive later writes the country's short name into the session, or leaves the session alone
 * when the answer is of no use.
 */
using System.Globalization;

namespace WimoFramework.WimoGame;

/// <summary>Turns the session's position into its country code.</summary>
public sealed class GeocodingService
{
    [Inject]
    public NetworkService NetworkService { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    /// <summary>
    /// Escaping the key also encodes any braces in it, which string.Format would otherwise take for
    /// placeholders. G7 keeps seven significant digits, so 52.520008 becomes 52.52001.
    /// </summary>
    private static string REVERSE_LOOKUP_API_FORMATTED =>
        Settings.Get("geocoding:url")
        + "/maps/api/geocode/json?latlng={0:G7},{1:G7}&key="
        + Uri.EscapeDataString(Settings.Get("geocoding:apiKey"));

    /// <summary>Returns at once; a useful answer later changes the session's country.</summary>
    public void GetCurrentCountry()
    {
        if (!WimoDeviceSession.LocationEnabled)
            return;
        var position = WimoDeviceSession.Location;
        // The invariant culture keeps the decimal point; a decimal comma would blur with the comma
        // between latitude and longitude.
        var url = string.Format(CultureInfo.InvariantCulture, REVERSE_LOOKUP_API_FORMATTED, position.X, position.Y);
        NetworkService.SendHttpRequestAsync(url, "GET", null, null, Receive);
    }

    private void Receive(int status, string text)
    {
        // Goes on only if the list has a first result and that result is not null.
        if (status != 200 || JsonReply.Read<MapReverseLookUpResponse>(text) is not { results: [{ } first, ..] })
            return;
        var country = first.address_components?.Find(component => component?.types?.Contains("country") == true);
        if (!string.IsNullOrEmpty(country?.short_name))
            WimoDeviceSession.Country = country.short_name;
    }
}
