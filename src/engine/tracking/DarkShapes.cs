using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Wimo.Engine;

/// <summary>Finds the connected areas of a picture that are darker than their surroundings, and their corners.</summary>
internal sealed class DarkShapes
{
    private const int Tile = 8;

    /// <summary>How many tiles, each way, count as a tile's surroundings.</summary>
    private const int Reach = 3;

    private const int None = -1;

    /// <summary>Pixels whose darkness is told at once.</summary>
    private const int Chunk = 32;

    /// <summary>Out of 255: the least difference between dark and light around a tile that may hold a marker.</summary>
    private const int LeastContrast = 8;

    /// <summary>Out of 255: grain up to this much is taken off the darkest and lightest tiles in full.</summary>
    private const int LeastWidening = 4;

    /// <summary>Added to either side before they are halved, as a camera's black is never quite 0.</summary>
    private const int Black = 4;

    private readonly List<Run> runs = [];
    private readonly List<Vector2> outline = [];
    private readonly List<Quad> quads = [];
    private readonly List<Quad> nearQuads = [];
    private int[] brightness = [];
    private int[] thresholds = [];
    private int[] nearThresholds = [];
    private int[] darkest = [];
    private int[] lightest = [];
    private byte[] limits = [];
    private int columns;
    private int rows;
    private (int Widened, int LeastContrast) grain;

    /// <summary>
    /// In the last <see cref="FindNear"/>, the box of the shapes through its point that reached the edge of the part looked
    /// at; null if none did.
    /// </summary>
    public (int Left, int Top, int Right, int Bottom)? Outgrown { get; private set; }

    /// <summary>The rough corners of each shape that is that large and wholly in the picture.</summary>
    public List<Quad> Find(GreyImage image, float leastSize)
    {
        (columns, rows) = ((image.Width + Tile - 1) / Tile, (image.Height + Tile - 1) / Tile);
        MeasureLight(image);
        CollectRuns(image, thresholds, columns, (0, 0, image.Width, image.Height));
        return Shapes(image, (0, 0, image.Width, image.Height), leastSize, quads);
    }

    /// <summary>
    /// After <see cref="Find"/>, the rough corners of each shape that is that large and wholly within the given part of the
    /// picture, told from its surroundings by the darkest tiles next to each alone. Something darker a few tiles off pulls
    /// the first threshold below a small marker's thin, blurred border, which then breaks into pieces.
    /// </summary>
    public List<Quad> FindNear(
        GreyImage image,
        (int Left, int Top, int Right, int Bottom) around,
        Vector2 through,
        float leastSize
    )
    {
        Outgrown = null;
        var (firstColumn, firstRow, lastColumn, lastRow) = Tiles(around);
        var across = lastColumn - firstColumn + 1;
        if (nearThresholds.Length < across * (lastRow - firstRow + 1))
            nearThresholds = new int[across * (lastRow - firstRow + 1)];
        for (var row = firstRow; row <= lastRow; row++)
        for (var column = firstColumn; column <= lastColumn; column++)
            nearThresholds[(row - firstRow) * across + column - firstColumn] = NearThreshold(column, row);
        var bounds = (
            firstColumn * Tile,
            firstRow * Tile,
            Math.Min(image.Width, (lastColumn + 1) * Tile),
            Math.Min(image.Height, (lastRow + 1) * Tile)
        );
        CollectRuns(image, nearThresholds, across, bounds);
        return Shapes(image, bounds, leastSize, nearQuads, through);
    }

    /// <summary>
    /// After <see cref="Find"/>, by how much, out of 255, the threshold against the darkest tiles next to one rises at most
    /// within the given part of the picture.
    /// </summary>
    public int Rise((int Left, int Top, int Right, int Bottom) around)
    {
        var (firstColumn, firstRow, lastColumn, lastRow) = Tiles(around);
        var risen = 0;
        for (var row = firstRow; row <= lastRow; row++)
        for (var column = firstColumn; column <= lastColumn; column++)
            risen = Math.Max(risen, NearThreshold(column, row) - thresholds[row * columns + column]);
        return risen;
    }

