/*
 * Draws houses, trees, flowers, boats and the special places out of a sketch's discs, boxes, lines
 * and polygons. TownPicture moves the sketch's origin to a spot first, then calls Draw for a named
 * place or one of the smaller pictures directly. Each method only appends shapes, and shapes added
 * later are painted on top, so the order of calls within a picture decides what hides what.
 */
using static Wimo.Backend.Sketch;

namespace Wimo.Backend;

/// <summary>The little pictures on the town's map, each drawn around the sketch's origin.</summary>
internal static class Landmarks
{
    /// <summary>
    /// Market indexes this by stall, from 0 to 3, so it needs at least four colours. House wraps
    /// round its length.
    /// </summary>
    private static readonly uint[] Bright = [Coral, Plum, Sun, 0x1479A8];

    public static void Draw(Sketch sketch, PlaceKind kind)
    {
        // Both kinds of playground end in the last case, and so would a kind that is added without
        // a case of its own.
        Action<Sketch> draw = kind switch
        {
            PlaceKind.Pond => Pond,
            PlaceKind.Lighthouse => Lighthouse,
            PlaceKind.Harbour => Harbour,
            PlaceKind.Market => Market,
            PlaceKind.School => School,
            _ => Playground,
        };
        draw(sketch);
    }

    /// <summary>
    /// The variant picks the colours and must not be negative, as it becomes an index. Variant 6
    /// gives the darker wall, since 6 % 3 is 0, and a roof in Bright[2], which is Sun.
    /// </summary>
    public static void House(Sketch sketch, int variant)
    {
        sketch.Line(0x7BC25E, 1.3f, -4.5f, -5, 4.5f, -5);
        sketch.Box(variant % 3 == 0 ? 0xFFE0C2 : Cream, -4, -5, 4, 0.5f);
        sketch.Box(Wood, 2, 2, 3, 4.6f);
        sketch.Polygon(Bright[variant % Bright.Length], 0.6f, -5, 0.6f, 5, 0.6f, 0, 5);
        sketch.Box(Wood, -2.4f, -4.8f, -1, -2, 0.4f);
        sketch.Box(0x8ADDE6, 1, -3, 2.6f, -1.6f, 0.3f);
    }

    public static void Tree(Sketch sketch, int variant)
    {
        sketch.Line(0x7BC25E, 1, -2.5f, -5, 2.5f, -5);
        sketch.Line(Wood, 0.7f, 0, -4.8f, 0, 0);
        sketch.Disc(LeafShade, 4.2f, 0, 1);
        sketch.Disc(Leaf, 3.3f, -0.7f, 1.7f);
        // A variant divisible by five gets three fruits, painted over the leaves.
        if (variant % 5 != 0)
            return;
        sketch.Disc(Coral, 0.6f, -1.8f, 1);
        sketch.Disc(Coral, 0.6f, 0.4f, 3);
        sketch.Disc(Coral, 0.6f, 1.8f, 0);
    }

    /// <summary>
    /// The stem comes first, then the petals, then the yellow centre, so that each covers the end
    /// of the one before.
    /// </summary>
    public static void Flowers(Sketch sketch, int variant)
    {
        foreach (var (x, y) in new[] { (-2.4f, 0f), (0.4f, 1.6f), (2.4f, -1f) })
        {
            sketch.Line(LeafShade, 0.2f, x, y, x, y - 2);
            sketch.Disc(variant % 2 == 0 ? White : 0xFFB3C7, 1, x, y);
            sketch.Disc(Sun, 0.45f, x, y);
        }
    }

    /// <summary>
    /// The point x, y is the foot of the mast. The hull is added last and so covers the foot; the
    /// mast rises 13 metres above it.
    /// </summary>
    public static void Boat(Sketch sketch, float x, float y)
    {
        sketch.Line(Ink, 0.3f, x, y, x, y + 13);
        sketch.Polygon(Cream, 0.3f, x + 1, y + 2, x + 8, y + 2, x + 1, y + 13);
        sketch.Polygon(Coral, 0.3f, x - 1, y + 2, x - 6, y + 2, x - 1, y + 10);
        sketch.Polygon(Wood, 0.6f, x - 8, y, x + 9, y, x + 6, y - 3, x - 5, y - 3);
    }

    /// <summary>The middle and the top are left clear for the map's pin.</summary>
    private static void Playground(Sketch sketch)
    {
        // The darker disc is slightly larger and lies a metre lower, so it shows mostly as a
        // shadow along the south. It reaches 27 metres from the origin, which is TownPicture's
        // PlaceRadius.
        sketch.Disc(SandShade, 26, 0, -1);
        sketch.Disc(Sand, 25.4f, 0, 0);

        // A slide, to the west.
        sketch.Line(Wood, 0.5f, -20, -5, -20, 6);
        sketch.Line(Wood, 0.5f, -16, -5, -16, 6);
        foreach (var rung in new[] { -3f, -1 })
            sketch.Line(Wood, 0.3f, -20, rung, -16, rung);
        sketch.Line(Water, 0.9f, -20.3f, 1.5f, -15.5f, 1.5f, -13, 0, -10.5f, -3.6f, -7.5f, -4.6f);
        sketch.Polygon(Coral, 0.4f, -21.5f, 6, -14.5f, 6, -18, 10);

        // A swing, to the east.
        sketch.Line(Ink, 0.18f, 14, 7, 14, -1.5f);
        sketch.Line(Ink, 0.18f, 17, 7, 17, -1.5f);
        sketch.Line(Coral, 0.6f, 13.6f, -1.8f, 17.4f, -1.8f);
        sketch.Line(Plum, 0.6f, 9, -5, 11, 7, 20, 7, 22, -5);

        // A seesaw, to the south.
        sketch.Polygon(Wood, 0.4f, -2, -19, 2, -19, 0, -15.5f);
        // The plank's middle is (0, -15), just above the tip of its stand at -15.5.
        sketch.Line(Leaf, 0.7f, -9, -17.4f, 9, -12.6f);
        sketch.Line(Coral, 0.4f, -6, -16, -6.4f, -14.4f);
        sketch.Line(Coral, 0.4f, 6, -12.8f, 5.6f, -11.2f);
    }

