/*
 * Makes a few small sample pictures and pushes them, along with panels, lines and paths, through
 * one canvas under varied placements, opacities, tints, clips and shaders. Draw sets the order,
 * and each helper issues one family of drawing calls. Two paints are shared by all of them, so
 * every helper changes paint state that the next one meets, and Draw sets the colour again before
 * each group. The context has to be current on the calling thread throughout.
 */
using SkiaSharp;

namespace Wimo.Desktop;

/// <summary>
/// Draws once each kind of thing that the game draws, so that OpenGL has built its programs for them before a screen
/// needs one. A software driver takes 10 to 100 ms for each, in the frame of its first use. What is drawn here is never
/// shown: it is drawn into the back buffer before the first frame, which clears it.
/// </summary>
internal static class ShaderWarmUp
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public static void Draw(GRContext gpu, SKCanvas canvas)
    {
        using var pictures = new Pictures(gpu);
        using var shapes = new SKPaint
        {
            IsAntialias = true,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var images = new SKPaint();
        // Modulate multiplies channel by channel, so a white pixel comes out as 255, 192, 64.
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(0xFF, 0xC0, 0x40), SKBlendMode.Modulate);

        // Screens cut to rectangles as often as not, but a rectangle costs the driver nothing. Rounded corners do, and
        // they hold upright pictures and panels.
        for (var place = 0; place < Places.Length; place++)
        {
            // Without the save and restore, each placement would be multiplied onto the one
            // before.
            canvas.Save();
            canvas.Concat(Places[place]);
            DrawPictures(canvas, pictures, images, tint);
            foreach (var alpha in new byte[] { 255, 128 })
            {
                // DrawPictures leaves this paint at alpha 128, so the opaque pass has to set its
                // colour too.
                images.Color = SKColors.White.WithAlpha(alpha);
                Fan(canvas, pictures, images);
                shapes.Color = new SKColor(0x30, 0x80, 0xC0, alpha);
                Panels(canvas, shapes);
                // Dots, lines and boxes are drawn upright.
                if (place == 0)
                    Shapes(canvas, shapes);
            }
            canvas.Restore();
            // Hands over this placement's draws now, so that they are not batched with those of
            // the next.
            gpu.Flush();
        }
        canvas.Save();
        // Cuts into the pictures' top left corner: (10, 10) lies about 27 from the arc's centre at
        // (29, 29), beyond the radius of 24.
        using (var corners = new SKRoundRect(new SKRect(5, 5, 300, 220), 24))
            canvas.ClipRoundRect(corners, antialias: true);
        DrawPictures(canvas, pictures, images, tint);
        foreach (var alpha in new byte[] { 255, 128 })
        {
            shapes.Color = new SKColor(0x30, 0x80, 0xC0, alpha);
            Panels(canvas, shapes);
        }
        canvas.Restore();

        // DrawPictures cleared the filter when it ended; from here the tint stays on for both the
        // masked pictures and the wedges.
        images.ColorFilter = tint;
        foreach (var alpha in new byte[] { 255, 128 })
        {
            images.Color = SKColors.White.WithAlpha(alpha);
            Masked(canvas, pictures, images);
            // A pie's wedge, as a sprite fills up.
            canvas.Save();
            Wedge(canvas, 0.3f);
            canvas.DrawImage(pictures.Clear, new SKRect(10, 10, 190, 130), Smooth, images);
            canvas.Restore();
        }
        gpu.Flush();
        // Waits until the GPU has finished, so the work is over when this returns, not merely
        // queued.
        gpu.Submit(synchronous: true);
    }

    /// <summary>Upright, turned and in perspective, as the pictures of a screen are placed.</summary>
    private static readonly SKMatrix[] Places =
    [
        SKMatrix.CreateScaleTranslation(1.3f, 1.3f, 3, 7),
        SKMatrix.CreateRotationDegrees(17, 100, 80),
        new(1, 0.1f, 4, 0.05f, 0.9f, 6, 0.0004f, 0.0007f, 1),
    ];

    /// <summary>
    /// Clips to a pie slice that opens clockwise from twelve o'clock around (150, 110). The clip
    /// stays on the canvas, so the caller has to save before and restore after.
    /// </summary>
    private static void Wedge(SKCanvas canvas, float share)
    {
        using var builder = new SKPathBuilder();
        var (x, y, reach) = (150f, 110f, 400f);
        builder.MoveTo(x, y);
        for (var i = 0; i <= 8; i++)
        {
            // With a share of 0.3 the angle runs from 90 down to -18 degrees in eight steps of
            // 13.5. The reach of 400 keeps the straight edges between the points well outside the
            // picture, whose farthest corner is about 172 away.
            var angle = (90 - 360 * share * i / 8) * MathF.PI / 180;
            builder.LineTo(x + reach * MathF.Cos(angle), y - reach * MathF.Sin(angle));
        }
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }

    /// <summary>
    /// Multiplies a picture by a cover in a single draw, which reads two images at once; the cover
    /// is the one held in memory. The caller's tint and alpha apply on top.
    /// </summary>
    private static void Masked(SKCanvas canvas, Pictures pictures, SKPaint paint)
    {
        var over = new SKRect(20, 20, 180, 120);
        using var picture = pictures.Clear.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            Smooth,
            Fit(pictures.Clear, over)
        );
        using var cover = pictures.Moving.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            Smooth,
            Fit(pictures.Moving, over)
        );
        using var both = SKShader.CreateBlend(SKBlendMode.Modulate, picture, cover);
        paint.Shader = both;
        canvas.DrawRect(over, paint);
        // The shader is disposed on return, but the paint goes on to the next draw.
        paint.Shader = null;
    }

    private static void Fan(SKCanvas canvas, Pictures pictures, SKPaint paint)
    {
        var over = new SKRect(30, 30, 170, 130);
        SKPoint[] corners =
        [
            new(over.MidX, over.MidY),
            new(over.Left, over.Top),
            new(over.Right, over.Top),
            new(over.Right, over.Bottom),
            new(over.Left, over.Bottom),
            new(over.Left, over.Top),
        ];
        // The centre comes first and the top left corner twice, which closes the fan into four
        // triangles. The corners also serve as texture coordinates, so the shader has to lie in
        // the same space, as Fit places it.
        using var fan = SKVertices.CreateCopy(SKVertexMode.TriangleFan, corners, corners, null);
        using var shader = pictures.Clear.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            Smooth,
            Fit(pictures.Clear, over)
        );
        paint.Shader = shader;
        canvas.DrawVertices(fan, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    private static void DrawPictures(SKCanvas canvas, Pictures pictures, SKPaint paint, SKColorFilter tint)
    {
        // Three pictures in four combinations of alpha and tint make twelve draws. Moving is not
        // among them; Masked draws it.
        foreach (var image in pictures.All)
        foreach (var (alpha, filter) in new[] { (255, (SKColorFilter?)null), (128, null), (255, tint), (128, tint) })
        {
            paint.Color = SKColors.White.WithAlpha((byte)alpha);
            paint.ColorFilter = filter;
            canvas.DrawImage(image, new SKRect(10, 10, 190, 130), Smooth, paint);
        }
        paint.ColorFilter = null;
    }

    /// <summary>Rounded panels and their outlines.</summary>
    private static void Panels(SKCanvas canvas, SKPaint paint)
    {
        foreach (var width in new[] { 0f, 6f })
        {
            // A width of 0 stands for a filled shape here, not for a hairline.
            paint.IsStroke = width > 0;
            paint.StrokeWidth = width;
            canvas.DrawRoundRect(20, 20, 160, 90, 18, 18, paint);
        }
        paint.IsStroke = false;
    }

    /// <summary>
    /// Stretches the image over the rectangle without keeping its proportions. In Masked, 37 by 23
    /// pixels become 160 by 100, at scales of about 4.32 and 4.35, and the image's far corner lands
    /// on (180, 120).
    /// </summary>
    private static SKMatrix Fit(SKImage image, SKRect over) =>
        SKMatrix.CreateScaleTranslation(over.Width / image.Width, over.Height / image.Height, over.Left, over.Top);

    private static void Shapes(SKCanvas canvas, SKPaint paint)
    {
        foreach (var width in new[] { 0f, 6f })
        {
            paint.IsStroke = width > 0;
            paint.StrokeWidth = width;
            // Radii of zero make this a square-cornered box.
            canvas.DrawRoundRect(40, 140, 120, 40, 0, 0, paint);
            canvas.DrawCircle(90, 80, 6, paint);
            canvas.DrawCircle(120, 90, 60, paint);
            using var builder = new SKPathBuilder();
            builder.MoveTo(10, 10);
            builder.LineTo(150, 40);
            // This point bends inwards, so the outline is concave and cannot be filled as a simple
            // convex shape.
            builder.LineTo(60, 90);
            builder.LineTo(170, 170);
            builder.LineTo(20, 150);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
        foreach (var width in new[] { 1f, 5f, 20f })
        {
            paint.IsStroke = true;
            paint.StrokeWidth = width;
            canvas.DrawLine(15, 25, 185, 95, paint);
            canvas.DrawLine(40, 30, 40, 160, paint);
        }
        // Panels and Shapes both hand the paint back set to fill.
        paint.IsStroke = false;
    }

    /// <summary>Pictures as the game's are held: clear and opaque, as textures and in memory, of odd and even sizes.</summary>
    private sealed class Pictures : IDisposable
    {
        public Pictures(GRContext gpu)
        {
            Clear = Made(37, 23, SKAlphaType.Premul, gpu);
            Even = Made(64, 64, SKAlphaType.Premul, gpu);
            Moving = Made(31, 19, SKAlphaType.Premul, null);
            All = [Clear, Made(41, 29, SKAlphaType.Opaque, gpu), Even];
        }

        public SKImage Clear { get; }
        public SKImage Even { get; }
        public SKImage[] All { get; }

        /// <summary>In memory, as the camera's pictures and the erasable surfaces are.</summary>
        public SKImage Moving { get; }

        /// <summary>
        /// Clear and Even are also in All, so they are disposed of there; Moving is not, and needs
        /// its own call.
        /// </summary>
        public void Dispose()
        {
            foreach (var image in All)
                image.Dispose();
            Moving.Dispose();
        }

        /// <summary>
        /// Paints a disc on the CPU and uploads it when given a context. If there is none, or the
        /// upload yields nothing, the picture in memory is returned instead. The caller owns the
        /// result.
        /// </summary>
        private static SKImage Made(int width, int height, SKAlphaType alpha, GRContext? gpu)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(alpha == SKAlphaType.Opaque ? SKColors.SeaGreen : SKColors.Transparent);
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Coral };
                canvas.DrawCircle(width / 2f, height / 2f, height / 3f, paint);
            }
            // Copies the pixels, because the bitmap is disposed of when this method ends.
            var pixels = SKImage.FromPixelCopy(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
            if (gpu == null || pixels.ToTextureImage(gpu) is not { } texture)
                return pixels;
            pixels.Dispose();
            return texture;
        }
    }
}
