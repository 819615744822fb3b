namespace Wimo.Engine;

/// <summary>Finds a dataset's markers in a picture. One thread at a time.</summary>
public sealed class MarkerFinder(MarkerDataset dataset)
{
    /// <summary>Of the picture's longer side. A smaller marker is one in the distance, that nobody is aiming at.</summary>
    private const float LeastShare = 0.055f;

    /// <summary>By how much, out of 255, a marker's margin must outshine its border.</summary>
    private const float LeastContrast = 20;

    private const int EdgeProbes = 10;
    private const int Cells = Marker.Cells;

    private readonly DarkShapes shapes = new();
    private readonly Dictionary<uint, Marker> byCode = dataset
        .Markers.DistinctBy(marker => marker.Code)
        .ToDictionary(marker => marker.Code);

    public List<Sighting> Find(GreyImage image)
    {
        var found = new List<Sighting>();
        var leastSize = MathF.Max(2 * Cells, LeastShare * Math.Max(image.Width, image.Height));
        foreach (var rough in shapes.Find(image, leastSize))
            if (Sharpened(image, rough) is { } quad && Read(image, quad) is { } sighting)
                found.Add(sighting);
        return found;
    }

    /// <summary>The corners to a fraction of a pixel, from the sides' edges; null unless it has four straight ones.</summary>
    private static Quad? Sharpened(GreyImage image, Quad rough)
    {
        Span<(Vector2 From, Vector2 Along)> sides = stackalloc (Vector2, Vector2)[4];
        for (var i = 0; i < sides.Length; i++, rough = rough.Turned)
        {
            var (along, next) = (rough.B - rough.A, rough.C - rough.B);
            var depth = Quad.Cross(along, next) / along.Length();
            if (!(depth >= 2 * Cells) || Edge(image, rough.A, along, depth / Cells) is not { } edge)
                return null;
            sides[i] = edge;
        }
        return new(
            Meet(sides[3], sides[0]),
            Meet(sides[0], sides[1]),
            Meet(sides[1], sides[2]),
            Meet(sides[2], sides[3])
        );

        static Vector2 Meet((Vector2 From, Vector2 Along) one, (Vector2 From, Vector2 Along) other) =>
            one.From + one.Along * Quad.Cross(other.From - one.From, other.Along) / Quad.Cross(one.Along, other.Along);
    }

    /// <summary>The line, near a rough side, along which dark turns to light going outwards.</summary>
    private static (Vector2 From, Vector2 Along)? Edge(GreyImage image, Vector2 from, Vector2 along, float cell)
    {
        var outwards = Vector2.Normalize(new(along.Y, -along.X));
        var reach = (int)Math.Clamp(cell * 0.7f, 2, 8);
        var middle = from + along / 2;

        // A least-squares line through the edge's offsets, at places spread evenly about the side's middle.
        var (sum, moment, spread) = (0f, 0f, 0f);
        for (var probe = 0; probe < EdgeProbes; probe++)
        {
            var place = 0.7f * (probe / (EdgeProbes - 1f) - 0.5f);
            var centre = middle + along * place;
            var (rise, weighted, weight) = (0f, 0f, 0f);
            var inner = image.At(centre - outwards * reach);
            for (var step = 1 - reach; step <= reach; step++)
            {
                var outer = image.At(centre + outwards * step);
                var slope = MathF.Max(0, outer - inner);
                (rise, inner) = (rise + outer - inner, outer);
                (weighted, weight) = (weighted + slope * slope * (step - 0.5f), weight + slope * slope);
            }
            if (rise < LeastContrast / 2)
                return null;
            (sum, moment, spread) = (
                sum + weighted / weight,
                moment + place * weighted / weight,
                spread + place * place
            );
        }
        return (middle + outwards * sum / EdgeProbes, along + outwards * moment / spread);
    }

    private Sighting? Read(GreyImage image, Quad quad)
    {
        for (var turn = 0; turn < 4; turn++, quad = quad.Turned)
        {
            if (Code(image, quad.Mapping()) is not { } code)
                return null;
            if (byCode.TryGetValue(code, out var marker))
                return new Sighting(marker, quad);
        }
        return null;
    }

    /// <summary>The inner cells as bits; null unless there is a dark border in a light margin all round.</summary>
    private static uint? Code(GreyImage image, Homography mapping)
    {
        // Each cell is judged by the border and margin at the ends of its row and column, which share its light.
        Span<Vector4> greys = stackalloc Vector4[Cells];
        for (var i = 0; i < Cells; i++)
        {
            var dark = new Vector4(Cell(i, 0), Cell(i, Cells - 1), Cell(0, i), Cell(Cells - 1, i));
            var light = new Vector4(Cell(i, -1), Cell(i, Cells), Cell(-1, i), Cell(Cells, i));
            if (!Vector4.GreaterThanAll(light - dark, new Vector4(LeastContrast)))
                return null;
            greys[i] = (light + dark) / 2;
        }

        var code = 0u;
        for (var bit = 0; bit < Marker.CodeCells * Marker.CodeCells; bit++)
        {
            var (column, row) = (1 + bit % Marker.CodeCells, 1 + bit / Marker.CodeCells);
            var ofColumn = float.Lerp(greys[column].X, greys[column].Y, row / (Cells - 1f));
            var ofRow = float.Lerp(greys[row].Z, greys[row].W, column / (Cells - 1f));
            if (Cell(column, row) > (ofColumn + ofRow) / 2)
                code |= 1u << bit;
        }
        return code;

        float Cell(int column, int row) =>
            mapping.At((column + 0.5f) / Cells, (row + 0.5f) / Cells) is var point && float.IsFinite(point.X + point.Y)
                ? image.At(point)
                : 0;
    }
}
