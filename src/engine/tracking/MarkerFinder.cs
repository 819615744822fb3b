namespace Wimo.Engine;

/// <summary>Finds a dataset's markers in a picture. One thread at a time.</summary>
public sealed class MarkerFinder(MarkerDataset dataset)
{
    /// <summary>Of a dark shape's longer side. Below this a marker's cells are too few pixels to read.</summary>
    private const float LeastPixels = 20;

    /// <summary>Out of 255: the least rise from a marker's border to its margin that any picture, however dim, shows.</summary>
    private const float LeastRise = 3;

    /// <summary>
    /// Of the usual rise along a side or around the border: where less is seen, something lies over the marker there.
    /// </summary>
    private const float RiseShare = 0.25f;

    private const int EdgeProbes = 10;

    /// <summary>In pixels, to either side of a rough side, where its edge is looked for.</summary>
    private const int MostReach = 8;

    /// <summary>Of <see cref="EdgeProbes"/>: the rest may be covered by a finger or a stick.</summary>
    private const int LeastClearProbes = 6;

    /// <summary>Of the 28 pairs of border and margin cells, those that may be covered.</summary>
    private const int MostCoveredPairs = 4;

    private const int Cells = Marker.Cells;

    /// <summary>Where each cell is sampled, as shares of its side: its middle, clear of its neighbours' blur.</summary>
    private static readonly float[] Samples = [0.28f, 0.43f, 0.57f, 0.72f];

    /// <summary>In pixels, of a shape's longer side: a larger one that is no marker is no piece of a small one.</summary>
    private const int MostPiece = 60;

    /// <summary>Out of 255: by how much the threshold about a piece must rise, looked at again, to be worth the look.</summary>
    private const int LeastThresholdRise = 12;

    /// <summary>In pixels, about a piece: where a look starts.</summary>
    private const int Close = 8;

    /// <summary>How often a look may grow to hold the shape through a piece.</summary>
    private const int MostGrowth = 2;

    /// <summary>
    /// In pixels, of the box about the shape through a piece: a larger one is no small marker alone (one of 70 pixels fits
    /// in 100 however it is turned), and each look about it would cost more.
    /// </summary>
    private const int MostGrown = 100;

    /// <summary>Of a picture, counting each growth: more would slow a search in clutter.</summary>
    private const int MostLooks = 5;

    /// <summary>
    /// Of a picture, the pixels that its looks may take in all, counting each growth: in dense clutter a look costs as
    /// much a pixel as the first search, and nearly every look that finds a marker takes in less.
    /// </summary>
    private const int MostLookPixels = 30_000;

    private readonly DarkShapes shapes = new();
    private readonly List<(int Left, int Top, int Right, int Bottom)> pieces = [];
    private readonly List<(int Left, int Top, int Right, int Bottom)> looked = [];
    private readonly Dictionary<uint, Marker> byCode = dataset
        .Markers.DistinctBy(marker => marker.Code)
        .ToDictionary(marker => marker.Code);

