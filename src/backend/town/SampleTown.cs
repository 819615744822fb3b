namespace Wimo.Backend;

/// <summary>A point on the globe, in degrees.</summary>
public readonly record struct Position(double Latitude, double Longitude);

/// <summary>What a place is, which decides how it is drawn and whether it counts as a playground.</summary>
internal enum PlaceKind
{
    Playground,
    WimoPlayground,
    Pond,
    Lighthouse,
    Harbour,
    Market,
    School,
}

/// <summary>A named spot, in metres east and north of the town's centre.</summary>
internal sealed record Place(string Id, string Name, string Street, Vector2 At, PlaceKind Kind)
{
    public bool IsPlayground => Kind is PlaceKind.Playground or PlaceKind.WimoPlayground;
    public string Address => $"{Street}, {SampleTown.Name}";
    public Position Position => SampleTown.PositionOf(At);
}

/// <summary>Pebblewick: an invented town, on an invented island where the real globe has only sea.</summary>
public static class SampleTown
{
    public const string Name = "Pebblewick";
    private const double MetresPerDegree = 111_195;

    /// <summary>The playground in the middle of the town, where a device without a location setting stands.</summary>
    public static Position Home => new(30.5, -40.25);

    internal static readonly Place[] Places =
    [
        new("pw-captains-green", "Captain's Green", "1 Anchor Lane", new(0, 0), PlaceKind.WimoPlayground),
        new("pw-acorn-corner", "Acorn Corner", "8 Acorn Row", new(-42, 74), PlaceKind.Playground),
        new("pw-tadpole-park", "Tadpole Park", "3 Puddle Street", new(46, -70), PlaceKind.Playground),
        new("pw-gull-hill", "Gull Hill Playground", "21 Gull Road", new(190, 150), PlaceKind.WimoPlayground),
        new("pw-otter-cove", "Otter Cove Playground", "5 Shell Walk", new(-200, -150), PlaceKind.WimoPlayground),
        new("pw-kite-meadow", "Kite Meadow", "14 Breeze Way", new(-190, 150), PlaceKind.Playground),
        new("pw-barnacle-yard", "Barnacle Yard", "2 Rope Walk", new(200, -150), PlaceKind.Playground),
        new("pw-clover-patch", "Clover Patch", "30 Anchor Lane", new(-190, 0), PlaceKind.Playground),
        new("pw-duck-pond", "Duck Pond", "Acorn Row", new(48, 76), PlaceKind.Pond),
        new("pw-lighthouse", "Old Lighthouse", "Gull Road", new(330, 230), PlaceKind.Lighthouse),
        new("pw-harbour", "Pebblewick Harbour", "Shell Walk", new(0, -330), PlaceKind.Harbour),
        new("pw-market", "Market Square", "Puddle Street", new(-48, -72), PlaceKind.Market),
        new("pw-school", "Pebblewick School", "12 Anchor Lane", new(190, 0), PlaceKind.School),
    ];

    private static double MetresPerDegreeEast => MetresPerDegree * Math.Cos(double.DegreesToRadians(Home.Latitude));

    internal static Position PositionOf(Vector2 metres) =>
        new(Home.Latitude + metres.Y / MetresPerDegree, Home.Longitude + metres.X / MetresPerDegreeEast);

    internal static Vector2 MetresOf(Position position) =>
        new(
            (float)((position.Longitude - Home.Longitude) * MetresPerDegreeEast),
            (float)((position.Latitude - Home.Latitude) * MetresPerDegree)
        );

    /// <summary>Flat-map distance: exact enough in the town, and from afar it still sorts sensibly.</summary>
    internal static double KilometresBetween(Position position, Vector2 metres) =>
        Vector2.Distance(MetresOf(position), metres) / 1000.0;
}
