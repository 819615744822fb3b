using System.Runtime.InteropServices;

namespace Wimo.Engine;

/// <summary>The brightness of a picture, row by row from the top left. The first pixel's middle is at (0.5, 0.5).</summary>
public sealed class GreyImage
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Values { get; private set; } = [];

    public GreyImage Take(Texture picture)
    {
        (Width, Height) = (picture.Width, picture.Height);
        var pixels = picture.Pixels;
        var values = Values = Values.Length == pixels.Length ? Values : new byte[pixels.Length];

        // Four lanes' worth of pixels at once, each narrowed to a byte of grey.
        var colours = MemoryMarshal.Cast<Pixel, uint>(pixels.AsSpan());
        var (lanes, first) = (Vector<uint>.Count, 0);
        for (var bytes = MemoryMarshal.Cast<byte, Vector<byte>>(values.AsSpan()); first < bytes.Length; first++)
        {
            var at = colours.Slice(first * 4 * lanes, 4 * lanes);
            bytes[first] = Vector.Narrow(
                Vector.Narrow(Grey(new(at)), Grey(new(at[lanes..]))),
                Vector.Narrow(Grey(new(at[(2 * lanes)..])), Grey(new(at[(3 * lanes)..])))
            );
        }
        for (var i = first * 4 * lanes; i < pixels.Length; i++)
            values[i] = (byte)((pixels[i].R + 2 * pixels[i].G + pixels[i].B) >> 2);
        return this;

        static Vector<uint> Grey(Vector<uint> colour)
        {
            var mask = new Vector<uint>(0xFF);
            return ((colour & mask) + ((colour >> 7) & (mask << 1)) + ((colour >> 16) & mask)) >> 2;
        }
    }

    /// <summary>Blended from the four nearest pixels; beyond the edge, the edge's.</summary>
    public float At(Vector2 point)
    {
        point = Vector2.ClampNative(point - new Vector2(0.5f), default, new(Width - 1.001f, Height - 1.001f));
        var (x, y) = ((int)point.X, (int)point.Y);
        var first = y * Width + x;
        return float.Lerp(
            float.Lerp(Values[first], Values[first + 1], point.X - x),
            float.Lerp(Values[first + Width], Values[first + Width + 1], point.X - x),
            point.Y - y
        );
    }
}
