/*
 * Mirrors the JSON reply that GeocodingService reads, with parameter names that follow the reply's
 * own keys, so renaming one can stop it from being filled. The lookup uses only results,
 * address_components, types and short_name.
 */
namespace WimoFramework.WimoGame;

/// <summary>The reverse-geocoding service's answer.</summary>
public sealed record MapReverseLookUpResponse(List<MapReverseLookUpResponse.Result?>? results, string? status)
{
    public sealed record Result(
        List<AddressComponent?>? address_components,
        string? formatted_address,
        Geometry? geometry,
        string? place_id,
        List<string>? types
    );

    /// <summary>
    /// One part of an address; the lookup picks the part whose types contain "country".
    /// </summary>
    public sealed record AddressComponent(string? long_name, string? short_name, List<string>? types);

    public sealed record Geometry(Location? location, string? location_type, Viewport? viewport, Bounds? bounds);

    public sealed record Viewport(Northeast? northeast, Southwest? southwest);

    public sealed record Bounds(Northeast2? northeast, Southwest2? southwest);

    /// <summary>
    /// Left unsealed because the four corner records derive from it.
    /// </summary>
    public record Location(double lat, double lng);

    public sealed record Northeast(double lat, double lng) : Location(lat, lng);

    public sealed record Southwest(double lat, double lng) : Location(lat, lng);

    public sealed record Northeast2(double lat, double lng) : Location(lat, lng);

    public sealed record Southwest2(double lat, double lng) : Location(lat, lng);
}
