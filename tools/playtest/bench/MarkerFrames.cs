using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wimo.Playtest;

/// <summary>Made-up camera pictures of 640 x 480 for trying the tracker: cluttered, blurred, noisy and unevenly lit.</summary>
public sealed class MarkerFrames(int seed)
{
    public const float FieldOfView = 45;

    private const int Width = 640;
    private const int Height = 480;

    /// <summary>Of the dark square, in the units of a tag's picture.</summary>
    private const float DrawnSide = 210;

    private static readonly float Focal = CameraFrame.FocalLength(Height, FieldOfView);

    private readonly Random random = new(seed);

    /// <summary>Of the last marker drawn: its side in pixels, and its tilt from facing the camera, in degrees.</summary>
    public (float Pixels, float Tilt) Last { get; private set; }

    public static MarkerDataset Dataset { get; } =
        MarkerDataset.Load(App.StreamingAssetsPath, ImageTracker.DatasetName)!;

    /// <summary>A marker 80 to 200 pixels across, turned any way and tilted by up to 50 degrees.</summary>
    /// <param name="placed">From the marker's plane, in metres with y up, to the camera's space.</param>
    public Texture With(Marker marker, out Matrix4x4 placed)
    {
        var sprite = ArtLibrary.Shipped.Find($"scan/tags/{marker.Name}")!;
        var pose = placed = Pose(marker.Side);
        return Photographed(canvas =>
        {
            Aim(canvas, Matrix4x4.CreateScale(marker.Side / DrawnSide) * pose);
            canvas.Translate(-sprite.Size.X / 2, -sprite.Size.Y / 2);
            sprite.Paint(canvas);
        });
    }

    /// <summary>No marker, but a square just like one, with cells at random.</summary>
    public Texture Without() =>
        Photographed(canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            Aim(canvas, Pose(Marker.Cells));
            canvas.Translate(-Marker.Cells / 2f, -Marker.Cells / 2f);
            canvas.DrawRect(-1, -1, Marker.Cells + 2, Marker.Cells + 2, paint);
            paint.Color = SKColors.Black;
            canvas.DrawRect(0, 0, Marker.Cells, Marker.Cells, paint);
            paint.Color = SKColors.White;
            for (var cell = 0; cell < Marker.CodeCells * Marker.CodeCells; cell++)
                if (random.Next(2) == 0)
                    canvas.DrawRect(1 + cell % Marker.CodeCells, 1 + cell / Marker.CodeCells, 1, 1, paint);
        });

    private static void Aim(SKCanvas canvas, Matrix4x4 placed)
    {
        var lens = Matrix4x4.CreateScale(Focal, -Focal, 1) with { M31 = Width / 2, M32 = Height / 2 };
        var m = Matrix4x4.CreateScale(1, -1, 1) * placed * lens;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M13, m.M23, m.M43));
    }

    private float Between(float least, float most) => least + (most - least) * random.NextSingle();

    private Matrix4x4 Pose(float side)
    {
        var pixels = Between(80, 200);
        var room = new Vector2(Width, Height) / 2 - new Vector2(pixels);
        var middle = new Vector3(Between(-room.X, room.X), Between(-room.Y, room.Y), Focal) * side / pixels;
        var tiltAxis = Maths.Direction(Between(0, 360)).WithZ();
        var turn = Matrix4x4.CreateRotationZ(Between(0, MathF.Tau));
        Last = (pixels, Between(0, 50));
        return turn
            * Matrix4x4.CreateFromAxisAngle(tiltAxis, float.DegreesToRadians(Last.Tilt))
            * Matrix4x4.CreateTranslation(middle);
    }

    private Texture Photographed(Action<SKCanvas> drawSubject)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        var sigma = Between(0.5f, 1.8f);
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
        using var blurred = new SKPaint { ImageFilter = blur };
        canvas.Clear(SKColors.Gray);
        canvas.SaveLayer(blurred);
        Clutter(canvas);
        drawSubject(canvas);
        canvas.Restore();

        var picture = new Texture(Width, Height);
        var source = MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan());
        var (towardsLight, exposure, noise) = (Maths.Direction(Between(0, 360)), Between(0.6f, 1.1f), Between(2, 8));
        for (var i = 0; i < source.Length; i++)
        {
            // From full light in one corner down to 35 % in the opposite one.
            var along = ((i % Width - Width / 2) * towardsLight.X + (i / Width - Height / 2) * towardsLight.Y) / 400;
            var light = exposure * (0.675f + 0.325f * along);
            var grain = noise * 2.45f * (random.NextSingle() - random.NextSingle());
            picture.Pixels[i] = new Pixel(Exposed(source[i].R), Exposed(source[i].G), Exposed(source[i].B));

            byte Exposed(byte value) => (byte)Math.Clamp(value * light + grain, 0, 255);
        }
        return picture;
    }

    private void Clutter(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 70; i++)
        {
            canvas.Translate(Between(0, Width), Between(0, Height));
            canvas.RotateDegrees(Between(0, 360));
            var size = Between(20, 160);
            paint.Color = (i % 3) switch
            {
                0 => new SKColor((uint)random.Next(1 << 24) | 0xFF000000),
                1 => SKColors.White,
                _ => new SKColor(20, 20, 30),
            };
            (paint.IsStroke, paint.StrokeWidth) = (i % 4 == 0, size / 7);
            if (i % 5 == 0)
                canvas.DrawCircle(0, 0, size / 2, paint);
            else
                canvas.DrawRect(0, 0, size, size * Between(0.2f, 1.2f), paint);
            canvas.ResetMatrix();
        }
    }
}
