using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wimo.Playtest;

/// <summary>What spoils a camera's picture of a marker, over the blur, grain, vignette and compression of every one.</summary>
public enum Trouble
{
    None,

    /// <summary>Overexposed by 2.6 to 3.6 times, with a veil of haze.</summary>
    Glare,

    /// <summary>At a tenth to a fifth of the light.</summary>
    Dim,

    /// <summary>The sharp edge of a shadow across the marker, down to 35 % of the light beyond it.</summary>
    Shadow,

    /// <summary>A fingertip or a stick over 1 to 5 % of the dark square's edge.</summary>
    Fingers,

    /// <summary>At a sixth to two fifths of the light, with grain of a sigma from 12 to 20.</summary>
    DimAndGrainy,

    /// <summary>A marker of 35 to 70 pixels; meant for pictures of 1280 x 720.</summary>
    Small,
}

/// <summary>Made-up webcam pictures for trying the tracker: cluttered, blurred, noisy, vignetted, compressed and unevenly lit.</summary>
public sealed class MarkerFrames(int seed, int width = 640, int height = 480)
{
    public const float FieldOfView = 45;

    /// <summary>Of the dark square, in the units of a tag's picture.</summary>
    private const float DrawnSide = 210;

    private static readonly SKColor Skin = new(222, 170, 138);

    private readonly float focal = CameraFrame.FocalLength(height, FieldOfView);
    private readonly Random random = new(seed);

    /// <summary>
    /// Of the last marker drawn: its side in pixels, its tilt from facing the camera in degrees, and its corners in the
    /// picture, clockwise from its own top left.
    /// </summary>
    public (float Pixels, float Tilt, Quad Corners) Last { get; private set; }

    public static MarkerDataset Dataset { get; } =
        MarkerDataset.Load(App.StreamingAssetsPath, ImageTracker.DatasetName)!;

    /// <summary>A marker 80 to 200 pixels across, unless it is small, turned any way and tilted by up to 50 degrees.</summary>
    /// <param name="placed">From the marker's plane, in metres with y up, to the camera's space.</param>
    public Texture With(Marker marker, out Matrix4x4 placed, Trouble trouble = Trouble.None)
    {
        var sprite = ArtLibrary.Shipped.Find($"scan/tags/{marker.Name}")!;
        var pose = placed = trouble == Trouble.Small ? Pose(marker.Side, 35, 70) : Pose(marker.Side, 80, 200);
        var onMarker = Matrix4x4.CreateScale(marker.Side / DrawnSide) * pose;
        Last = Last with { Corners = Seen(onMarker) };
        return Photographed(
            canvas =>
            {
                Aim(canvas, onMarker);
                canvas.Save();
                canvas.Translate(-sprite.Size.X / 2, -sprite.Size.Y / 2);
                sprite.Paint(canvas);
                canvas.Restore();
                if (trouble == Trouble.Fingers)
                    Occlude(canvas);
            },
            trouble
        );
    }

