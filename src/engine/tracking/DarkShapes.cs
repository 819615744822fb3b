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
    private int[] brightness = [];
    private int[] thresholds = [];
    private int[] darkest = [];
    private int[] lightest = [];
    private byte[] limits = [];

    /// <summary>The rough corners of each shape that is that large and wholly in the picture.</summary>
    public List<Quad> Find(GreyImage image, float leastSize)
    {
        var columns = MeasureLight(image);
        CollectRuns(image, columns);

        // Backwards, so that each shape's first run heads a chain of all its others.
        var all = CollectionsMarshal.AsSpan(runs);
        quads.Clear();
        for (var i = all.Length - 1; i >= 0; i--)
            if (Root(all, i) is var root && root != i)
                (all[i].Next, all[root].Next) = (all[root].Next, i);
            else if (Outline(all, i, image, leastSize))
                quads.Add(Corners());
        return quads;
    }

    private static int Root(Span<Run> all, int run)
    {
        while (all[run].Parent != run)
            run = all[run].Parent = all[all[run].Parent].Parent;
        return run;
    }

    /// <returns>The number of tiles in a row.</returns>
    private int MeasureLight(GreyImage image)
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
        var (widened, leastContrast) = (
            Math.Min(grain, Math.Max(LeastWidening, grain * 3 / 5)),
            Math.Max(LeastContrast, grain)
        );
        for (var tile = 0; tile < thresholds.Length; tile++)
        {
            var (least, most) = (darkest[tile] + widened, lightest[tile] - widened);
            thresholds[tile] =
                most - least < leastContrast ? 0 : (int)MathF.Sqrt((least + Black) * (most + Black)) - Black;
        }
        return columns;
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

    private void CollectRuns(GreyImage image, int columns)
    {
        runs.Clear();
        var (above, width) = (0, image.Width);
        if (limits.Length != width)
            limits = new byte[width];
        for (var y = 0; y < image.Height; y++)
        {
            // Each pixel's threshold, spelt out once for every row of tiles.
            if (y % Tile == 0)
                for (var column = 0; column < columns; column++)
                    limits
                        .AsSpan(column * Tile, Math.Min(Tile, width - column * Tile))
                        .Fill((byte)thresholds[y / Tile * columns + column]);
            var row = image.Values.AsSpan(y * width, width);
            var (first, start) = (runs.Count, None);

            // A word at a time, with a bit for each dark pixel: most of a picture is light or dark for long stretches.
            for (var x = 0; x < width; x += Chunk)
            {
                var dark = Dark(row, limits, x);
                for (var bit = 0; (start == None ? dark : ~dark) >> bit is var rest && rest != 0; )
                {
                    bit += BitOperations.TrailingZeroCount(rest);
                    if (start == None)
                        start = x + bit;
                    else
                    {
                        Add(y, start, x + bit);
                        start = None;
                    }
                }
            }
            if (start != None)
                Add(y, start, width);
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

    private bool Outline(Span<Run> all, int shape, GreyImage image, float leastSize)
    {
        var (left, right, top, bottom) = (int.MaxValue, 0, all[shape].Y, 0);
        for (var i = shape; i != None; i = all[i].Next)
            (left, right, bottom) = (Math.Min(left, all[i].Start), Math.Max(right, all[i].End), all[i].Y + 1);
        var (width, height) = (right - left, bottom - top);
        if (Math.Max(width, height) < leastSize || Math.Min(width, height) < leastSize / 2)
            return false;
        if (left == 0 || top == 0 || right == image.Width || bottom == image.Height)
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
