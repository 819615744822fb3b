using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wimo.Engine;

/// <summary>Four bytes of colour, not premultiplied.</summary>
public record struct Pixel(byte R, byte G, byte B, byte A = 255);

/// <summary>A sprite made of pixels that code can read and write. Changes show after <see cref="Apply"/>.</summary>
public sealed class Texture(int width, int height) : Sprite("texture", new(width, height))
{
    private SKImage? image;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>A promise that no pixel is see-through, which makes the texture quicker to show.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Row by row from the top left, as files and cameras have them.</summary>
    public Pixel[] Pixels { get; } = new Pixel[width * height];

    internal SKImage Image => image ??= SKImage.FromPixelCopy(Info, MemoryMarshal.AsBytes(Pixels.AsSpan()));

    private SKImageInfo Info =>
        new(Width, Height, SKColorType.Rgba8888, IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);

    /// <summary>A pixel counted from the bottom left, as screen points are.</summary>
    public ref Pixel this[int x, int y] => ref Pixels[(Height - 1 - y) * Width + x];

    /// <summary>A sprite rasterised to a size.</summary>
    public static Texture From(Sprite sprite, int width, int height) =>
        Drawn(
            width,
            height,
            canvas =>
            {
                canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
                sprite.Paint(canvas);
            }
        );

    /// <summary>
    /// The same, rasterised on another thread where the sprite may be painted there, for a texture that is needed only
    /// some frames later.
    /// </summary>
    public static Task<Texture> FromElsewhere(Sprite sprite, int width, int height) =>
        sprite.PaintsAnywhere
            ? Task.Run(() => From(sprite, width, height))
            : Task.FromResult(From(sprite, width, height));

    /// <summary>The picture in a PNG or JPEG file; null when the bytes are neither, or it is too large.</summary>
    public static Texture? Decode(byte[] file, int largestSide = int.MaxValue)
    {
        using var decoded = file.Length == 0 ? null : SKImage.FromEncodedData(file);
        return decoded == null || Math.Max(decoded.Width, decoded.Height) > largestSide
            ? null
            : Drawn(
                decoded.Width,
                decoded.Height,
                canvas => canvas.DrawImage(decoded, 0, 0, Painter.Smooth),
                // A file without an alpha channel, as a JPEG or an RGB PNG, is shown without blending.
                isOpaque: decoded.AlphaType == SKAlphaType.Opaque
            );
    }

    /// <summary>A copy of an area, counted in whole pixels from the bottom left.</summary>
    public Texture Cut(Rect area) =>
        Drawn(
            (int)area.Width,
            (int)area.Height,
            canvas => canvas.DrawImage(Image, -(int)area.X, (int)area.Y + (int)area.Height - Height, Painter.Smooth)
        );

    public void Apply()
    {
        image?.Dispose();
        image = null;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png);

    public byte[] EncodeJpeg(int quality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public override void Paint(SKCanvas canvas) => canvas.DrawImage(Image, 0, 0, Painter.Smooth);

    internal static Texture Drawn(int width, int height, Action<SKCanvas> draw, bool isOpaque = false)
    {
        var texture = new Texture(width, height) { IsOpaque = isOpaque };
        using var surface = SKSurface.Create(texture.Info.WithAlphaType(SKAlphaType.Premul));
        draw(surface.Canvas);
        var pinned = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        surface.ReadPixels(texture.Info, pinned.AddrOfPinnedObject(), texture.Info.RowBytes, 0, 0);
        pinned.Free();
        return texture;
    }

    /// <summary>From a picture of its own, so that another thread may encode the pixels while this one shows them.</summary>
    private byte[] Encode(SKEncodedImageFormat format, int quality = 100)
    {
        using var picture = SKImage.FromPixelCopy(Info, MemoryMarshal.AsBytes(Pixels.AsSpan()));
        using var data = picture.Encode(format, quality);
        return data.ToArray();
    }
}
