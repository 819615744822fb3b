using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wimo.Engine;

/// <summary>What a graphic draws with, in its object's own space with y up. A stroke width of 0 fills.</summary>
public sealed class Painter : IDisposable
{
    private const float LargestInPerspective = 2;

    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint shapePaint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private readonly SKPaint imagePaint = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];

    /// <summary>
    /// Large textures lately drawn on the GPU, uploaded once for each change of their pixels. Left to Skia, a picture in
    /// memory is uploaded again in any frame after the GPU's cache has gone over its budget, which the rasters alone may
    /// do: for the camera's picture that was a copy of the whole screen in every frame. An upload goes once its texture
    /// has not been drawn for a few frames.
    /// </summary>
    private readonly List<(Texture Texture, SKImage Pixels, SKImage Uploaded, int Drawn)> uploads = [];

    private int uploadsLookedAt;

    /// <summary>
    /// Each texture whose pixels were looked through for a clear one, with its pixels as they were then: held no longer
    /// than the texture, which is often a photo of the whole screen.
    /// </summary>
    private readonly ConditionalWeakTable<Texture, LookedThrough> looked = [];

    /// <summary>The outlines that keep a shader of one of the cache's images.</summary>
    private readonly List<SpriteOutline> outlined = [];
    private SKMatrix matrix;
    private float shownScale;

    internal RasterCache Rasters { get; } = new();
    internal SKCanvas Canvas { get; set; } = null!;

    /// <summary>Pixels to a design unit.</summary>
    internal float DisplayScale { get; set; }

    /// <summary>From design units around the screen's centre to the canvas's pixels.</summary>
    internal SKMatrix Screen { get; set; }

    /// <summary>How much of what is drawn shows, after the fades of the canvas groups above it.</summary>
    public float Opacity { get; private set; }

    /// <summary>What is drawn is not shown yet, and its pictures may be rasterised on another thread.</summary>
    internal bool IsEarly { get; set; }

    public void Sprite(Sprite sprite, Rect rect, Color tint)
    {
        if (Picture(sprite, ref rect) is not { } image || !Tint(tint))
            return;
        // Images have y down.
        Canvas.SetMatrix(matrix.PreConcat(SKMatrix.CreateScale(1, -1)));
        Canvas.DrawImage(image, Flipped(rect), Smooth, imagePaint);
        Canvas.SetMatrix(matrix);
    }

    /// <summary>The same, but a GPU fills only what the outline holds.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color tint, SpriteOutline outline)
    {
        var whole = rect;
        if (Canvas.Context == null || sprite is Texture)
        {
            Sprite(sprite, rect, tint);
            return;
        }
        if (Picture(sprite, ref rect) is not { } image || !Tint(tint))
            return;
        Canvas.SetMatrix(matrix.PreConcat(SKMatrix.CreateScale(1, -1)));
        Outlined(outline, sprite, whole, image, Flipped(rect));
        Canvas.SetMatrix(matrix);
    }

    /// <summary>
    /// The same, with each pixel of the raster on one of the canvas, for fine lines that smooth sampling between pixels
    /// would blur. It moves the sprite by less than a pixel.
    /// </summary>
    /// <returns>
    /// False, having drawn nothing, where the sprite is turned or not shown at the size it was rasterised, or where its
    /// raster is still being painted on another thread: the first time it is asked for, it is painted there.
    /// </returns>
    public bool SpriteOnPixels(Sprite sprite, Rect rect, Color tint, SpriteOutline outline)
    {
        var whole = rect;
        Canvas.SetMatrix(matrix);
        if (!IsShown(rect) || !Tint(tint))
            return true;
        var flipped = matrix.PreConcat(SKMatrix.CreateScale(1, -1));
        var (across, down) = (flipped.ScaleX, flipped.ScaleY);
        if (
            flipped.SkewX != 0
            || flipped.SkewY != 0
            || flipped.Persp0 != 0
            || flipped.Persp1 != 0
            || !(across > 0 && down > 0)
        )
            return false;
        SKImage? image;
        if (sprite is Texture texture)
            image = Shown(texture);
        else if (Ahead(sprite, rect) is not { } raster)
            return false;
        else
        {
            rect = Within(rect, raster.Part);
            if ((image = Rasters.ImageFor(raster, Canvas)) == null)
                return true;
        }
        if (!IsAbout(rect.Width * across, image.Width) || !IsAbout(rect.Height * down, image.Height))
            return false;
        // The rectangle's corner on the nearest pixel, and each of the image's pixels on one of the canvas. The same
        // rectangle each time keeps the outline's shader and triangles while the sprite moves or swells a little.
        var corner = flipped.MapPoint(rect.X, -rect.Max.Y);
        Canvas.SetMatrix(
            SKMatrix.CreateScaleTranslation(
                image.Width / rect.Width,
                image.Height / rect.Height,
                MathF.Round(corner.X) - rect.X * image.Width / rect.Width,
                MathF.Round(corner.Y) + rect.Max.Y * image.Height / rect.Height
            )
        );
        var shown = Flipped(rect);
        if (Canvas.Context == null)
            Canvas.DrawImage(image, shown, Smooth, imagePaint);
        else
            Outlined(outline, sprite, whole, image, shown);
        Canvas.SetMatrix(matrix);
        return true;

        static bool IsAbout(float pixels, int raster) => MathF.Abs(pixels - raster) <= 1 + raster * 0.01f;
    }

    /// <summary>
    /// Has the raster of a sprite that may be painted on another thread painted there, for a later frame that shows it
    /// as it would be shown now. Nothing is drawn.
    /// </summary>
    public void Prepare(Sprite sprite, Rect rect)
    {
        Canvas.SetMatrix(matrix);
        if (sprite.PaintsAnywhere && IsShown(rect))
            Rasterised(sprite, rect, early: true);
    }

    /// <summary>A sprite at its own size times <paramref name="scale"/>, centred on a point and turned.</summary>
    public void Sprite(Sprite sprite, Vector2 center, float scale, float degrees, Color tint)
    {
        var (outer, outerScale) = (matrix, shownScale);
        matrix = outer
            .PreConcat(SKMatrix.CreateScaleTranslation(scale, scale, center.X, center.Y))
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees));
        shownScale *= scale;
        Sprite(sprite, Rect.Around(default, sprite.Size), tint);
        (matrix, shownScale) = (outer, outerScale);
        Canvas.SetMatrix(matrix);
    }

    public void RoundRect(Rect rect, float radius, Color color, float strokeWidth = 0)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (color.A > 0)
            Canvas.DrawRoundRect(rect.X, rect.Y, rect.Width, rect.Height, radius, radius, Shape(color, strokeWidth));
    }

    public void Circle(Vector2 center, float radius, Color color, float strokeWidth = 0) =>
        Canvas.DrawCircle(center.X, center.Y, radius, Shape(color, strokeWidth));

    /// <summary>
    /// A line with round ends, filled as the rounded rectangle it is, turned along the line: a GPU fills that from its
    /// shape directly, where an antialiased stroke at a slant costs it many times more.
    /// </summary>
    public void Line(Vector2 from, Vector2 to, Color color, float width)
    {
        if (!(width > 0))
        {
            Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Shape(color, width));
            return;
        }
        var (along, half) = (to - from, width / 2);
        var length = along.Length();
        Canvas.Save();
        Canvas.Translate(from.X, from.Y);
        if (length > 0)
            Canvas.RotateRadians(MathF.Atan2(along.Y, along.X));
        Canvas.DrawRoundRect(-half, -half, length + width, width, half, half, Shape(color, 0));
        Canvas.Restore();
    }

    public void Polygon(ReadOnlySpan<Vector2> corners, Color color, float strokeWidth = 0, bool closed = true)
    {
        if (corners.Length < 2)
            return;
        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0].X, corners[0].Y);
        foreach (var corner in corners[1..])
            builder.LineTo(corner.X, corner.Y);
        if (closed)
            builder.Close();
        using var path = builder.Detach();
        Canvas.DrawPath(path, Shape(color, strokeWidth));
    }

    /// <summary>Cuts what is drawn to a rectangle, until <see cref="Pop"/>.</summary>
    public void PushClip(Rect rect, float cornerRadius = 0)
    {
        Canvas.Save();
        Clip(rect, cornerRadius);
    }

    /// <summary>Cuts what is drawn to a share of a full turn, clockwise from the top, until <see cref="Pop"/>.</summary>
    public void PushWedge(Rect rect, float share)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.Center.X, rect.Center.Y);
        for (var i = 0; i <= 8; i++)
        {
            var corner = rect.Center + Maths.Direction(90 - 360 * share * i / 8) * (rect.Width + rect.Height);
            builder.LineTo(corner.X, corner.Y);
        }
        using var wedge = builder.Detach();
        Canvas.Save();
        Canvas.ClipPath(wedge, antialias: true);
    }

    public void Pop() => Canvas.Restore();

    public void Dispose()
    {
        outlined.RemoveAll(static outline => outline.Release(always: true));
        foreach (var (_, _, uploaded, _) in uploads)
            uploaded.Dispose();
        uploads.Clear();
        Rasters.Dispose();
        shapePaint.Dispose();
        imagePaint.Dispose();
    }

    internal void Begin(in SKMatrix toPixels, float opacity)
    {
        // An image that the cache has freed lives on in a shader until the shader goes too.
        if (outlined.Count > 0)
            outlined.RemoveAll(static outline => outline.Release(always: false));
        if (uploads.Count > 0 && uploadsLookedAt != Time.Frame)
            DropUploadsUnseenSince(uploadsLookedAt = Time.Frame);
        (matrix, Opacity) = (toPixels, opacity);
        var (origin, right, up) = (matrix.MapPoint(0, 0), matrix.MapPoint(1, 0), matrix.MapPoint(0, 1));
        shownScale = MathF.Max(SKPoint.Distance(origin, right), SKPoint.Distance(origin, up));
        // A picture that the camera walks through would be rasterised ever larger, for a single frame each time.
        if (matrix.Persp2 != 1)
            shownScale = MathF.Min(shownScale, LargestInPerspective * DisplayScale);
        Canvas.SetMatrix(matrix);
    }

    internal void Clip(Rect rect, float cornerRadius)
    {
        var area = SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);
        if (cornerRadius <= 0)
        {
            Canvas.ClipRect(area);
            return;
        }
        using var rounded = new SKRoundRect(area, cornerRadius);
        Canvas.ClipRoundRect(rounded, antialias: true);
    }

    internal void MaskedSprite(Sprite sprite, Rect rect, Color tint, Texture mask, Rect maskRect)
    {
        if (Picture(sprite, ref rect) is not { } image || !Tint(tint))
            return;
        using var picture = Stretched(image, rect);
        using var cover = Stretched(Shown(mask), maskRect);
        using var both = SKShader.CreateBlend(SKBlendMode.Modulate, picture, cover);
        imagePaint.Shader = both;
        Canvas.DrawRect(rect.X, rect.Y, rect.Width, rect.Height, imagePaint);
        imagePaint.Shader = null;
    }

    /// <summary>What of a sprite drawn in a rectangle lets nothing through; empty when there is none.</summary>
    internal Rect OpaquePart(Sprite sprite, Rect rect)
    {
        if (sprite is Texture texture)
            return IsOpaque(texture) ? rect : default;
        if (Rasterised(sprite, rect) is not { } raster)
            return default;
        var rows = raster.IsOpaque ? new Rect(0, 0, 1, 1) : raster.OpaqueRows;
        return Within(rect, rows);
    }

    /// <summary>
    /// Whether no pixel lets anything through: as promised, or as found once for each change of the pixels. A photo of
    /// the whole screen is, and then nothing under it need be drawn.
    /// </summary>
    private bool IsOpaque(Texture texture)
    {
        if (texture.IsOpaque)
            return true;
        var pixels = texture.Image;
        if (!looked.TryGetValue(texture, out var seen) || seen.Pixels != pixels)
        {
            seen = new(pixels, HasNoClearPixel(MemoryMarshal.Cast<Pixel, uint>(texture.Pixels.AsSpan())));
            looked.AddOrUpdate(texture, seen);
        }
        return seen.IsOpaque;

        static bool HasNoClearPixel(ReadOnlySpan<uint> pixels)
        {
            // Alpha is the last of each pixel's four bytes.
            var opaque = BitConverter.IsLittleEndian ? 0xFF000000u : 0xFFu;
            var (all, whole) = (new Vector<uint>(opaque), pixels.Length - pixels.Length % Vector<uint>.Count);
            foreach (var block in MemoryMarshal.Cast<uint, Vector<uint>>(pixels[..whole]))
                if ((block & all) != all)
                    return false;
            foreach (var pixel in pixels[whole..])
                if ((pixel & opaque) != opaque)
                    return false;
            return true;
        }
    }

    private static SKShader Stretched(SKImage image, Rect over) =>
        image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            Smooth,
            SKMatrix.CreateScaleTranslation(over.Width / image.Width, -over.Height / image.Height, over.X, over.Max.Y)
        );

    /// <summary>Whether anything of a rectangle would show on the canvas, as the canvas stands now.</summary>
    private bool IsShown(Rect rect) =>
        rect.Width > 0
        && rect.Height > 0
        && shownScale > 0
        && float.IsFinite(shownScale)
        && !Canvas.QuickReject(SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height));

    private Raster? Rasterised(Sprite sprite, Rect rect, bool early = false)
    {
        var stretch = MathF.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        return Rasters.Get(sprite, shownScale * stretch, DisplayScale * stretch, early || IsEarly);
    }

    /// <summary>
    /// The raster to draw now; for a sprite that may be painted on another thread, null until it has been painted there.
    /// </summary>
    private Raster? Ahead(Sprite sprite, Rect rect) =>
        !sprite.PaintsAnywhere || Rasterised(sprite, rect, early: true) != null ? Rasterised(sprite, rect) : null;

    /// <summary>The image to draw, with the rectangle narrowed to it; null when nothing of it would show.</summary>
    private SKImage? Picture(Sprite sprite, ref Rect rect)
    {
        Canvas.SetMatrix(matrix);
        if (!IsShown(rect))
            return null;
        if (sprite is Texture texture)
            return Shown(texture);
        if (Rasterised(sprite, rect) is not { } raster)
            return null;
        rect = Within(rect, raster.Part);
        return Rasters.ImageFor(raster, Canvas);
    }

    /// <summary>
    /// Where a part of a raster, given as shares of it from its top left corner, lies in the y-up rectangle that the
    /// whole is drawn in.
    /// </summary>
    private static Rect Within(Rect rect, Rect part) =>
        new(rect.Min + rect.Size * new Vector2(part.X, 1 - part.Max.Y), rect.Size * part.Size);

    /// <summary>The texture's picture as the canvas draws it best: on the GPU, from an upload kept while it is in use.</summary>
    internal SKImage Shown(Texture texture)
    {
        const int mostKept = 3;
        const int smallest = 1 << 18;
        var pixels = texture.Image;
        if (Canvas.Context is not GRContext gpu || texture.Width * texture.Height < smallest)
            return pixels;
        var index = uploads.Count - 1;
        while (index >= 0 && uploads[index].Texture != texture)
            index--;
        if (index >= 0 && uploads[index].Pixels == pixels)
        {
            var kept = uploads[index] with { Drawn = Time.Frame };
            uploads.RemoveAt(index);
            uploads.Add(kept);
            return kept.Uploaded;
        }
        if (pixels.ToTextureImage(gpu) is not { } uploaded)
            return pixels;
        if (index >= 0)
        {
            uploads[index].Uploaded.Dispose();
            uploads.RemoveAt(index);
        }
        else if (uploads.Count == mostKept)
        {
            uploads[0].Uploaded.Dispose();
            uploads.RemoveAt(0);
        }
        uploads.Add((texture, pixels, uploaded, Time.Frame));
        return uploaded;
    }

    private void DropUploadsUnseenSince(int frame)
    {
        const int framesKept = 3;
        for (var i = uploads.Count - 1; i >= 0; i--)
            if (frame - uploads[i].Drawn > framesKept)
            {
                uploads[i].Uploaded.Dispose();
                uploads.RemoveAt(i);
            }
    }

    /// <summary>A sprite's picture filled only within its outline, drawn under a matrix with y down.</summary>
    private void Outlined(SpriteOutline outline, Sprite sprite, Rect whole, SKImage image, SKRect shown) =>
        outline.Draw(
            Canvas,
            sprite,
            Flipped(whole),
            image,
            shown,
            Rasterised(sprite, whole)!.Scale,
            imagePaint,
            outlined
        );

    /// <summary>A rectangle in design units, y up, as images have it, y down.</summary>
    private static SKRect Flipped(Rect rect) => new(rect.X, -rect.Max.Y, rect.Max.X, -rect.Y);

    private bool Tint(Color tint)
    {
        const int mostTints = 256;
        var (opaque, alpha) = (tint.WithAlpha(1).ToSkia(), tint.ToSkia(Opacity).Alpha);
        SKColorFilter? filter = null;
        if (opaque != SKColors.White && !tints.TryGetValue(opaque, out filter))
        {
            if (tints.Count == mostTints)
                tints.Clear();
            tints[opaque] = filter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        }
        imagePaint.ColorFilter = filter;
        imagePaint.Color = SKColors.White.WithAlpha(alpha);
        return alpha > 0;
    }

    private SKPaint Shape(Color color, float strokeWidth)
    {
        shapePaint.Color = color.ToSkia(Opacity);
        shapePaint.IsStroke = strokeWidth > 0;
        shapePaint.StrokeWidth = strokeWidth;
        return shapePaint;
    }

    private sealed record LookedThrough(SKImage Pixels, bool IsOpaque);
}