    private (int FirstColumn, int FirstRow, int LastColumn, int LastRow) Tiles(
        (int Left, int Top, int Right, int Bottom) around
    ) =>
        (
            Math.Max(0, around.Left / Tile),
            Math.Max(0, around.Top / Tile),
            Math.Min(columns - 1, (around.Right - 1) / Tile),
            Math.Min(rows - 1, (around.Bottom - 1) / Tile)
        );

    private int NearThreshold(int column, int row)
    {
        var least = int.MaxValue;
        for (var y = Math.Max(0, row - 1); y <= Math.Min(rows - 1, row + 1); y++)
        for (var x = Math.Max(0, column - 1); x <= Math.Min(columns - 1, column + 1); x++)
            least = Math.Min(least, brightness[y * columns + x]);
        return Threshold(least, lightest[row * columns + column]);
    }

    /// <summary>Of those wholly within the bounds, and whose box holds the given point if there is one.</summary>
    private List<Quad> Shapes(
        GreyImage image,
        (int Left, int Top, int Right, int Bottom) bounds,
        float leastSize,
        List<Quad> found,
        Vector2? through = null
    )
    {
        // Backwards, so that each shape's first run heads a chain of all its others.
        var all = CollectionsMarshal.AsSpan(runs);
        found.Clear();
        for (var i = all.Length - 1; i >= 0; i--)
            if (Root(all, i) is var root && root != i)
                (all[i].Next, all[root].Next) = (all[root].Next, i);
            else if (Outline(all, i, bounds, leastSize, through))
                found.Add(Corners());
        return found;
    }

    private static int Root(Span<Run> all, int run)
    {
        while (all[run].Parent != run)
            run = all[run].Parent = all[all[run].Parent].Parent;
        return run;
    }