    private static void Pond(Sketch sketch)
    {
        // A thick line makes an oval: 16 metres long with a radius of 18, it is 52 wide and 36
        // high. The water has a radius of 16, which leaves 2 metres of sand all round.
        sketch.Line(Sand, 18, -8, 0, 8, 0);
        sketch.Line(0x6FD6DA, 16, -8, 0, 8, 0);
        foreach (var (x, y) in new[] { (-9f, 3f), (7f, -5f) })
        {
            sketch.Line(White, 0.35f, x - 5, y - 2.2f, x + 5, y - 2.2f);
            sketch.Line(Coral, 0.55f, x + 3, y + 3, x + 5, y + 2.8f);
            sketch.Line(Sun, 2.1f, x - 1.6f, y, x + 1.2f, y);
            sketch.Disc(Sun, 1.7f, x + 2.2f, y + 3.2f);
            sketch.Disc(Ink, 0.3f, x + 2.7f, y + 3.6f);
        }
    }

    private static void Lighthouse(Sketch sketch)
    {
        sketch.Line(0x8D7BA8, 4, -7, -17, 7, -17);
        sketch.Polygon(White, 0.2f, -6, -16, 6, -16, 4, 12, -4, 12);
        // The bands follow the tower's slope, whose half-width falls from 6 at y = -16 to 4 at y =
        // 12. At y = -10 that is 6 - 2 * 6 / 28, about 5.6. Moving a band means working out its
        // corners again.
        sketch.Polygon(Coral, 0.2f, -5.6f, -10, 5.6f, -10, 5.2f, -5, -5.2f, -5);
        sketch.Polygon(Coral, 0.2f, -4.8f, 1, 4.8f, 1, 4.4f, 6, -4.4f, 6);
        sketch.Box(Sun, -3, 12, 3, 17);
        sketch.Line(Ink, 0.5f, -5, 12, 5, 12);
        sketch.Polygon(Coral, 0.4f, -4.5f, 17, 4.5f, 17, 0, 22);
    }

    private static void Harbour(Sketch sketch)
    {
        sketch.Box(Wood, -4, -30, 4, 30);
        // The planks run from -27 to 27, which leaves out both ends of the pier.
        for (var plank = -27; plank < 30; plank += 3)
            sketch.Line(0x96592B, 0.15f, -4, plank, 4, plank);
        Boat(sketch, -18, -16);
        Boat(sketch, 17, -26);
    }

    private static void Market(Sketch sketch)
    {
        sketch.Box(0xEADBC0, -14, -12, 14, 12, 8);
        var stall = 0;
        foreach (var (x, y) in new[] { (-12f, 9f), (12f, 9f), (-12f, -10f), (12f, -10f) })
        {
            sketch.Line(Wood, 0.35f, x - 5, y + 3, x - 5, y - 5, x + 5, y - 5, x + 5, y + 3);
            for (var fruit = -3; fruit <= 3; fruit += 2)
                sketch.Disc(stall % 2 == 0 ? Leaf : Coral, 0.95f, x + fruit, y - 2);
            // The counter comes after the fruit and hides its lower part, so the fruit seems to
            // lie behind the edge.
            sketch.Box(Wood, x - 5, y - 5, x + 5, y - 2.6f);
            // Each stripe is 2.5 metres wide and the next starts 2.4 further on, so they overlap
            // slightly and leave no gaps in the awning.
            for (var stripe = -2; stripe <= 2; stripe++)
                sketch.Line(
                    stripe % 2 == 0 ? Bright[stall] : White,
                    1.25f,
                    x + stripe * 2.4f,
                    y + 2.5f,
                    x + stripe * 2.4f,
                    y + 4.5f
                );
            stall++;
        }
    }

    private static void School(Sketch sketch)
    {
        sketch.Box(0xFFE0C2, -20, -12, 20, 2);
        sketch.Polygon(Coral, 0.6f, -22, 2, 22, 2, 17, 9, -17, 9);
        // The tower follows the main roof, so that it stands in front of it.
        sketch.Box(Cream, -5, -12, 5, 13);
        sketch.Polygon(Plum, 0.6f, -6.5f, 13, 6.5f, 13, 0, 20);
        sketch.Disc(Sun, 3, 0, 7.5f);
        sketch.Line(Ink, 0.3f, 0, 9.5f, 0, 7.5f, 1.5f, 7.5f);
        sketch.Box(Wood, -1.8f, -11.4f, 1.8f, -5, 0.8f);
        foreach (var window in new[] { -16f, -10, 10, 16 })
            sketch.Box(0x8ADDE6, window - 1.6f, -7, window + 1.6f, -2.5f, 0.3f);
    }
}
