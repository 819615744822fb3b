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

    public sealed record AddressComponent(string? long_name, string? short_name, List<string>? types);

    public sealed record Geometry(Location? location, string? location_type, Bounds? viewport, Bounds? bounds);

    public sealed record Bounds(Location? northeast, Location? southwest);

    public sealed record Location(double lat, double lng);
}