    private void MeasureLight(GreyImage image)
    {
        var (width, height, values) = (image.Width, image.Height, image.Values);
        var (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        if (brightness.Length != columns * rows)
            (brightness, thresholds, darkest, lightest) = (
                new int[columns * rows],
                new int[columns * rows],
                new int[columns * rows],
                new int[columns * rows]
            );

        // Four pixels of each tile are plenty, since dozens of tiles are compared; two neighbours tell the grain.
        Span<int> steps = stackalloc int[256];
        steps.Clear();
        for (var row = 0; row < rows; row++)
        {
            var upper = values.AsSpan(row * Tile * width, width);
            var lower = values.AsSpan(Math.Min(row * Tile + Tile / 2, height - 1) * width, width);
            var tiles = brightness.AsSpan(row * columns, columns);
            for (var (column, x) = (0, 0); column < tiles.Length; column++, x += Tile)
            {
                var right = Math.Min(x + Tile / 2, width - 1);
                tiles[column] = (upper[x] + upper[right] + lower[x] + lower[right]) / 4;
                steps[Math.Abs(upper[x] - upper[Math.Min(x + 1, width - 1)])]++;
            }
        }
        var grain = Median(steps, brightness.Length);

        // The darkest and lightest tiles about each, across and then down.
        for (var row = 0; row < rows; row++)
        {
            var line = brightness.AsSpan(row * columns, columns);
            Extremes(line, 1, darkest.AsSpan(row * columns, columns), lightest.AsSpan(row * columns, columns));
        }
        for (var column = 0; column < columns; column++)
        {
            Extremes(darkest.AsSpan(column), columns, darkest.AsSpan(column), null);
            Extremes(lightest.AsSpan(column), columns, null, lightest.AsSpan(column));
        }
        // Halfway between the dark and the light around, as a shadow halves both, once the grain that widens them is
        // taken off; and nothing at all where the surroundings are too even to hold a marker. Heavy grain widens them
        // less than its own size, since each tile's light is the mean of four pixels.
        this.grain = (Math.Min(grain, Math.Max(LeastWidening, grain * 3 / 5)), Math.Max(LeastContrast, grain));
        for (var tile = 0; tile < thresholds.Length; tile++)
            thresholds[tile] = Threshold(darkest[tile], lightest[tile]);
    }

    private int Threshold(int darkest, int lightest)
    {
        var (least, most) = (darkest + grain.Widened, lightest - grain.Widened);
        return most - least < grain.LeastContrast ? 0 : (int)MathF.Sqrt((least + Black) * (most + Black)) - Black;
    }

    /// <summary>
    /// The least and the most of each value and those up to <see cref="Reach"/> either side, every stride-th of the values
    /// given; either result may be written over the values. Two spans of two and four make each window of seven.
    /// </summary>
    private static void Extremes(Span<int> values, int stride, Span<int> least, Span<int> most)
    {
        var count = (values.Length + stride - 1) / stride;
        Span<int> low = stackalloc int[count];
        Span<int> high = stackalloc int[count];
        for (var i = 0; i < count; i++)
            (low[i], high[i]) = (values[i * stride], values[i * stride]);
        foreach (var span in (ReadOnlySpan<int>)[1, 2])
            for (var i = 0; i < count; i++)
            {
                var next = Math.Min(i + span, count - 1);
                (low[i], high[i]) = (Math.Min(low[i], low[next]), Math.Max(high[i], high[next]));
            }
        for (var i = 0; i < count; i++)
        {
            var start = Math.Max(0, i - Reach);
            if (!least.IsEmpty)
                least[i * stride] = Math.Min(low[start], low[i]);
            if (!most.IsEmpty)
                most[i * stride] = Math.Max(high[start], high[i]);
        }
    }

    /// <summary>Of a count of each value from 0 up.</summary>
    private static int Median(Span<int> counts, int total)
    {
        var value = 0;
        for (var seen = counts[0]; seen * 2 < total; seen += counts[++value]) { }
        return value;
    }

    /// <summary>Within bounds that begin on a tile's corner, with a threshold for each of their tiles.</summary>
    private void CollectRuns(
        GreyImage image,
        int[] tileThresholds,
        int columns,
        (int Left, int Top, int Right, int Bottom) bounds
    )
    {
        runs.Clear();
        var (above, width) = (0, bounds.Right - bounds.Left);
        if (limits.Length != image.Width)
            limits = new byte[image.Width];
        var limit = limits.AsSpan(0, width);
        for (var y = bounds.Top; y < bounds.Bottom; y++)
        {
            // Each pixel's threshold, spelt out once for every row of tiles.
            if ((y - bounds.Top) % Tile == 0)
                for (var column = 0; column < columns; column++)
                    limit
                        .Slice(column * Tile, Math.Min(Tile, width - column * Tile))
                        .Fill((byte)tileThresholds[(y - bounds.Top) / Tile * columns + column]);
            var row = image.Values.AsSpan(y * image.Width + bounds.Left, width);
            var (first, start) = (runs.Count, None);

            // A word at a time, with a bit for each dark pixel: most of a picture is light or dark for long stretches.
            for (var x = 0; x < width; x += Chunk)
            {
                var dark = Dark(row, limit, x);
                for (var bit = 0; (start == None ? dark : ~dark) >> bit is var rest && rest != 0; )
                {
                    bit += BitOperations.TrailingZeroCount(rest);
                    if (start == None)
                        start = bounds.Left + x + bit;
                    else
                    {
                        Add(y, start, bounds.Left + x + bit);
                        start = None;
                    }
                }
            }
            if (start != None)
                Add(y, start, bounds.Right);
            Join(CollectionsMarshal.AsSpan(runs), above, first);
            above = first;
        }
    }

    /// <summary>A bit for each of the <see cref="Chunk"/> pixels from the given one that is darker than its threshold.</summary>
    private static uint Dark(ReadOnlySpan<byte> row, ReadOnlySpan<byte> limits, int x)
    {
        const int Half = Chunk / 2;
        if (x + Chunk <= row.Length)
            return Vector128
                    .LessThan(Vector128.Create(row[x..]), Vector128.Create(limits[x..]))
                    .ExtractMostSignificantBits()
                | Vector128
                    .LessThan(Vector128.Create(row[(x + Half)..]), Vector128.Create(limits[(x + Half)..]))
                    .ExtractMostSignificantBits() << Half;
        var bits = 0u;
        for (var i = x; i < row.Length; i++)
            bits |= row[i] < limits[i] ? 1u << (i - x) : 0;
        return bits;
    }

    private void Add(int y, int start, int end) =>
        runs.Add(new Run(y, start, end) { Parent = runs.Count, Next = None });

    /// <summary>Unites each run of the last row with those that it touches in the row above.</summary>
    private static void Join(Span<Run> all, int above, int first)
    {
        for (var below = first; above < first && below < all.Length; )
        {
            if (all[above].Start < all[below].End && all[below].Start < all[above].End)
            {
                var (one, other) = (Root(all, above), Root(all, below));
                all[Math.Max(one, other)].Parent = Math.Min(one, other);
            }
            if (all[above].End < all[below].End)
                above++;
            else
                below++;
        }
    }

    private bool Outline(
        Span<Run> all,
        int shape,
        (int Left, int Top, int Right, int Bottom) bounds,
        float leastSize,
        Vector2? through
    )
    {
        var (left, right, top, bottom) = (int.MaxValue, 0, all[shape].Y, 0);
        for (var i = shape; i != None; i = all[i].Next)
            (left, right, bottom) = (Math.Min(left, all[i].Start), Math.Max(right, all[i].End), all[i].Y + 1);
        var (width, height) = (right - left, bottom - top);
        if (through is { } point && (point.X < left || point.X > right || point.Y < top || point.Y > bottom))
            return false;
        if (left == bounds.Left || top == bounds.Top || right == bounds.Right || bottom == bounds.Bottom)
        {
            if (through is not null)
                Outgrown = Outgrown is var (l, t, r, b)
                    ? (Math.Min(l, left), Math.Min(t, top), Math.Max(r, right), Math.Max(b, bottom))
                    : (left, top, right, bottom);
            return false;
        }
        if (Math.Max(width, height) < leastSize || Math.Min(width, height) < leastSize / 2)
            return false;

        outline.Clear();
        for (var i = shape; i != None; i = all[i].Next)
        {
            outline.Add(new(all[i].Start, all[i].Y + 0.5f));
            outline.Add(new(all[i].End, all[i].Y + 0.5f));
        }
        return true;
    }

    /// <summary>The two points furthest apart are a diagonal; the other corners lie furthest to either side of it.</summary>
    private Quad Corners()
    {
        var first = Furthest(outline[0]);
        var third = Furthest(first);
        first = Furthest(third);
        var side = new Vector2(third.Y - first.Y, first.X - third.X);
        var (second, fourth) = (first, first);
        foreach (var point in outline)
            if (Vector2.Dot(point - second, side) > 0)
                second = point;
            else if (Vector2.Dot(point - fourth, side) < 0)
                fourth = point;
        return new Quad(first, second, third, fourth);
    }

    private Vector2 Furthest(Vector2 from)
    {
        var (furthest, most) = (from, 0f);
        foreach (var point in outline)
            if (Vector2.DistanceSquared(point, from) is var distance && distance > most)
                (furthest, most) = (point, distance);
        return furthest;
    }

    /// <summary>Dark pixels in a row, up to but excluding the end.</summary>
    private record struct Run(int Y, int Start, int End)
    {
        public int Parent;
        public int Next;
    }
}
