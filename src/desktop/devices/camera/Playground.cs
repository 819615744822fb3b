/*
 * Builds the fixed scenery of the playground once, as two lists: flat patches for the ground and
 * upright pictures for what stands on it. Ground, Skyline, Garden and Toys compute places from
 * bearings and distances through At, and Stations ties together each colour's tag, equipment and
 * character. Reachable uses the same props as obstacles, so moving a prop or changing its Girth
 * also changes where one can walk.
 */
using SkiaSharp;

namespace Wimo.Desktop;

/// <summary>
/// What the drawn playground holds, in metres around the spot where the family starts. Places are given as a bearing
/// (degrees to the right of straight ahead) and a distance.
/// </summary>
internal static class Playground
{
    private const string Art = "scan/playground/";
    private const float FenceRadius = 12;
    /// <summary>
    /// Keeps the walker 1.5 m inside the fence.
    /// </summary>
    private const float WalkRadius = 10.5f;
    private const float SignDistance = 4.4f;
    /// <summary>
    /// Height of a marker's middle, taking it to be as high as it is wide: one of 0.9 m gets a Lift
    /// of 0.6.
    /// </summary>
    private const float SignHeight = 1.05f;

    /// <summary>Each colour's tag stands before its kind of equipment, and its character waits further out.</summary>
    private static readonly (float Bearing, string Equipment, string Colour, string Character)[] Stations =
    [
        (-42, "slide_single", "yellow", "pairmek"),
        (-88, "swing_seated", "green", "minimek"),
        (-134, "bridge_plank", "orange", "glowmek"),
        (180, "climber", "red", "dashmek"),
        (134, "overhang_rings", "purple", "tickmek"),
        (88, "tube_curved", "blue", "grandmek"),
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, and both lists are filled at once from Stations,
    /// so they must stay below it.
    /// </summary>
    public static IReadOnlyList<Patch> Patches { get; } = [.. Ground()];

    public static IReadOnlyList<Prop> Props { get; } = [.. Skyline(), .. Garden(), .. Toys()];

    /// <summary>The nearest place to the wanted one that is inside the fence and not inside a prop.</summary>
    public static Vector2 Reachable(Vector2 place)
    {
        // Props without a Girth never push. The ship stands 10 m ahead with a Girth of 2.4, so a
        // place 8 m ahead is moved back to 7.6. A place exactly on a prop's centre gives no
        // direction to push in and is left alone. The fence limit comes last, so it holds whatever
        // the props did.
        for (var i = 0; i < Props.Count; i++)
            if (Props[i] is var prop && place - prop.Place is var away && away.Length() < prop.Girth && away != default)
                place = prop.Place + Vector2.Normalize(away) * prop.Girth;
        return place.Length() > WalkRadius ? Vector2.Normalize(place) * WalkRadius : place;
    }

    /// <summary>
    /// Bearings grow to the right from straight ahead, so 0 becomes an angle of 90 degrees and 90
    /// becomes 0.
    /// </summary>
    private static Vector2 At(float bearing, float distance) => Maths.Direction(90 - bearing) * distance;

    /// <summary>
    /// The order runs from the bottom up: wide discs come before the smaller ones that lie on them,
    /// and an edge comes before its filling.
    /// </summary>
    private static IEnumerable<Patch> Ground()
    {
        yield return Disc(default, 26, 0x86D07A);
        yield return Disc(default, FenceRadius + 0.6f, 0x5DBB55);
        for (var i = 0; i < 14; i++)
            yield return Disc(At(i * 137.5f, 5.6f + i % 5), 0.7f + i % 3 * 0.25f, 0x6CC562, wobble: 0.08f);
        // A path 1.6 m wide at the start and 1.2 m at its far end. It does not go through Disc, so
        // its colour states the opaque alpha itself.
        yield return new Patch([new(-0.8f, 0), new(0.8f, 0), new(0.6f, 9), new(-0.6f, 9)], new(0xFFF7DA9B));

        uint[] mats = [0x6FD6E6, 0xFFB08F, 0xC9B2F0];
        foreach (var (index, station) in Stations.Index())
        {
            // The same bearing and distance as the station's equipment in Toys; change both
            // together, or the equipment leaves its mat.
            yield return Disc(At(station.Bearing + 9, 8.4f), 2.55f, 0xFFF6E0);
            yield return Disc(At(station.Bearing + 9, 8.4f), 2.4f, mats[index % mats.Length]);
        }
        // Centred where Toys puts the ship.
        yield return Disc(At(0, 10), 2.5f, 0xF7DA9B, wobble: 0.05f);
        yield return Disc(At(0, 10), 2.15f, 0x23B5C9, wobble: 0.05f);

        yield return Disc(default, 5.15f, 0xE3B56C, wobble: 0.025f);
        // The last speckle below lies 0.42 times the root of 129, about 4.77 m, from the middle,
        // so all stay on this disc. The root spreads them evenly, where equal steps would crowd
        // the middle.
        yield return Disc(default, 5, 0xF7DA9B, wobble: 0.025f);
        // Speckles let the eye see the floor go by.
        for (var i = 1; i < 130; i++)
            yield return Disc(
                At(i * 137.5f, 0.42f * MathF.Sqrt(i)),
                0.03f + i % 4 * 0.018f,
                i % 3 == 0 ? 0xFFECC0u : 0xEBC582,
                corners: 12
            );
    }

    /// <summary>
    /// The wobble makes five whole waves around the edge, so the outline closes without a step;
    /// 0.05 moves the edge by up to 5 percent of the radius. The centre's X shifts the waves, which
    /// varies the shape from place to place.
    /// </summary>
    private static Patch Disc(Vector2 centre, float radius, uint rgb, float wobble = 0, int corners = 64) =>
        new(
            [
                .. from corner in Enumerable.Range(0, corners)
                let turn = (float)corner / corners
                select centre + Maths.Direction(360 * turn) * radius * (1 + wobble * float.SinPi(10 * turn + centre.X)),
            ],
            new SKColor(0xFF000000 | rgb)
        );

    private static IEnumerable<Prop> Skyline()
    {
        yield return new Prop(Art + "sun", At(11, 300), 56) { Lift = 50 };
        // Remainder binds before the sum: cloud 2 has a lift of 30 + 34 % 32 = 32.
        for (var i = 0; i < 15; i++)
            yield return new Prop("scenery/cloud", At(i * 24 - 10, 200), 30 + i % 3 * 9) { Lift = 30 + i * 17 % 32 };
        for (var i = 0; i < 12; i++)
        {
            // Neighbours stand about 62 m apart but are at least 92 m wide, so they overlap; the
            // alternating metre of distance settles which is in front.
            yield return new Prop(Art + "far-hills", At(i * 30 - 6, 120 + i % 2), 92 + i % 3 * 9) { Lift = -0.3f };
            yield return new Prop(Art + (i % 2 == 0 ? "village" : "hills"), At(i * 30 + 7, 60 + i % 2), 38);
        }
    }

    private static IEnumerable<Prop> Garden()
    {
        const int panels = 36;
        // The side of a 36-sided polygon around the fence's circle, about 2.1 m, so that the
        // panels meet at their edges. The step of 10 degrees below belongs to this count.
        var panelWidth = 2 * FenceRadius * float.TanPi(1f / panels);
        for (var i = 0; i < panels; i++)
        {
            yield return new Prop(Art + "fence", At(i * 10, FenceRadius), panelWidth) { IsFixed = true };
            yield return new Prop(
                Art + (i % 3 == 0 ? "berry-bush" : "bush"),
                At(i * 10 + i % 4, 13.5f),
                2 + i % 3 * 0.4f
            );
        }
        string[] trees = [Art + "tree", "scenery/palm", Art + "apple-tree", Art + "blossom-tree"];
        for (var i = 0; i < 18; i++)
            yield return new Prop(trees[i % trees.Length], At(i * 20 - 14, 16 + i * 3 % 5), 4.2f + i % 3 * 0.3f);
        string[] plants = ["tuft", "daisies", "tuft", "tulips"];
        // Bearings run from 10 to 350.2 degrees, which leaves a gap straight ahead for the path.
        // Distances of 5.5 to 5.9 m keep the plants just outside the middle disc.
        for (var i = 0; i < 64; i++)
            yield return new Prop(Art + plants[i % plants.Length], At(10 + i * 5.4f, 5.5f + i * 7 % 5 * 0.1f), 0.36f);
    }

    private static IEnumerable<Prop> Toys()
    {
        yield return new Prop(Art + "play-ship", At(0, 10), 4.2f) { Girth = 2.4f };
        yield return new Prop(Art + "spring-duck", At(14, 6.6f), 1.05f) { Girth = 0.8f };
        yield return new Prop(Art + "sandcastle", At(-14, 4.5f), 0.8f) { Girth = 0.6f };
        yield return new Prop(Art + "ball", At(21, 4), 0.36f);
        yield return new Prop(Art + "bench", At(52, 8), 2.4f) { Girth = 1.5f };
        yield return new Prop(Art + "ball", At(-112, 3.6f), 0.36f);
        yield return new Prop(Art + "sandcastle", At(157, 4.2f), 0.8f) { Girth = 0.6f };

        var signs = Sign("booklet", 42, SignDistance, 0.9f);
        foreach (var (bearing, equipment, colour, character) in Stations)
        {
            // The equipment's pictures have a margin under their feet.
            yield return new Prop($"equipment/{equipment}", At(bearing + 9, 8.4f), 4.2f) { Lift = -0.5f, Girth = 2 };
            // For yellow, at -42 degrees, the tag stands at 4.4 m and the character's marker at
            // -56 degrees and 11 m.
            signs =
            [
                .. signs,
                .. Sign(colour, bearing, SignDistance, 0.9f),
                .. Sign(character, bearing - 14, 11, 0.8f),
            ];
        }
        // Signs end the list, so Reachable pushes away from them after all other props.
        foreach (var sign in signs)
            yield return sign;
    }

    /// <summary>A marker on a post, facing the middle of the playground.</summary>
    private static Prop[] Sign(string marker, float bearing, float distance, float width) =>
        [
            new Prop(Art + "post", At(bearing, distance), 0.5f) { Lift = -0.03f, Girth = 1.1f },
            new Prop($"scan/tags/{marker}", At(bearing, distance - 0.06f), width)
            {
                Lift = SignHeight - width / 2,
                IsFixed = true,
                Back = Art + "board",
            },
        ];

    /// <summary>A flat colour on the floor.</summary>
    public sealed record Patch(Vector2[] Outline, SKColor Colour);

    /// <summary>An upright picture. It turns to face the camera, unless it is fixed to face the middle.</summary>
    public sealed record Prop(string Picture, Vector2 Place, float Width)
    {
        /// <summary>
        /// Metres from the floor to the picture's lower edge; a negative value sinks it, which
        /// hides an empty margin.
        /// </summary>
        public float Lift { get; init; }
        public bool IsFixed { get; init; }

        /// <summary>What a fixed prop looks like from behind.</summary>
        public string? Back { get; init; }

        /// <summary>How near to it one can walk.</summary>
        public float Girth { get; init; }
    }
}
