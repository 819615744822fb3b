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

    private Run[] runs = new Run[1024];
    private int runCount;

    /// <summary>Of each run, a run of the same shape that came before it, or itself for the first.</summary>
    private int[] parents = new int[1024];

    /// <summary>Of the first run of each shape, the box about the shape's runs so far.</summary>
    private Box[] boxes = new Box[1024];

    /// <summary>Of the first run of each shape, whether the shape may hold a marker.</summary>
    private bool[] wanted = new bool[1024];
    private readonly List<Vector2> outline = [];
    private readonly List<Quad> quads = [];
    private readonly List<Quad> nearQuads = [];
    private int[] brightness = [];
    private int[] thresholds = [];
    private int[] nearThresholds = [];
    private int[] darkest = [];
    private int[] lightest = [];
    private byte[] limits = [];
    private int[] lows = [];
    private int[] highs = [];
    private int[] spare = [];
    private int columns;
    private int rows;
    private (int Widened, int LeastContrast) grain;

    /// <summary>
    /// In the last <see cref="FindNear"/>, the box of the shapes through its point that reached the edge of the part looked
    /// at; null if none did.
    /// </summary>
    public (int Left, int Top, int Right, int Bottom)? Outgrown { get; private set; }

    /// <summary>
    /// After <see cref="Find"/>, whether the picture's grain is coarser than the least contrast about a marker, so that it
    /// sets the contrast that counts instead.
    /// </summary>
    public bool Grainy => grain.LeastContrast > LeastContrast;

    /// <summary>The rough corners of each shape that is that large and wholly in the picture.</summary>
    public List<Quad> Find(GreyImage image, float leastSize)
    {
        (columns, rows) = ((image.Width + Tile - 1) / Tile, (image.Height + Tile - 1) / Tile);
        MeasureLight(image);
        CollectRuns(image, thresholds, columns, (0, 0, image.Width, image.Height));
        return Shapes((0, 0, image.Width, image.Height), leastSize, quads);
    }

    /// <summary>
    /// After <see cref="Find"/>, the rough corners of each shape that is that large and wholly within the given part of the
    /// picture, told from its surroundings by the darkest tiles next to each alone, and whose box holds the given point.
    /// Something darker a few tiles off pulls the first threshold below a small marker's thin, blurred border, which then
    /// breaks into pieces.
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
        return Shapes(bounds, leastSize, nearQuads, through);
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
        (int Left, int Top, int Right, int Bottom) bounds,
        float leastSize,
        List<Quad> found,
        Vector2? through = null
    )
    {
        var all = runs.AsSpan(0, runCount);
        var up = parents.AsSpan(0, runCount);
        var shapes = wanted.AsSpan(0, runCount);
        for (var i = 0; i < shapes.Length; i++)
            shapes[i] = up[i] == i && Wanted(all[i].Y, boxes[i], bounds, leastSize, through);

        // Backwards, so that the first run of each shape that may hold a marker heads a chain of all its others.
        found.Clear();
        for (var i = all.Length - 1; i >= 0; i--)
            if (Root(up, i) is var root && root != i)
            {
                if (shapes[root])
                    (all[i].Next, all[root].Next) = (all[root].Next, i);
            }
            else if (shapes[i])
            {
                Outline(all, i);
                found.Add(Corners());
            }
        return found;
    }

    private static int Root(Span<int> parents, int run)
    {
        while (parents[run] != run)
            run = parents[run] = parents[parents[run]];
        return run;
    }

    private void MeasureLight(GreyImage image)
    {
        var (width, height, values) = (image.Width, image.Height, image.Values);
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
        Across(brightness, columns, darkest, lightest);
        Down(darkest, columns, least: true);
        Down(lightest, columns, least: false);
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

    /// <summary>The least and the most of each tile and those up to <see cref="Reach"/> either side in its row.</summary>
    private void Across(int[] tiles, int columns, int[] least, int[] most)
    {
        // Each row between tiles that neither lower the least nor raise the most, so that every window is whole.
        if (lows.Length != columns + 2 * Reach + Vector<int>.Count)
            (lows, highs) = (
                new int[columns + 2 * Reach + Vector<int>.Count],
                new int[columns + 2 * Reach + Vector<int>.Count]
            );
        lows.AsSpan().Fill(int.MaxValue);
        highs.AsSpan().Fill(int.MinValue);
        for (var start = 0; start < tiles.Length; start += columns)
        {
            var row = tiles.AsSpan(start, columns);
            row.CopyTo(lows.AsSpan(Reach));
            row.CopyTo(highs.AsSpan(Reach));
            var low = least.AsSpan(start, columns);
            var high = most.AsSpan(start, columns);
            var column = 0;
            for (; column + Vector<int>.Count <= columns; column += Vector<int>.Count)
            {
                var (darkest, lightest) = (new Vector<int>(lows.AsSpan(column)), new Vector<int>(highs.AsSpan(column)));
                for (var offset = 1; offset <= 2 * Reach; offset++)
                    (darkest, lightest) = (
                        Vector.Min(darkest, new Vector<int>(lows.AsSpan(column + offset))),
                        Vector.Max(lightest, new Vector<int>(highs.AsSpan(column + offset)))
                    );
                darkest.CopyTo(low[column..]);
                lightest.CopyTo(high[column..]);
            }
            for (; column < columns; column++)
            {
                var (darkest, lightest) = (lows[column], highs[column]);
                for (var offset = 1; offset <= 2 * Reach; offset++)
                    (darkest, lightest) = (
                        Math.Min(darkest, lows[column + offset]),
                        Math.Max(lightest, highs[column + offset])
                    );
                (low[column], high[column]) = (darkest, lightest);
            }
        }
    }

    /// <summary>
    /// The least, or the most, of each tile and those up to <see cref="Reach"/> rows above and below it, in place.
    /// </summary>
    private void Down(int[] tiles, int columns, bool least)
    {
        if (spare.Length != tiles.Length)
            spare = new int[tiles.Length];
        tiles.CopyTo(spare, 0);
        var rows = tiles.Length / columns;
        for (var row = 0; row < rows; row++)
        {
            var into = tiles.AsSpan(row * columns, columns);
            for (var other = Math.Max(0, row - Reach); other <= Math.Min(rows - 1, row + Reach); other++)
                if (other != row)
                    Combine(into, spare.AsSpan(other * columns, columns), least);
        }

        static void Combine(Span<int> into, ReadOnlySpan<int> from, bool least)
        {
            var i = 0;
            for (; i + Vector<int>.Count <= into.Length; i += Vector<int>.Count)
            {
                var (one, other) = (new Vector<int>(into[i..]), new Vector<int>(from[i..]));
                (least ? Vector.Min(one, other) : Vector.Max(one, other)).CopyTo(into[i..]);
            }
            for (; i < into.Length; i++)
                into[i] = least ? Math.Min(into[i], from[i]) : Math.Max(into[i], from[i]);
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
        runCount = 0;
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
            // To the end of the picture, so that the last word of a narrow part is told at once too.
            var row = image.Values.AsSpan(y * image.Width + bounds.Left);
            var (first, start) = (runCount, None);

            // A word at a time, with a bit for each dark pixel: most of a picture is light or dark for long stretches.
            for (var x = 0; x < width; x += Chunk)
            {
                var dark = Dark(row, limits, x, width);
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
            Join(above, first);
            above = first;
        }
    }

    /// <summary>
    /// A bit for each of the <see cref="Chunk"/> pixels from the given one, up to the width, that is darker than its
    /// threshold.
    /// </summary>
    private static uint Dark(ReadOnlySpan<byte> row, ReadOnlySpan<byte> limits, int x, int width)
    {
        const int Half = Chunk / 2;
        if (x + Chunk <= row.Length && x + Chunk <= limits.Length)
        {
            ref var pixels = ref MemoryMarshal.GetReference(row);
            ref var limit = ref MemoryMarshal.GetReference(limits);
            var bits = Vector256.IsHardwareAccelerated
                ? Vector256
                    .LessThan(Vector256.LoadUnsafe(ref pixels, (nuint)x), Vector256.LoadUnsafe(ref limit, (nuint)x))
                    .ExtractMostSignificantBits()
                : Vector128
                    .LessThan(Vector128.LoadUnsafe(ref pixels, (nuint)x), Vector128.LoadUnsafe(ref limit, (nuint)x))
                    .ExtractMostSignificantBits()
                    | Vector128
                        .LessThan(
                            Vector128.LoadUnsafe(ref pixels, (nuint)(x + Half)),
                            Vector128.LoadUnsafe(ref limit, (nuint)(x + Half))
                        )
                        .ExtractMostSignificantBits() << Half;
            return width - x >= Chunk ? bits : bits & ((1u << (width - x)) - 1);
        }
        var told = 0u;
        for (var i = x; i < Math.Min(width, x + Chunk); i++)
            told |= row[i] < limits[i] ? 1u << (i - x) : 0;
        return told;
    }

    private void Add(int y, int start, int end)
    {
        if (runCount == runs.Length)
        {
            Array.Resize(ref runs, 2 * runs.Length);
            Array.Resize(ref parents, runs.Length);
            Array.Resize(ref boxes, runs.Length);
            Array.Resize(ref wanted, runs.Length);
        }
        runs[runCount] = new Run(y, start, end) { Next = None };
        parents[runCount] = runCount;
        boxes[runCount] = new Box(start, end, y + 1);
        runCount++;
    }

    /// <summary>Unites each run of the last row with those that it touches in the row above.</summary>
    private void Join(int above, int first)
    {
        var all = runs.AsSpan(0, runCount);
        var up = parents.AsSpan(0, runCount);
        for (var below = first; above < first && below < all.Length; below++)
        {
            var (start, end, root) = (all[below].Start, all[below].End, below);
            for (; above < first && all[above].Start < end; above++)
            {
                if (start < all[above].End && Root(up, above) is var other && other != root)
                {
                    var (low, high) = (Math.Min(root, other), Math.Max(root, other));
                    up[high] = low;
                    ref var kept = ref boxes[low];
                    var joined = boxes[high];
                    kept = new(
                        Math.Min(kept.Left, joined.Left),
                        Math.Max(kept.Right, joined.Right),
                        Math.Max(kept.Bottom, joined.Bottom)
                    );
                    root = low;
                }
                // A run above that reaches past this one may touch the next one too.
                if (all[above].End > end)
                    break;
            }
        }
    }

    /// <summary>
    /// Whether a shape, given by its top and its box, is that large, wholly within the bounds and about the given point if
    /// there is one. The box of a shape about the point that reaches the bounds is kept in <see cref="Outgrown"/>.
    /// </summary>
    private bool Wanted(
        int top,
        Box box,
        (int Left, int Top, int Right, int Bottom) bounds,
        float leastSize,
        Vector2? through
    )
    {
        if (
            through is { } point
            && (point.X < box.Left || point.X > box.Right || point.Y < top || point.Y > box.Bottom)
        )
            return false;
        if (box.Left == bounds.Left || top == bounds.Top || box.Right == bounds.Right || box.Bottom == bounds.Bottom)
        {
            if (through is not null)
                Outgrown = Outgrown is var (left, up, right, bottom)
                    ? (
                        Math.Min(left, box.Left),
                        Math.Min(up, top),
                        Math.Max(right, box.Right),
                        Math.Max(bottom, box.Bottom)
                    )
                    : (box.Left, top, box.Right, box.Bottom);
            return false;
        }
        var (width, height) = (box.Right - box.Left, box.Bottom - top);
        return Math.Max(width, height) >= leastSize && Math.Min(width, height) >= leastSize / 2;
    }

    private void Outline(Span<Run> all, int shape)
    {
        outline.Clear();
        for (var i = shape; i != None; i = all[i].Next)
        {
            outline.Add(new(all[i].Start, all[i].Y + 0.5f));
            outline.Add(new(all[i].End, all[i].Y + 0.5f));
        }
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

    /// <summary>About a shape: its least start, its greatest end, and the row below its last.</summary>
    private record struct Box(int Left, int Right, int Bottom);

    /// <summary>Dark pixels in a row, up to but excluding the end.</summary>
    private record struct Run(int Y, int Start, int End)
    {
        public int Next;
    }
}
