namespace WimoFramework.WimoGame;

/// <summary>A stage in the cracking of a pane.</summary>
/// <param name="CrackReach">How far from the pane's middle the cracks have run, in design units.</param>
public sealed record ShardMaterial(float CrackReach, Color CrackColor);

/// <summary>Draws a shard's piece of the pane's picture, and the cracks along its edges. Points count from the pane's middle.</summary>
/// <param name="outline">What the piece is cut along.</param>
/// <param name="middle">Where the shard's pivot lies in the whole pane.</param>
public sealed class ShardRenderer(
    CutoutSprite piece,
    Vector2[] outline,
    Vector2 middle,
    (Vector2 From, Vector2 To)[] edges
) : Graphic
{
    private const float RimWidth = 11;
    private const float CoreWidth = 4.5f;

    /// <summary>The pane's picture is mostly clear around a piece, so only the piece's outline is filled.</summary>
    private readonly SpriteOutline pieceOutline = Hull(piece.Bounds, outline, 0);

    /// <summary>The cracks of each stage, stroked once into a picture of their own; null where none have reached.</summary>
    private readonly Dictionary<ShardMaterial, (LineSprite Picture, SpriteOutline Outline)?> cracks = [];

    public ShardMaterial? Material { get; set; }

    /// <summary>The stage that the next blow brings, whose cracks are painted ahead, off the frame.</summary>
    public ShardMaterial? NextMaterial { get; set; }

    /// <summary>The piece's picture, and the outline that a GPU fills of it.</summary>
    internal (Sprite Picture, SpriteOutline Outline) Piece => (piece, pieceOutline);

    /// <summary>The pane's pieces are painted while its panel waits to be shown, and not in the frame it appears.</summary>
    protected override bool PaintsAhead => true;

    protected override void Draw(Painter painter, Rect rect)
    {
        painter.Sprite(piece, new Rect(piece.Bounds.Min - middle, piece.Size), Color, pieceOutline);
        if (NextMaterial is { } next && Cracks(next) is var (coming, _))
            painter.Prepare(coming, new Rect(coming.Area.Min - middle, coming.Area.Size));
        if (Material is not { } material)
            return;
        if (painter.Opacity <= 0)
        {
            // Not shown yet: only its pictures are asked for.
            if (Cracks(material) is var (shown, _))
                painter.Prepare(shown, new Rect(shown.Area.Min - middle, shown.Area.Size));
            return;
        }
        // Under a fade each stroke shows the piece through it, as a picture of all of them would not; and a shard that
        // turns as it falls, or swells with a blow, would blur the picture's fine lines. Until the picture has been
        // painted, off the frame, the cracks are stroked too.
        if (Cracks(material) is not var (picture, outline))
            return;
        if (
            painter.Opacity < 1
            || Color != Color.White
            || !painter.SpriteOnPixels(picture, new Rect(picture.Area.Min - middle, picture.Area.Size), Color, outline)
        )
        {
            DrawCracks(painter, material.CrackReach, Color.White, RimWidth);
            DrawCracks(painter, material.CrackReach, material.CrackColor, CoreWidth);
        }
    }

    /// <summary>The picture of a stage's cracks, and the outline that a GPU fills of it; null where none have reached.</summary>
    internal (LineSprite Picture, SpriteOutline Outline)? Cracks(ShardMaterial material)
    {
        if (!cracks.TryGetValue(material, out var made))
            cracks[material] = made = Stroked(material);
        return made;
    }

    /// <remarks>Apart, since what its filter captures would be made in every call of the method it is in.</remarks>
    private (LineSprite, SpriteOutline)? Stroked(ShardMaterial material)
    {
        (Vector2 From, Vector2 To)[] reached = [.. edges.Where(edge => Reached(edge, material.CrackReach))];
        if (reached.Length == 0)
            return null;
        var area = piece.Bounds.Grown(RimWidth);
        var picture = new LineSprite(
            piece.Name + " cracks",
            area,
            reached,
            (Color.White, RimWidth),
            (material.CrackColor, CoreWidth)
        );
        // Every crack runs along the outline, so its hull holds them all.
        return (picture, Hull(area, outline, RimWidth / 2));
    }

    private void DrawCracks(Painter painter, float reach, Color color, float width)
    {
        foreach (var (from, to) in edges)
            if (Reached((from, to), reach))
                painter.Line(from - middle, to - middle, color, width);
    }

    private static bool Reached((Vector2 From, Vector2 To) edge, float reach) =>
        edge.From.Length() < reach && edge.To.Length() < reach;

    /// <summary>
    /// The convex hull of some points, grown by <paramref name="beyond"/> and by the outline's margin, in the units of a
    /// sprite that covers <paramref name="area"/>: y down, from its centre.
    /// </summary>
    private static SpriteOutline Hull(Rect area, IReadOnlyList<Vector2> points, float beyond)
    {
        var centre = area.Center;
        var around = ConvexHull([.. points.Select(point => new Vector2(point.X - centre.X, centre.Y - point.Y))]);
        return new SpriteOutline(
            margin =>
            {
                var grown = new Vector2[around.Length];
                for (var i = 0; i < around.Length; i++)
                {
                    var (before, corner, after) = (
                        around[(i + around.Length - 1) % around.Length],
                        around[i],
                        around[(i + 1) % around.Length]
                    );
                    var (first, second) = (Outward(corner - before), Outward(after - corner));
                    // As far along the bisector as puts both sides the same distance out.
                    grown[i] = corner + (first + second) * ((beyond + margin) / (1 + Vector2.Dot(first, second)));
                }
                return grown;
            },
            isConvex: true
        );

        static Vector2 Outward(Vector2 side) => Vector2.Normalize(new Vector2(side.Y, -side.X));
    }

    /// <summary>Counter-clockwise, by the monotone chain.</summary>
    private static Vector2[] ConvexHull(Vector2[] points)
    {
        Array.Sort(points, (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[2 * points.Length];
        var count = 0;
        foreach (var point in points)
        {
            while (count >= 2 && Cross(hull[count - 2], hull[count - 1], point) <= 0)
                count--;
            hull[count++] = point;
        }
        for (int i = points.Length - 2, lower = count + 1; i >= 0; i--)
        {
            while (count >= lower && Cross(hull[count - 2], hull[count - 1], points[i]) <= 0)
                count--;
            hull[count++] = points[i];
        }
        return hull[..(count - 1)];

        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
    }
}
