/*
 * Composes the whole town as one list of shapes for TileRenderer. Draw works from the bottom layer
 * up: waves and boats, land, streets, then houses and plants, and at last the named places.
 * DrawSea and DrawPlots both take their spots from Scatter and use Inland to tell land from sea.
 */
using static Wimo.Backend.Sketch;

namespace Wimo.Backend;

/// <summary>The sample town as a picture map: the island, its streets, and houses and trees seen from the front.</summary>
internal static class TownPicture
{
    /// <summary>
    /// The same colour as Sketch.Water, as a vector.
    /// </summary>
    public static readonly Vector3 Sea = new(0x23, 0xB5, 0xC9);

    private const float PlaceRadius = 27;

    private static readonly (Vector2 Centre, float Radius)[] Land =
    [
        (new(0, 0), 300),
        (new(170, 110), 190),
        (new(-170, 120), 180),
        (new(-180, -120), 170),
        (new(190, -120), 160),
        (new(315, 220), 70),
    ];

    private static readonly (Vector2 From, Vector2 To)[] Streets =
    [
        (new(-290, -36), new(290, -36)),
        (new(-290, 38), new(290, 38)),
        (new(-280, 112), new(300, 112)),
        (new(-280, -110), new(280, -110)),
        (new(-130, 200), new(130, 200)),
        (new(-130, -200), new(130, -200)),
        (new(-130, -200), new(-130, 200)),
        (new(130, -200), new(130, 200)),
        (new(0, 38), new(0, 200)),
        (new(0, -36), new(0, -300)),
        (new(300, 112), new(330, 205)),
    ];

    public static Shape[] Draw()
    {
        var sketch = new Sketch();
        DrawSea(sketch);
        // Each colour is laid for all the circles before the next, so that they merge into one
        // island without inner shores. The circle of radius 300 gives 340 for the shallows, 317
        // for foam, 314 for sand and 294 for grass.
        foreach (var (colour, margin) in new[] { (0x6FD6DAu, 40f), (White, 17), (Sand, 14), (0x8FD16Au, -6) })
        foreach (var (centre, radius) in Land)
            sketch.At(centre).Disc(colour, radius + margin, 0, 0);
        foreach (var (colour, radius) in new[] { (SandShade, 4.6f), (Cream, 3.8f) })
        foreach (var (from, to) in Streets)
            sketch.At(Vector2.Zero).Line(colour, radius, from.X, from.Y, to.X, to.Y);
        DrawPlots(sketch);
        foreach (var place in SampleTown.Places)
            Landmarks.Draw(sketch.At(place.At), place.Kind);
        return [.. sketch.Shapes];
    }

    private static void DrawSea(Sketch sketch)
    {
        foreach (var (spot, roll) in Scatter(reach: 900, spacing: 55).Where(plot => Inland(plot.Spot) < -55))
        {
            sketch.At(spot);
            if (roll % 23 == 0)
                Landmarks.Boat(sketch, 0, 0);
            else
                sketch.Line(0x8ADDE6, 0.7f, -6, 0, -3, -1.5f, 0, 0, 3, -1.5f, 6, 0);
        }
    }

    /// <summary>Houses stand along the streets, with trees and flowers behind them.</summary>
    private static void DrawPlots(Sketch sketch)
    {
        foreach (var (spot, roll) in Scatter(reach: 400, spacing: 17))
        {
            // A line shape of radius 0 measures the distance to the street's centre line.
            var toStreet = Streets.Min(street => new Shape(0, 0, street.From, street.To).DistanceTo(spot));
            var toPlace = SampleTown.Places.Min(place => Vector2.Distance(place.At, spot));
            // Skips spots too near the shore, on a street or within a place's picture.
            if (Inland(spot) < 14 || toStreet < 10 || toPlace < PlaceRadius + 5)
                continue;
            sketch.At(spot);
            if (toStreet < 22 && roll % 4 != 0)
                Landmarks.House(sketch, roll / 4);
            else if (roll % 3 != 0)
                Landmarks.Tree(sketch, roll);
            else
                Landmarks.Flowers(sketch, roll / 3);
        }
    }

    /// <summary>
    /// Metres to the shore of the circle that holds the spot most deeply: positive on land,
    /// negative at sea. The town's centre gives 300.
    /// </summary>
    private static float Inland(Vector2 spot) => Land.Max(land => land.Radius - Vector2.Distance(land.Centre, spot));

    /// <summary>A jittered grid from north to south, so that nearer things are drawn over farther ones.</summary>
    private static IEnumerable<(Vector2 Spot, int Roll)> Scatter(int reach, int spacing)
    {
        // The fixed seed repeats the same layout on each call. Another draw from the dice would
        // shift all later spots and rolls.
        var dice = new Random(spacing);
        for (var y = reach; y >= -reach; y -= spacing)
        for (var x = -reach; x <= reach; x += spacing)
            yield return (
                new Vector2(x, y) + new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * spacing / 3,
                dice.Next()
            );
    }
}