    public List<Sighting> Find(GreyImage image)
    {
        var found = new List<Sighting>();
        var leastSize = MathF.Max(2 * Cells, LeastPixels);
        pieces.Clear();
        foreach (var rough in shapes.Find(image, leastSize))
            if (Sharpened(image, rough) is { } quad && Read(image, quad) is { } sighting)
                found.Add(sighting);
            else if (
                !shapes.Grainy
                && Box(rough) is var box
                && Math.Max(box.Right - box.Left, box.Bottom - box.Top) < MostPiece
                && shapes.Rise(box) >= LeastThresholdRise
            )
                pieces.Add(box);

        // A small shape that is no marker may be a piece of one whose border broke where something darker lay near: look
        // about it once more, unless it lies within a marker found or a place already looked at. First close about it,
        // which is all that most shapes need, and only where the shape through it reaches further, about that shape.
        // Not in coarse grain, where the darkest tiles next to a shape are darkened by the grain itself, and a look costs most.
        // A look or a growth that would take the picture's looks past their pixels is left out, so that a picture thick
        // with small shapes costs little more than one with a few.
        looked.Clear();
        var (looks, read) = (0, 0);
        foreach (var piece in pieces)
        {
            var middle = new Vector2(piece.Left + piece.Right, piece.Top + piece.Bottom) / 2;
            var around = (piece.Left - Close, piece.Top - Close, piece.Right + Close, piece.Bottom + Close);
            if (
                looks >= MostLooks
                || read + Pixels(image, around) > MostLookPixels
                || looked.Exists(place => Within(place, middle))
                || found.Exists(sighting => Within(Box(sighting.Corners), middle))
            )
                continue;
            var near = shapes.FindNear(image, around, middle, leastSize);
            (looks, read) = (looks + 1, read + Pixels(image, around));
            var reach = Math.Max(Close, Math.Max(piece.Right - piece.Left, piece.Bottom - piece.Top) / 2);
            for (
                var grown = 0;
                grown < MostGrowth
                    && shapes.Outgrown is var (left, top, right, bottom)
                    && right - left <= MostGrown
                    && bottom - top <= MostGrown
                    && (left - reach, top - reach, right + reach, bottom + reach) is var wider
                    && read + Pixels(image, wider) <= MostLookPixels;
                grown++
            )
            {
                around = wider;
                near = shapes.FindNear(image, around, middle, leastSize);
                (looks, read) = (looks + 1, read + Pixels(image, around));
            }
            looked.Add(around);
            foreach (var rough in near)
                if (
                    Sharpened(image, rough) is { } quad
                    && Read(image, quad) is { } sighting
                    && !found.Exists(other => Within(Box(other.Corners), (quad.A + quad.C) / 2))
                )
                    found.Add(sighting);
        }
        return found;

        static bool Within((int Left, int Top, int Right, int Bottom) box, Vector2 point) =>
            point.X >= box.Left && point.X <= box.Right && point.Y >= box.Top && point.Y <= box.Bottom;

        static int Pixels(GreyImage image, (int Left, int Top, int Right, int Bottom) box) =>
            Math.Max(0, Math.Min(image.Width, box.Right) - Math.Max(0, box.Left))
            * Math.Max(0, Math.Min(image.Height, box.Bottom) - Math.Max(0, box.Top));
    }

    private static (int Left, int Top, int Right, int Bottom) Box(Quad quad) =>
        (
            (int)MathF.Min(MathF.Min(quad.A.X, quad.B.X), MathF.Min(quad.C.X, quad.D.X)),
            (int)MathF.Min(MathF.Min(quad.A.Y, quad.B.Y), MathF.Min(quad.C.Y, quad.D.Y)),
            (int)MathF.Ceiling(MathF.Max(MathF.Max(quad.A.X, quad.B.X), MathF.Max(quad.C.X, quad.D.X))),
            (int)MathF.Ceiling(MathF.Max(MathF.Max(quad.A.Y, quad.B.Y), MathF.Max(quad.C.Y, quad.D.Y)))
        );

