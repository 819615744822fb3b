using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wimo.Engine;

/// <summary>Sprites rasterised at the size they are shown, kept while they are in use.</summary>
internal sealed class RasterCache : IDisposable
{
    private const float LargestSide = 4096;
    private const int RecentFrames = 300;

    /// <summary>
    /// How many frames a picture painted ahead is held unseen, over budget or not: a panel that has woken is often shown
    /// only after a delay, and what it shows first would otherwise be painted again in the frame it appears.
    /// </summary>
    private const int HeldUnseen = 64;

    /// <summary>How far past its raster's scale a picture grows before the next size is painted ahead.</summary>
    private const float Growing = 1.1f;

    private readonly Dictionary<Sprite, List<Raster>> rasters = [];
    private readonly Dictionary<Sprite, Painting> ahead = [];
    private readonly HashSet<Sprite> droppedUnseen = [];
    private readonly List<SKImage> copies = [];
    private long bytes;
    private int frame;

    /// <summary>The bytes of the pixels held in memory, and not as textures.</summary>
    public long BytesInMemory =>
        rasters.Values.Sum(sizes => sizes.Sum(raster => raster.IsUploaded ? 0L : raster.Bytes));

    /// <summary>Whether a raster asked for early is still being painted.</summary>
    public bool IsPainting
    {
        get
        {
            foreach (var (_, painting) in ahead)
                if (!painting.Done.IsCompleted)
                    return true;
            return false;
        }
    }

    /// <param name="shown">Pixels to a sprite unit, as it is drawn now.</param>
    /// <param name="resting">The same without the scaling of its object, which is often only passing.</param>
    /// <param name="early">
    /// For a sprite that is not shown yet: one that can be rasterised on another thread is, and null is returned until
    /// it is ready. One that was rasterised early and dropped unseen is not rasterised early again until the next scene
    /// change, so that what lies hidden under a screen is not painted over and over.
    /// </param>
    public Raster? Get(Sprite sprite, float shown, float resting, bool early = false)
    {
        var largest = LargestSide / MathF.Max(sprite.Size.X, sprite.Size.Y);
        shown = MathF.Min(MathF.Max(shown, resting / 2), largest);
        if (!rasters.TryGetValue(sprite, out var sizes))
            rasters[sprite] = sizes = [];

        Raster? best = null;
        foreach (var raster in sizes)
            if (
                raster.Scale >= shown * 0.8f
                && raster.Scale <= shown * 2.05f
                && (best == null || MathF.Abs(raster.Scale - shown) < MathF.Abs(best.Scale - shown))
            )
                best = raster;
        if (best == null)
        {
            // Up to the resting size one raster serves; beyond it they grow in steps.
            var steps = MathF.Max(0, MathF.Ceiling(2 * MathF.Log2(shown / resting) - 0.3f));
            var scale = MathF.Min(resting * MathF.Pow(2, steps / 2), largest);
            if (early && sprite.PaintsAnywhere)
                return Early(sprite, scale, sizes);
            best = Painted(sprite, scale);
            sizes.Add(best);
            bytes += best.Bytes;
        }
        best.LastUsed = frame;
        best.IsSeen |= !early;
        if (!early && sprite.PaintsAnywhere)
            PaintLargerAhead(sprite, best, shown, resting, largest);
        return best;
    }

    /// <summary>
    /// A picture that keeps growing past its raster, as one does while a screen zooms in on it, soon needs the next
    /// size up: that is painted on the painter's thread meanwhile, so that the frame that needs it does not.
    /// </summary>
    private void PaintLargerAhead(Sprite sprite, Raster best, float shown, float resting, float largest)
    {
        var grows = best.ShownLast > 0 && shown > best.ShownLast && shown > best.Scale * Growing;
        best.ShownLast = shown;
        if (ahead.TryGetValue(sprite, out var painting))
        {
            // Once painted it is held and let go as the others are, whether it is shown or not.
            if (painting.Scale > best.Scale && painting.Done.IsCompletedSuccessfully)
            {
                ahead.Remove(sprite);
                var larger = painting.Done.Result;
                larger.LastUsed = frame;
                rasters[sprite].Add(larger);
                bytes += larger.Bytes;
            }
            return;
        }
        if (!grows || best.Scale >= largest)
            return;
        var steps = MathF.Round(2 * MathF.Log2(best.Scale / resting)) + 1;
        var next = MathF.Min(resting * MathF.Pow(2, steps / 2), largest);
        if (next > best.Scale && !HasScale(rasters[sprite], next))
            ahead[sprite] = Painting.Begin(sprite, next);
    }

