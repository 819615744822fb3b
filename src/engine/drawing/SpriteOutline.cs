using SkiaSharp;

namespace Wimo.Engine;

/// <summary>
/// Where a mostly clear sprite draws anything, so that a GPU fills only that much of its rectangle. The pixels that
/// come out are the same.
/// </summary>
/// <param name="rim">Given a margin in sprite units, the corners of a polygon that holds all the sprite draws and that
/// margin beyond it, in order around the sprite's centre, which every ray from it crosses once. Sprite units with y
/// down, from the centre.</param>
/// <param name="isConvex">The rim is convex, and is fanned out from its first corner, so that it need not hold the
/// sprite's centre.</param>
public sealed class SpriteOutline(Func<float, Vector2[]> rim, bool isConvex = false)
{
    /// <summary>Clear pixels beyond the edge: one for antialiasing, one for smooth sampling, and some to spare.</summary>
    private const float MarginPixels = 2.5f;

    private (float Margin, SKRect Area, SKVertices? Fan) fan;

    /// <summary>
    /// Kept from one draw to the next, since a shader made for each costs its handle in every frame. It keeps its image
    /// alive, on the GPU too, so it goes as soon as the raster cache has let that image go: see <see cref="Release"/>.
    /// </summary>
    private (SKImage? Image, SKRect Shown, SKShader? Shader) shading;

    /// <param name="whole">Where the whole sprite goes, y down.</param>
    /// <param name="shown">Where the image goes, which may be part of the sprite.</param>
    /// <param name="pixels">The image's pixels to a sprite unit.</param>
    internal void Draw(
        SKCanvas canvas,
        Sprite sprite,
        SKRect whole,
        SKImage image,
        SKRect shown,
        float pixels,
        SKPaint paint,
        List<SpriteOutline> holders
    )
    {
        var margin = MarginPixels / pixels;
        if (fan.Fan == null || fan.Margin != margin || fan.Area != whole)
        {
            fan.Fan?.Dispose();
            fan = (margin, whole, Fan(sprite, whole, rim(margin), isConvex));
        }
        if (shading.Image != image || shading.Shown != shown)
        {
            var place = SKMatrix.CreateScaleTranslation(
                shown.Width / image.Width,
                shown.Height / image.Height,
                shown.Left,
                shown.Top
            );
            if (shading.Shader == null)
                holders.Add(this);
            shading.Shader?.Dispose();
            shading = (
                image,
                shown,
                image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth, place)
            );
        }
        paint.Shader = shading.Shader;
        canvas.DrawVertices(fan.Fan, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    /// <summary>The rim's corners for a margin, in sprite units with y down, from the centre.</summary>
    internal Vector2[] Rim(float margin) => rim(margin);

    /// <summary>Lets the shader go once its image has been freed, or in any case.</summary>
    /// <returns>Whether it went.</returns>
    internal bool Release(bool always)
    {
        if (shading.Shader == null || !(always || shading.Image!.Handle == IntPtr.Zero))
            return false;
        shading.Shader.Dispose();
        shading = default;
        return true;
    }

    /// <summary>
    /// Triangles from the centre, or from a convex rim's first corner, to each side of the rim; the image is sampled
    /// where each corner lies.
    /// </summary>
    private static SKVertices Fan(Sprite sprite, SKRect whole, Vector2[] rim, bool isConvex)
    {
        var (across, down) = (whole.Width / sprite.Size.X, whole.Height / sprite.Size.Y);
        if (isConvex)
        {
            var around = rim.Select(corner => new SKPoint(whole.MidX + corner.X * across, whole.MidY + corner.Y * down))
                .ToArray();
            return SKVertices.CreateCopy(SKVertexMode.TriangleFan, around, around, null);
        }
        var corners = new SKPoint[rim.Length + 2];
        corners[0] = new(whole.MidX, whole.MidY);
        for (var i = 0; i <= rim.Length; i++)
        {
            var corner = rim[i % rim.Length];
            corners[i + 1] = new(whole.MidX + corner.X * across, whole.MidY + corner.Y * down);
        }
        return SKVertices.CreateCopy(SKVertexMode.TriangleFan, corners, corners, null);
    }
}
