using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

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
        if (Avx2.IsSupported)
            return TakeMultiplying(colours, pixels);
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

    /// <summary>
    /// As <see cref="Take"/>, where the processor multiplies bytes and adds neighbours in one step: red + 2 green and blue
    /// + 0 alpha, then their sum.
    /// </summary>
    private GreyImage TakeMultiplying(ReadOnlySpan<uint> colours, Pixel[] pixels)
    {
        var weights = Vector256.Create(0x00_01_02_01).AsSByte();
        var order = Vector256.Create(0, 4, 1, 5, 2, 6, 3, 7);
        ref var from = ref MemoryMarshal.GetReference(colours);
        ref var to = ref MemoryMarshal.GetArrayDataReference(Values);
        var first = 0;
        for (; first + 4 * Vector256<uint>.Count <= colours.Length; first += 4 * Vector256<uint>.Count)
        {
            var halves = (
                Avx2.PackSignedSaturate(Grey(ref from, first), Grey(ref from, first + Vector256<uint>.Count)),
                Avx2.PackSignedSaturate(
                    Grey(ref from, first + 2 * Vector256<uint>.Count),
                    Grey(ref from, first + 3 * Vector256<uint>.Count)
                )
            );
            // Packing works within each half of the register, which leaves the four groups of pixels interleaved.
            Avx2.PermuteVar8x32(Avx2.PackUnsignedSaturate(halves.Item1, halves.Item2).AsInt32(), order)
                .AsByte()
                .StoreUnsafe(ref to, (nuint)first);
        }
        for (var i = first; i < pixels.Length; i++)
            Values[i] = (byte)((pixels[i].R + 2 * pixels[i].G + pixels[i].B) >> 2);
        return this;

        Vector256<int> Grey(ref uint colours, int at) =>
            Avx2.ShiftRightLogical(
                Avx2.MultiplyAddAdjacent(
                    Avx2.MultiplyAddAdjacent(Vector256.LoadUnsafe(ref colours, (nuint)at).AsByte(), weights),
                    Vector256<short>.One
                ),
                2
            );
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