    /// <summary>No marker, but a square just like one, with cells at random.</summary>
    public Texture Without(Trouble trouble = Trouble.None)
    {
        var pose = trouble == Trouble.Small ? Pose(Marker.Cells, 35, 70) : Pose(Marker.Cells, 80, 200);
        Last = Last with { Corners = Seen(Matrix4x4.CreateScale(Marker.Cells / DrawnSide) * pose) };
        return Photographed(
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                Aim(canvas, pose);
                canvas.Translate(-Marker.Cells / 2f, -Marker.Cells / 2f);
                canvas.DrawRect(-1, -1, Marker.Cells + 2, Marker.Cells + 2, paint);
                paint.Color = SKColors.Black;
                canvas.DrawRect(0, 0, Marker.Cells, Marker.Cells, paint);
                paint.Color = SKColors.White;
                for (var cell = 0; cell < Marker.CodeCells * Marker.CodeCells; cell++)
                    if (random.Next(2) == 0)
                        canvas.DrawRect(1 + cell % Marker.CodeCells, 1 + cell / Marker.CodeCells, 1, 1, paint);
            },
            trouble
        );
    }

    private void Aim(SKCanvas canvas, Matrix4x4 placed)
    {
        var m = Matrix4x4.CreateScale(1, -1, 1) * placed * Lens();
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M13, m.M23, m.M43));
    }

    private Matrix4x4 Lens() => Matrix4x4.CreateScale(focal, -focal, 1) with { M31 = width / 2f, M32 = height / 2f };

    /// <summary>Where the dark square's corners land, for a plane in the units of a tag's picture.</summary>
    private Quad Seen(Matrix4x4 onMarker)
    {
        var m = Matrix4x4.CreateScale(1, -1, 1) * onMarker * Lens();
        return new Quad(At(-1, -1), At(1, -1), At(1, 1), At(-1, 1));

        Vector2 At(float x, float y) =>
            Vector4.Transform(new Vector4(x * DrawnSide / 2, y * DrawnSide / 2, 0, 1), m) is var point
                ? new(point.X / point.Z, point.Y / point.Z)
                : default;
    }

    private float Between(float least, float most) => least + (most - least) * random.NextSingle();

    private float Gaussian() =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());

    private Matrix4x4 Pose(float side, float fewestPixels, float mostPixels)
    {
        var pixels = Between(fewestPixels, mostPixels);
        var room = new Vector2(width, height) / 2 - new Vector2(pixels);
        var middle = new Vector3(Between(-room.X, room.X), Between(-room.Y, room.Y), focal) * side / pixels;
        var tiltAxis = Maths.Direction(Between(0, 360)).WithZ();
        var turn = Matrix4x4.CreateRotationZ(Between(0, MathF.Tau));
        Last = (pixels, Between(0, 50), default);
        return turn
            * Matrix4x4.CreateFromAxisAngle(tiltAxis, float.DegreesToRadians(Last.Tilt))
            * Matrix4x4.CreateTranslation(middle);
    }

    /// <summary>
    /// Over one side of a tag centred on the canvas, the tip of a finger or a stick that holds it, reaching into the dark
    /// border but not its inner cells.
    /// </summary>
    private void Occlude(SKCanvas canvas)
    {
        var cover = Between(0.01f, 0.05f);
        var slant = Between(-30, 30);
        var across = cover * 4 * DrawnSide * MathF.Cos(float.DegreesToRadians(slant));
        var isFinger = random.Next(3) != 0;

        canvas.RotateDegrees(90 * random.Next(4));
        canvas.Translate(Between(-0.75f, 0.75f) * DrawnSide / 2, -DrawnSide / 2);
        canvas.RotateDegrees(slant);
        var tip = Between(0.1f, 0.9f) * DrawnSide / Marker.Cells;
        using var paint = new SKPaint { IsAntialias = true };
        if (isFinger)
        {
            // Lit from the middle of the nail, its sides in shade.
            var colour = Skin.WithRed((byte)(Skin.Red + random.Next(-40, 20)))
                .WithGreen((byte)(Skin.Green + random.Next(-50, 20)));
            using var shade = SKShader.CreateLinearGradient(
                new(-across / 2, 0),
                new(across / 2, 0),
                [Darker(colour, 0.6f), colour, Darker(colour, 0.75f)],
                [0, 0.45f, 1],
                SKShaderTileMode.Clamp
            );
            paint.Shader = shade;
            canvas.DrawRoundRect(
                -across / 2,
                -DrawnSide * 2,
                across,
                DrawnSide * 2 + tip,
                across / 2,
                across / 2,
                paint
            );
        }
        else
        {
            paint.Color = random.Next(2) == 0 ? new SKColor(96, 64, 40) : new SKColor(150, 150, 140);
            canvas.DrawRect(-across / 2, -DrawnSide * 2, across, DrawnSide * 2 + tip, paint);
        }

        static SKColor Darker(SKColor colour, float by) =>
            new((byte)(colour.Red * by), (byte)(colour.Green * by), (byte)(colour.Blue * by));
    }

    private Texture Photographed(Action<SKCanvas> drawSubject, Trouble trouble)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            var sigma = Between(0.5f, 1.8f);
            using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
            using var blurred = new SKPaint { ImageFilter = blur };
            canvas.Clear(SKColors.Gray);
            canvas.SaveLayer(blurred);
            Clutter(canvas);
            drawSubject(canvas);
            canvas.Restore();
        }

        var light = Lighting(trouble);
        var (gain, haze, noise) = trouble switch
        {
            Trouble.Glare => (Between(2.6f, 3.6f), Between(20, 60), Between(2, 6)),
            Trouble.Dim => (Between(0.1f, 0.2f), 0, Between(1, 3)),
            Trouble.DimAndGrainy => (Between(0.16f, 0.4f), 0, Between(12, 20)),
            _ => (Between(0.6f, 1.1f), Between(0, 10), Between(2, 8)),
        };
        // Glare also has a bright spot where a lamp or the sky shines off the paper.
        var spot = (Last.Corners.A + Last.Corners.C) / 2 + new Vector2(Between(-150, 150), Between(-150, 150));
        var (spotLight, spotSize) = (trouble == Trouble.Glare ? Between(10, 50) : 0, Between(80, 250));
        var source = MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan());
        for (var i = 0; i < source.Length; i++)
        {
            var lit = gain * light[i];
            var veil = haze;
            if (spotLight > 0)
                veil +=
                    spotLight
                    * MathF.Exp(-Vector2.DistanceSquared(new(i % width, i / width), spot) / (spotSize * spotSize));
            var grain = noise * Gaussian();
            source[i] = new Pixel(Exposed(source[i].R), Exposed(source[i].G), Exposed(source[i].B));

            byte Exposed(byte value) => (byte)Math.Clamp(value * lit + veil + grain, 0, 255);
        }
        return Compressed(bitmap, quality: random.Next(50, 90));
    }

    /// <summary>
    /// Of each pixel: from full light in one corner down to 35 % in the opposite one, darker towards the picture's corners
    /// as through a cheap lens, and where a shadow falls, darker still.
    /// </summary>
    private float[] Lighting(Trouble trouble)
    {
        var light = new float[width * height];
        var towardsLight = Maths.Direction(Between(0, 360));
        var vignette = Between(0.15f, 0.45f);
        var reach = new Vector2(width, height).Length() / 2;

        // A straight edge through the marker, softened by a pixel or two as the sun's disc does.
        var (middle, corners) = ((Last.Corners.A + Last.Corners.C) / 2, Last.Corners);
        var edgeAt =
            middle + (corners.B - corners.A) * Between(-0.3f, 0.3f) + (corners.D - corners.A) * Between(-0.3f, 0.3f);
        var acrossEdge = Maths.Direction(Between(0, 360));
        var (shade, softness) = (Between(0.35f, 0.6f), Between(0.3f, 2));

        for (var i = 0; i < light.Length; i++)
        {
            var point = new Vector2(i % width + 0.5f, i / width + 0.5f);
            var fromMiddle = point - new Vector2(width, height) / 2;
            var along = Vector2.Dot(fromMiddle, towardsLight) / reach;
            light[i] = (0.675f + 0.325f * along) * (1 - vignette * (fromMiddle / reach).LengthSquared());
            if (trouble == Trouble.Shadow)
            {
                var past = Math.Clamp(Vector2.Dot(point - edgeAt, acrossEdge) / softness + 0.5f, 0, 1);
                light[i] *= float.Lerp(1, shade, past);
            }
        }
        return light;
    }

    /// <summary>Through a JPEG and back, as most webcams deliver their pictures.</summary>
    private static Texture Compressed(SKBitmap bitmap, int quality)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var encoded = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        using var decoded = SKBitmap.Decode(encoded);
        using var rgba = decoded.Copy(SKColorType.Rgba8888);
        var picture = new Texture(rgba.Width, rgba.Height);
        MemoryMarshal.Cast<byte, Pixel>(rgba.GetPixelSpan()).CopyTo(picture.Pixels);
        return picture;
    }

    private void Clutter(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var scale = width / 640f;
        for (var i = 0; i < 70 * scale * scale; i++)
        {
            canvas.Translate(Between(0, width), Between(0, height));
            canvas.RotateDegrees(Between(0, 360));
            var size = Between(20, 160) * scale;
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