    // A loop, not a lambda: a lambda's captured scale would be allocated on every call, and this runs for every picture
    // drawn in every frame.
    private static bool HasScale(List<Raster> sizes, float scale)
    {
        foreach (var raster in sizes)
            if (raster.Scale == scale)
                return true;
        return false;
    }

    /// <summary>Counts the rasters of a sprite that is not drawn in this frame as used all the same.</summary>
    public void Keep(Sprite sprite)
    {
        if (rasters.TryGetValue(sprite, out var sizes))
            foreach (var raster in sizes)
                raster.LastUsed = frame;
    }

    /// <summary>A raster that is needed now. One being painted already is finished sooner than a new one.</summary>
    private Raster Painted(Sprite sprite, float scale)
    {
        droppedUnseen.Remove(sprite);
        if (!ahead.Remove(sprite, out var painting))
            return new Raster(sprite, scale, inBands: true);
        if (painting.Scale == scale)
            return painting.Finish();
        Discard(painting.Done);
        return new Raster(sprite, scale, inBands: true);
    }

    private static void Discard(Task<Raster> painting) =>
        painting.ContinueWith(
            static done => done.Result.Image?.Dispose(),
            TaskContinuationOptions.OnlyOnRanToCompletion
        );

    private Raster? Early(Sprite sprite, float scale, List<Raster> sizes)
    {
        if (ahead.TryGetValue(sprite, out var painting))
        {
            if (!painting.Done.IsCompleted)
                return null;
            ahead.Remove(sprite);
            if (painting.Scale == scale && painting.Done.IsCompletedSuccessfully)
            {
                var raster = painting.Done.Result;
                raster.LastUsed = frame;
                sizes.Add(raster);
                bytes += raster.Bytes;
                return raster;
            }
            Discard(painting.Done);
            // A sprite that cannot be painted is left to the frame that shows it, which reports why.
            if (!painting.Done.IsCompletedSuccessfully)
                droppedUnseen.Add(sprite);
        }
        if (!droppedUnseen.Contains(sprite))
            ahead[sprite] = Painting.Begin(sprite, scale);
        return null;
    }

    /// <summary>Drops what has gone unused for longest, once more than <paramref name="budget"/> bytes are held.</summary>
    public void EndFrame(long budget)
    {
        foreach (var copy in copies)
            copy.Dispose();
        copies.Clear();
        // What was painted ahead and not shown yet goes last, and not while it is new: it is about to be shown.
        foreach (var (seenOnly, youngest) in (ReadOnlySpan<(bool, int)>)[(true, 2), (false, HeldUnseen)])
            for (var age = 1024; bytes > budget && age >= youngest; age /= 4)
                DropUnusedSince(frame - age, seenOnly);
        frame++;
    }

    /// <summary>Spares what was drawn in the last few seconds, which the next screen is likely to share.</summary>
    public void DropUnused()
    {
        DropUnusedSince(frame - RecentFrames);
        droppedUnseen.Clear();
    }

    public void Dispose()
    {
        DropUnusedSince(int.MaxValue);
        droppedUnseen.Clear();
        foreach (var (_, painting) in ahead)
            Discard(painting.Done);
        ahead.Clear();
        EndFrame(0);
    }

    /// <summary>
    /// The raster's image as <paramref name="canvas"/> can draw it. On the GPU it is uploaded once and its pixels in
    /// memory go; a canvas in memory, as a capture has, gets a copy read back that lasts until the next frame.
    /// </summary>
    public SKImage? ImageFor(Raster raster, SKCanvas canvas)
    {
        if (raster.Image is not { } image)
            return null;
        if (canvas.Context is GRContext gpu)
            return image.IsTextureBacked ? image : raster.Upload(gpu);
        if (!image.IsTextureBacked)
            return image;
        var copy = image.ToRasterImage(ensurePixelData: true) ?? Raster.Paint(raster.Sprite, raster.Scale).Image;
        if (copy != null)
            copies.Add(copy);
        return copy;
    }

