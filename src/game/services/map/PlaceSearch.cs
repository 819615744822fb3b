namespace WimoFramework.WimoGame;

/// <summary>A place that what has been typed might mean.</summary>
public sealed record PlacePrediction(string description, string place_id);

/// <summary>The client of the place search service. Callbacks get the answer's text, which is empty after any failure.</summary>
internal static class PlaceSearch
{
    private const string DetailFields = "address_component,adr_address,formatted_address,geometry,name";

    /// <param name="bias">Latitude and longitude to search near; zero for nowhere in particular.</param>
    public static IEnumerator Autocomplete(string input, string sessionToken, Vector2 bias, Action<string> completed) =>
        Ask(
            $"autocomplete?input={Uri.EscapeDataString(input)}"
                + (bias == default ? "" : FormattableString.Invariant($"&location={bias.X},{bias.Y}")),
            sessionToken,
            completed
        );

    public static IEnumerator Details(string placeId, string sessionToken, Action<string> completed) =>
        Ask($"details?place_id={Uri.EscapeDataString(placeId)}&fields={DetailFields}", sessionToken, completed);

    /// <summary>Null when the text cannot be read.</summary>
    public static List<PlacePrediction>? ParsePredictions(string text) =>
        JsonReply
            .Read<Predictions>(text)
            ?.predictions?.FindAll(each => each is { description: not null, place_id: not null });

    public static LatLng? ParseLocation(string text) =>
        JsonReply.Read<PlaceDetails>(text)?.result?.geometry?.location is { } location
            ? new LatLng((float)location.lat, (float)location.lng)
            : null;

    private static IEnumerator Ask(string question, string sessionToken, Action<string> completed)
    {
        var key = Uri.EscapeDataString(Settings.Get("maps:apiKey"));
        var request = Http.Get($"{Settings.Get("maps:url")}/places/{question}&key={key}&sessiontoken={sessionToken}");
        yield return request;
        completed(request.Result.Status == 200 ? request.Result.Text : "");
    }

    private sealed record Predictions(List<PlacePrediction>? predictions);

    private sealed record PlaceDetails(MapReverseLookUpResponse.Result? result);
}