    /// <summary>The corners to a fraction of a pixel, from the sides' edges; null unless it has four straight ones.</summary>
    private static Quad? Sharpened(GreyImage image, Quad rough)
    {
        Span<(Vector2 From, Vector2 Along)> sides = stackalloc (Vector2, Vector2)[4];
        for (var i = 0; i < sides.Length; i++, rough = rough.Turned)
        {
            var (along, next) = (rough.B - rough.A, rough.C - rough.B);
            var depth = Quad.Cross(along, next) / along.Length();
            if (!(depth >= 2 * Cells) || Edge(image, rough.A, along, depth / Cells) is not var (edge, shift))
                return null;

            // A small marker's rough side may lie further from its edge than the probes reach: look again from the edge
            // found, which lies nearer.
            if (
                shift > 0.5f * Reach(depth / Cells)
                && Edge(image, edge.From - edge.Along / 2, edge.Along, depth / Cells) is var (again, _)
            )
                edge = again;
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

    /// <summary>
    /// The line, near a rough side, along which dark turns to light going outwards; null unless most of the side shows it
    /// clearly and in line.
    /// </summary>
    private static ((Vector2 From, Vector2 Along) Line, float Shift)? Edge(
        GreyImage image,
        Vector2 from,
        Vector2 along,
        float cell
    )
    {
        var outwards = Vector2.Normalize(new(along.Y, -along.X));
        var reach = Reach(cell);
        var middle = from + along / 2;

        // Where, at places spread evenly about the side's middle, the light rises most steeply, and by how much.
        Span<float> places = stackalloc float[EdgeProbes];
        Span<float> offsets = stackalloc float[EdgeProbes];
        Span<float> rises = stackalloc float[EdgeProbes];
        Span<float> seen = stackalloc float[2 * MostReach + 1];
        Span<float> profile = seen[..(2 * reach + 1)];
        for (var probe = 0; probe < EdgeProbes; probe++)
        {
            var place = places[probe] = 0.7f * (probe / (EdgeProbes - 1f) - 0.5f);
            var centre = middle + along * place;
            for (var step = 0; step < profile.Length; step++)
                profile[step] = image.At(centre + outwards * (step - reach));

            // Softened a little along the way, so that grain makes no steep steps of its own.
            var (rise, weighted, weight, before) = (0f, 0f, 0f, profile[0]);
            for (var step = 0; step < profile.Length; step++)
            {
                var after = profile[Math.Min(step + 1, profile.Length - 1)];
                (before, profile[step]) = (profile[step], (before + 2 * profile[step] + after) / 4);
            }
            // Along the climb through the steepest step alone, so that the cells within and the paper's edge beyond pull it
            // no way.
            var steepest = 1;
            for (var step = 2; step < profile.Length; step++)
                if (profile[step] - profile[step - 1] > profile[steepest] - profile[steepest - 1])
                    steepest = step;
            var (lowest, highest) = (steepest, steepest);
            while (lowest > 1 && profile[lowest - 1] > profile[lowest - 2])
                lowest--;
            while (highest < profile.Length - 1 && profile[highest + 1] > profile[highest])
                highest++;
            for (var step = lowest; step <= highest; step++)
            {
                var climb = MathF.Max(0, profile[step] - profile[step - 1]);
                (weighted, weight) = (weighted + climb * climb * (step - reach - 0.5f), weight + climb * climb);
            }
            var span = Math.Max(1, reach / 2);
            rise = profile[Math.Min(profile.Length - 1, steepest + span)] - profile[Math.Max(0, steepest - 1 - span)];
            (offsets[probe], rises[probe]) = (weight > 0 ? weighted / weight : 0, weight > 0 ? rise : 0);
        }

        var least = MathF.Max(LeastRise, RiseShare * Median(rises));
        var clear = 0u;
        for (var probe = 0; probe < EdgeProbes; probe++)
            clear |= rises[probe] >= least ? 1u << probe : 0;
        if (Fit(clear, places, offsets) is not var (at, slope))
            return null;

        // A probe that lands on the edge of whatever covers the marker is out of line with the others.
        var inLine = clear;
        for (var probe = 0; probe < EdgeProbes; probe++)
            if (MathF.Abs(offsets[probe] - at - slope * places[probe]) > 1)
                inLine &= ~(1u << probe);
        if (inLine != clear && Fit(inLine, places, offsets) is { } refitted)
            (at, slope) = refitted;
        return ((middle + outwards * at, along + outwards * slope), MathF.Abs(at));

        // The least-squares line of the probes' offsets against their places, through the middle of the side.
        static (float At, float Slope)? Fit(uint chosen, Span<float> places, Span<float> offsets)
        {
            var (count, placeSum, offsetSum) = (0, 0f, 0f);
            for (var probe = 0; probe < EdgeProbes; probe++)
                if ((chosen >> probe & 1) != 0)
                    (count, placeSum, offsetSum) = (count + 1, placeSum + places[probe], offsetSum + offsets[probe]);
            if (count < LeastClearProbes)
                return null;
            var (meanPlace, meanOffset, moment, spread) = (placeSum / count, offsetSum / count, 0f, 0f);
            for (var probe = 0; probe < EdgeProbes; probe++)
                if ((chosen >> probe & 1) != 0)
                {
                    moment += (places[probe] - meanPlace) * (offsets[probe] - meanOffset);
                    spread += (places[probe] - meanPlace) * (places[probe] - meanPlace);
                }
            return (meanOffset - moment / spread * meanPlace, moment / spread);
        }
    }

    /// <summary>Nearly a cell, so that the probes see the border within and the margin beyond but little past either.</summary>
    private static int Reach(float cell) => (int)Math.Clamp(cell * 0.9f, 3, MostReach);

    private Sighting? Read(GreyImage image, Quad quad)
    {
        if (Code(image, quad.Mapping()) is not { } code)
            return null;
        for (var turn = 0; turn < 4; turn++, quad = quad.Turned, code = Turned(code))
            if (byCode.TryGetValue(code, out var marker))
                return new Sighting(marker, quad);
        return null;
    }

    /// <summary>The code as seen from the next corner.</summary>
    private static uint Turned(uint code)
    {
        var turned = 0u;
        for (var bit = 0; bit < Marker.CodeCells * Marker.CodeCells; bit++)
        {
            var (column, row) = (bit % Marker.CodeCells, bit / Marker.CodeCells);
            turned |= (code >> ((Marker.CodeCells - 1 - row) + column * Marker.CodeCells) & 1) << bit;
        }
        return turned;
    }

    /// <summary>
    /// The inner cells as bits; null unless there is a dark border in a light margin nearly all round. Each cell is judged
    /// against the border and margin nearest to it along its row and column, which are most likely to share its light.
    /// </summary>
    private static uint? Code(GreyImage image, Homography mapping)
    {
        // The border's cells and the margin's beyond them: along the top, the bottom, the left and the right.
        const int Pairs = 4 * Cells;
        Span<float> darks = stackalloc float[Pairs];
        Span<float> lights = stackalloc float[Pairs];
        Span<float> rises = stackalloc float[Pairs];
        for (var i = 0; i < Cells; i++)
        {
            (darks[i], lights[i]) = (Cell(i, 0), Cell(i, -1));
            (darks[Cells + i], lights[Cells + i]) = (Cell(i, Cells - 1), Cell(i, Cells));
            (darks[2 * Cells + i], lights[2 * Cells + i]) = (Cell(0, i), Cell(-1, i));
            (darks[3 * Cells + i], lights[3 * Cells + i]) = (Cell(Cells - 1, i), Cell(Cells, i));
        }
        for (var pair = 0; pair < Pairs; pair++)
            rises[pair] = lights[pair] - darks[pair];
        var least = MathF.Max(2 * LeastRise, RiseShare * Median(rises));
        var covered = 0;
        for (var pair = 0; pair < Pairs; pair++)
            covered += rises[pair] >= least ? 0 : 1;
        if (covered > MostCoveredPairs)
            return null;

        // The nearer a pair, the more it says: the far side of the marker may lie beyond a shadow's edge. Each pair
        // parts dark from light at the geometric mean of the two, which a shadow scales as it scales them.
        var code = 0u;
        Span<(int Pair, int Distance)> ends = stackalloc (int, int)[4];
        for (var bit = 0; bit < Marker.CodeCells * Marker.CodeCells; bit++)
        {
            var (column, row) = (1 + bit % Marker.CodeCells, 1 + bit / Marker.CodeCells);
            (ends[0], ends[1]) = ((column, row), (Cells + column, Cells - 1 - row));
            (ends[2], ends[3]) = ((2 * Cells + row, column), (3 * Cells + row, Cells - 1 - column));
            var (sum, weights) = (0f, 0f);
            foreach (var (pair, distance) in ends)
                if (rises[pair] >= least)
                    (sum, weights) = (
                        sum + MathF.Sqrt(lights[pair] * darks[pair]) / (distance * distance),
                        weights + 1f / (distance * distance)
                    );
            if (weights > 0 && Cell(column, row) > sum / weights)
                code |= 1u << bit;
        }
        return code;

        float Cell(int column, int row)
        {
            var total = 0f;
            foreach (var across in Samples)
            foreach (var down in Samples)
                total +=
                    mapping.At((column + across) / Cells, (row + down) / Cells) is var point
                    && float.IsFinite(point.X + point.Y)
                        ? image.At(point)
                        : 0;
            return total / (Samples.Length * Samples.Length);
        }
    }

    private static float Median(Span<float> values)
    {
        Span<float> sorted = stackalloc float[values.Length];
        values.CopyTo(sorted);
        sorted.Sort();
        return sorted[sorted.Length / 2];
    }
}
