using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wimo.Engine;

/// <summary>Sprites rasterised at the size they are shown, kept while they are in use.</summary>
internal sealed class RasterCache : IDisposable
{
    private const float LargestSide = 4096;
    private const int RecentFrames = 300;

    /// <summary>Pixels from which a raster asked for ahead of time is painted on another thread.</summary>
    private const float LargePixels = 256 * 256;

    private readonly Dictionary<Sprite, List<Raster>> rasters = [];
    private readonly List<SKImage> copies = [];
    private readonly Dictionary<(Sprite Sprite, float Scale), Task<Raster>> ahead = [];
    private long bytes;
    private int frame;

    /// <summary>The bytes of the pixels held in memory, and not as textures.</summary>
    public long BytesInMemory =>
        rasters.Values.Sum(sizes => sizes.Sum(raster => raster.IsUploaded ? 0L : raster.Bytes));

    /// <param name="shown">Pixels to a sprite unit, as it is drawn now.</param>
    /// <param name="resting">The same without the scaling of its object, which is often only passing.</param>
    public Raster Get(Sprite sprite, float shown, float resting)
    {
        if (Find(sprite, ref shown, resting, out var sizes) is not { } best)
        {
            best = Awaited(sprite, shown) ?? new Raster(sprite, ScaleFor(sprite, shown, resting));
            sizes.Add(best);
            bytes += best.Bytes;
        }
        best.LastUsed = frame;
        return best;
    }

    /// <summary>
    /// What <see cref="Get"/> would rasterise is rasterised on another thread when it is large, and kept from the end
    /// of the frame in which it is done.
    /// </summary>
    public void Prepare(Sprite sprite, float shown, float resting)
    {
        if (Find(sprite, ref shown, resting, out _) is { } found)
        {
            found.LastUsed = frame;
            return;
        }
        var scale = ScaleFor(sprite, shown, resting);
        if (sprite is TextBlock || sprite.Size.X * sprite.Size.Y * scale * scale < LargePixels)
            Get(sprite, shown, resting);
        else if (!ahead.ContainsKey((sprite, scale)))
            ahead[(sprite, scale)] = Task.Run(() => new Raster(sprite, scale));
    }

    /// <summary>Drops what has gone unused for longest, once more than <paramref name="budget"/> bytes are held.</summary>
    public void EndFrame(long budget)
    {
        TakeAhead();
        foreach (var copy in copies)
            copy.Dispose();
        copies.Clear();
        for (var age = 1024; bytes > budget && age >= 2; age /= 4)
            DropUnusedSince(frame - age);
        frame++;
    }

    /// <summary>Spares what was drawn in the last few seconds, which the next screen is likely to share.</summary>
    public void DropUnused() => DropUnusedSince(frame - RecentFrames);

    public void Dispose()
    {
        foreach (var painting in ahead.Values)
            painting.ContinueWith(done => done.Result.Image?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        ahead.Clear();
        DropUnusedSince(int.MaxValue);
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

    private Raster? Find(Sprite sprite, ref float shown, float resting, out List<Raster> sizes)
    {
        var largest = LargestSide / MathF.Max(sprite.Size.X, sprite.Size.Y);
        shown = MathF.Min(MathF.Max(shown, resting / 2), largest);
        if (!rasters.TryGetValue(sprite, out sizes!))
            rasters[sprite] = sizes = [];

        Raster? best = null;
        foreach (var raster in sizes)
            if (
                Fits(raster.Scale, shown)
                && (best == null || MathF.Abs(raster.Scale - shown) < MathF.Abs(best.Scale - shown))
            )
                best = raster;
        return best;
    }

    /// <summary>A raster still being painted ahead that would serve, once it is done.</summary>
    private Raster? Awaited(Sprite sprite, float shown)
    {
        foreach (var (key, painting) in ahead)
        {
            if (key.Sprite != sprite || !Fits(key.Scale, shown))
                continue;
            ahead.Remove(key);
            return painting.GetAwaiter().GetResult();
        }
        return null;
    }

    private static bool Fits(float scale, float shown) => scale >= shown * 0.8f && scale <= shown * 2.05f;

    /// <summary>Up to the resting size one raster serves; beyond it they grow in steps.</summary>
    private static float ScaleFor(Sprite sprite, float shown, float resting)
    {
        var largest = LargestSide / MathF.Max(sprite.Size.X, sprite.Size.Y);
        var steps = MathF.Max(0, MathF.Ceiling(2 * MathF.Log2(shown / resting) - 0.3f));
        return MathF.Min(resting * MathF.Pow(2, steps / 2), largest);
    }

    /// <summary>Keeps what was rasterised ahead and is done by now.</summary>
    private void TakeAhead()
    {
        foreach (var (key, painting) in ahead)
        {
            if (!painting.IsCompleted)
                continue;
            ahead.Remove(key);
            // What failed is painted again when it is drawn, and reported then.
            if (!painting.IsCompletedSuccessfully)
                continue;
            if (!rasters.TryGetValue(key.Sprite, out var sizes))
                rasters[key.Sprite] = sizes = [];
            var raster = painting.Result;
            raster.LastUsed = frame;
            sizes.Add(raster);
            bytes += raster.Bytes;
        }
    }

    private void DropUnusedSince(int oldest)
    {
        foreach (var (sprite, sizes) in rasters)
        {
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                if (sizes[i].LastUsed >= oldest)
                    continue;
                bytes -= sizes[i].Bytes;
                sizes[i].Image?.Dispose();
                sizes.RemoveAt(i);
            }
            if (sizes.Count == 0)
                rasters.Remove(sprite);
        }
    }
}

/// <summary>A sprite's pixels at one scale, without the empty border that would cost time to draw.</summary>
internal sealed class Raster
{
    public Raster(Sprite sprite, float scale)
    {
        (Sprite, Scale) = (sprite, scale);
        var size = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * scale));
        using var bitmap = new SKBitmap(
            new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
            sprite.Paint(canvas);
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var used = UsedArea(pixels, bitmap.Width, bitmap.Height);
        if (used.Width <= 0)
            return;
        IsOpaque = !pixels.ContainsAnyInRange(0u, 0xF8FFFFFFu);
        Part = new Rect(used.Left / size.X, used.Top / size.Y, used.Width / size.X, used.Height / size.Y);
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
    public int Bytes { get; }
    public int LastUsed { get; set; }

    /// <summary>Whether the pixels are held as a texture, and not in memory.</summary>
    public bool IsUploaded => Image?.IsTextureBacked ?? false;

    public static Raster Paint(Sprite sprite, float scale) => new(sprite, scale);

    /// <summary>Moves the pixels into a texture; they stay in memory where the GPU will not take them.</summary>
    public SKImage Upload(GRContext gpu)
    {
        var image = Image!;
        if (image.ToTextureImage(gpu) is not { } texture)
            return image;
        image.Dispose();
        return Image = texture;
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
