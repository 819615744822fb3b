/*
 * Answers the app's searches, place lookups and weather from the fixed list in SampleTown. Each
 * public method reads its request's parameters, filters and sorts the places in memory, and wraps
 * the result as a JSON reply. Details and Geocode share Describe, so a place looks the same in
 * both. No state is kept between requests.
 */
namespace Wimo.Backend;

/// <summary>Playground search, place search, geocoding and weather, all answered from the sample town.</summary>
internal static class TownServices
{
    private const double TownRadiusKilometres = 1;

    public static Reply FindClosest(Request request)
    {
        var from = request.Position("latitude", "longitude");
        // Only the word true, in either case, narrows the search; a missing or different value
        // finds both kinds of playground.
        var ownOnly = string.Equals(request.Query["isWimo"], "true", StringComparison.OrdinalIgnoreCase);
        // The limit applies after sorting, so it keeps the nearest ones. A limit of zero or less
        // gives an empty list.
        var playgrounds = SampleTown
            .Places.Where(place => ownOnly ? place.Kind == PlaceKind.WimoPlayground : place.IsPlayground)
            .Select(place => new
            {
                id = place.Id,
                name = place.Name,
                address = place.Address,
                latitude = place.Position.Latitude,
                longitude = place.Position.Longitude,
                distance = SampleTown.KilometresBetween(from, place.At),
                isWimo = place.Kind == PlaceKind.WimoPlayground,
            })
            .OrderBy(playground => playground.distance)
            .Take((int)request.Number("limit"));
        return Reply.Json(new { playgrounds });
    }

    public static Reply Autocomplete(Request request)
    {
        var words = (request.Query["input"] ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var near = request.Query["location"] is null ? SampleTown.Home : request.Position("location");
        // Places whose own name holds all the words come first, then nearer ones. For
        // "pebblewick", which is in every address, the school and the harbour lead, although
        // Captain's Green is at the centre.
        var predictions = SampleTown
            .Places.Where(place => Mentions($"{place.Name} {place.Address} {(place.IsPlayground ? "playground" : "")}"))
            .OrderByDescending(place => Mentions(place.Name))
            .ThenBy(place => SampleTown.KilometresBetween(near, place.At))
            .Select(place => new { description = place.Name, place_id = place.Id })
            .ToList();
        return Reply.Json(new { predictions, status = predictions.Count > 0 ? "OK" : "ZERO_RESULTS" });

        // Every word must occur somewhere, in any order and as part of a longer word too. With no
        // words this is true, so an empty input lists all places.
        bool Mentions(string text) => words.All(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The id must match exactly, including case. An unknown or missing one gives the not-found
    /// reply rather than an empty result.
    /// </summary>
    public static Reply Details(Request request) =>
        Array.Find(SampleTown.Places, place => place.Id == request.Query["place_id"]) is { } found
            ? Reply.Json(new { result = Describe(found), status = "OK" })
            : Reply.NotFound;

    /// <summary>
    /// Gives the one nearest place, and only if it is less than a kilometre away; otherwise the
    /// list is empty and the status is ZERO_RESULTS.
    /// </summary>
    public static Reply Geocode(Request request)
    {
        var position = request.Position("latlng");
        var results = SampleTown
            .Places.Where(place => SampleTown.KilometresBetween(position, place.At) < TownRadiusKilometres)
            .OrderBy(place => SampleTown.KilometresBetween(position, place.At))
            .Take(1)
            .Select(Describe)
            .ToList();
        return Reply.Json(new { results, status = results.Count > 0 ? "OK" : "ZERO_RESULTS" });
    }

    /// <summary>It is always a fine day in the sample town.</summary>
    public static Reply Weather(Request request)
    {
        // Only the coordinates come from the request; the rest is the same for any position.
        var position = request.Position("lat", "lon");
        return Reply.Json(
            new
            {
                coord = new { lon = position.Longitude, lat = position.Latitude },
                weather = new[] { new { description = "few clouds" } },
                @base = "sample",
                main = new
                {
                    temp = 68.4,
                    pressure = 1018,
                    humidity = 62,
                    temp_min = 64.2,
                    temp_max = 71.6,
                },
                wind = new { speed = 6.9, deg = 240 },
                name = SampleTown.Name,
            }
        );
    }

    private static object Describe(Place place) =>
        new
        {
            name = place.Name,
            place_id = place.Id,
            formatted_address = place.Address,
            geometry = new { location = new { lat = place.Position.Latitude, lng = place.Position.Longitude } },
            // ZZ is a country code that is set aside for private use.
            address_components = new[]
            {
                Component(SampleTown.Name, SampleTown.Name, "locality"),
                Component("Driftmoor", "ZZ", "country"),
            },
        };

    private static object Component(string longName, string shortName, string type) =>
        new
        {
            long_name = longName,
            short_name = shortName,
            types = new[] { type },
        };
}