    private void DropUnusedSince(int oldest, bool seenOnly = false)
    {
        foreach (var (sprite, sizes) in rasters)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                if (sizes[i].LastUsed >= oldest || (seenOnly && !sizes[i].IsSeen))
                    continue;
                if (!sizes[i].IsSeen)
                    droppedUnseen.Add(sprite);
                bytes -= sizes[i].Bytes;
                sizes[i].Image?.Dispose();
                sizes.RemoveAt(i);
            }
            if (sizes.Count == 0)
                rasters.Remove(sprite);
        }
    }
}

/// <summary>
/// A raster being painted on the painter's thread, one at a time. The frame that needs it first paints it itself when
/// that thread has not begun it, so that it never waits behind other pictures queued there. One thread, and not the
/// pool, because every thread that paints keeps a heap of its own as large as the largest pictures it painted.
/// </summary>
internal sealed class Painting
{
    private static readonly BlockingCollection<Painting> Queue = StartPainter();

    private readonly Sprite sprite;
    private readonly TaskCompletionSource<Raster> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int begun;

    private Painting(Sprite sprite, float scale) => (this.sprite, Scale) = (sprite, scale);

    public float Scale { get; }
    public Task<Raster> Done => done.Task;

    public static Painting Begin(Sprite sprite, float scale)
    {
        var painting = new Painting(sprite, scale);
        Queue.Add(painting);
        return painting;
    }

    private static BlockingCollection<Painting> StartPainter()
    {
        var queue = new BlockingCollection<Painting>();
        new Thread(() =>
        {
            foreach (var painting in queue.GetConsumingEnumerable())
                painting.Paint();
        })
        {
            IsBackground = true,
            Name = "Rasters ahead",
        }.Start();
        return queue;
    }

    /// <summary>Paints it here, in bands side by side, unless the painter's thread has begun it.</summary>
    public Raster Finish()
    {
        Paint(inBands: true);
        return done.Task.GetAwaiter().GetResult();
    }

    private void Paint(bool inBands = false)
    {
        if (Interlocked.Exchange(ref begun, 1) != 0)
            return;
        try
        {
            done.SetResult(new Raster(sprite, Scale, inBands));
        }
        catch (Exception exception)
        {
            done.SetException(exception);
        }
    }
}

/// <summary>A sprite's pixels at one scale, without the empty border that would cost time to draw.</summary>
internal sealed class Raster
{
    /// <summary>A picture this large that a frame waits for is painted in bands, on several threads at once.</summary>
    private const int LargePixels = 256 * 1024;

    private const int Bands = 4;

