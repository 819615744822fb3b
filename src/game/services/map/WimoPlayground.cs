namespace WimoFramework.WimoGame;

/// <summary>One playground, as the backend reports it.</summary>
public class WimoPlayground
{
    public string? id;
    public string? name;
    public string? address;
    public double latitude;
    public double longitude;
    public double distance;

    /// <summary>True for one of our own playgrounds, which have tags to scan.</summary>
    public bool isWimo;

    /// <summary>By id; playgrounds without one are told apart by where they are.</summary>
    public bool IsSameAs(WimoPlayground other) =>
        id == other.id && (id is not null || (latitude, longitude) == (other.latitude, other.longitude));

    public override string ToString() =>
        FormattableString.Invariant(
            $"Playground ID: {id}, Name: {name}, Address {address}, Location: {latitude},{longitude}, Distance: {distance}, IsWimo: {isWimo}"
        );
}

/// <summary>The backend's answer to a search for playgrounds, nearest first.</summary>
public class WimoPlaygroundsList
{
    public List<WimoPlayground> playgrounds = [];
}

/// <summary>Two corners of an area on the map, in degrees.</summary>
public class WimoMapPosBounds
{
    public double lat1;
    public double long1;
    public double lat2;
    public double long2;

    public static WimoMapPosBounds At(double latitude, double longitude) =>
        new()
        {
            lat1 = latitude,
            long1 = longitude,
            lat2 = latitude,
            long2 = longitude,
        };
}
