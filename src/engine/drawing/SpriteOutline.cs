using SkiaSharp;

namespace Wimo.Engine;

/// <summary>
/// Where a mostly clear sprite draws anything, so that a GPU fills only that much of its rectangle. The pixels that
/// come out are the same.
/// </summary>
/// <param name="rim">Given a margin in sprite units, the corners of a polygon that holds all the sprite draws and that
/// margin beyond it, in order around the sprite's centre, which every ray from it crosses once. Sprite units with y
/// down, from the centre.</param>
public sealed class SpriteOutline(Func<float, Vector2[]> rim)
{
    /// <summary>Clear pixels beyond the edge: one for antialiasing, one for smooth sampling, and some to spare.</summary>
    private const float MarginPixels = 2.5f;

    private (float Margin, SKRect Area, SKVertices? Fan) fan;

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
        SKPaint paint
    )
    {
        var margin = MarginPixels / pixels;
        if (fan.Fan == null || fan.Margin != margin || fan.Area != whole)
        {
            fan.Fan?.Dispose();
            fan = (margin, whole, Fan(sprite, whole, rim(margin)));
        }
        // Made for each draw: a shader kept from one frame to the next would keep its raster alive, on the GPU too,
        // after the cache has let it go.
        var place = SKMatrix.CreateScaleTranslation(
            shown.Width / image.Width,
            shown.Height / image.Height,
            shown.Left,
            shown.Top
        );
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth, place);
        paint.Shader = shader;
        canvas.DrawVertices(fan.Fan, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    /// <summary>Triangles from the centre to each side of the rim; the image is sampled where each corner lies.</summary>
    private static SKVertices Fan(Sprite sprite, SKRect whole, Vector2[] rim)
    {
        var (across, down) = (whole.Width / sprite.Size.X, whole.Height / sprite.Size.Y);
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