    /// <param name="inBands">Whether a frame waits for it, which is then worth the threads.</param>
    public Raster(Sprite sprite, float scale, bool inBands = false)
    {
        (Sprite, Scale) = (sprite, scale);
        var size = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
        using var bitmap = new SKBitmap(
            new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        if (inBands && sprite.PaintsAnywhere && size.X * size.Y >= LargePixels)
            try
            {
                Parallel.For(0, Bands, band => PaintBand(sprite, bitmap, band));
            }
            catch (AggregateException failed)
            {
                ExceptionDispatchInfo.Throw(failed.InnerExceptions[0]);
            }
        else
            PaintBand(sprite, bitmap, 0, bands: 1);

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var used = UsedArea(pixels, bitmap.Width, bitmap.Height);
        if (used.Width <= 0)
            return;
        IsOpaque = !pixels.ContainsAnyInRange(0u, 0xF8FFFFFFu);
        Part = new Rect(used.Left / size.X, used.Top / size.Y, used.Width / size.X, used.Height / size.Y);
        if (!IsOpaque && used.Width == bitmap.Width)
            OpaqueRows = WidestOpaqueBand(pixels, bitmap.Width, used, size);
        var info = new SKImageInfo(
            used.Width,
            used.Height,
            SKColorType.Rgba8888,
            IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul
        );
        Image = SKImage.FromPixelCopy(info, bitmap.GetAddress(used.Left, used.Top), bitmap.RowBytes);
        Bytes = info.BytesSize;
    }

    /// <summary>Null when the sprite draws nothing.</summary>
    public SKImage? Image { get; private set; }

    public Sprite Sprite { get; }

    /// <summary>The share of the sprite that the image covers, from its top left corner.</summary>
    public Rect Part { get; }

    public float Scale { get; }
    public bool IsOpaque { get; }

    /// <summary>
    /// Of a picture that is not opaque all over, the widest band of whole rows that lets nothing through, as a share of
    /// the sprite from its top left corner; empty when there is none. A tide with a clear crest can thus hide what lies
    /// under it while the crest is off the screen.
    /// </summary>
    public Rect OpaqueRows { get; }
    public int Bytes { get; }
    public int LastUsed { get; set; }

    /// <summary>Pixels to a sprite unit, as it was drawn from this raster last.</summary>
    public float ShownLast { get; set; }

    /// <summary>Whether it has been drawn, and not only rasterised ahead.</summary>
    public bool IsSeen { get; set; }

    /// <summary>Whether the pixels are held as a texture, and not in memory.</summary>
    public bool IsUploaded => Image?.IsTextureBacked ?? false;

    public static Raster Paint(Sprite sprite, float scale) => new(sprite, scale);

    /// <summary>One of some bands of rows across the picture. Each band's pixels come out as the whole picture's would.</summary>
    private static void PaintBand(Sprite sprite, SKBitmap bitmap, int band, int bands = Bands)
    {
        using var canvas = new SKCanvas(bitmap);
        var (top, bottom) = (bitmap.Height * band / bands, bitmap.Height * (band + 1) / bands);
        canvas.ClipRect(new SKRect(0, top, bitmap.Width, bottom));
        canvas.Clear();
        canvas.Scale((float)bitmap.Width / sprite.Size.X, (float)bitmap.Height / sprite.Size.Y);
        sprite.Paint(canvas);
    }

    /// <summary>Moves the pixels into a texture; they stay in memory where the GPU will not take them.</summary>
    public SKImage Upload(GRContext gpu)
    {
        var image = Image!;
        if (image.ToTextureImage(gpu) is not { } texture)
            return image;
        image.Dispose();
        return Image = texture;
    }

    private static Rect WidestOpaqueBand(ReadOnlySpan<uint> pixels, int width, SKRectI used, Vector2 size)
    {
        var (best, longest, start) = (0, 0, -1);
        for (var y = used.Top; y <= used.Bottom; y++)
        {
            // Alpha is the last of each pixel's four bytes: only a full one lets nothing through.
            var opaque = y < used.Bottom && !pixels.Slice(y * width, width).ContainsAnyInRange(0u, 0xFEFFFFFFu);
            if (opaque && start < 0)
                start = y;
            else if (!opaque && start >= 0)
            {
                if (y - start > longest)
                    (best, longest) = (start, y - start);
                start = -1;
            }
        }
        // Smoothing may blend an end row of the band with the clear row beyond it, but not with the picture's edge.
        var (top, bottom) = (
            best == 0 ? best : best + 1,
            best + longest == size.Y ? best + longest : best + longest - 1
        );
        return bottom > top ? new Rect(0, top / size.Y, 1, (bottom - top) / size.Y) : default;
    }

    /// <summary>With a clear pixel left around it, which keeps turned edges smooth.</summary>
    private static SKRectI UsedArea(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                (left, top, right, bottom) = (
                    Math.Min(left, first),
                    Math.Min(top, y),
                    Math.Max(right, row.LastIndexOfAnyExcept(0u)),
                    y
                );
        }
        return right < 0
            ? SKRectI.Empty
            : new(
                Math.Max(0, left - 1),
                Math.Max(0, top - 1),
                Math.Min(width, right + 2),
                Math.Min(height, bottom + 2)
            );
    }
}
