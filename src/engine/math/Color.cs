/*
 * Builds colours from bytes, hex numbers or text, blends them and converts them for Skia. Parse
 * doubles each digit of a short form and calls itself, so "#F80" is read as "#FF8800"; with eight
 * digits, the lowest byte becomes alpha and the rest goes to Hex.
 */
using System.Globalization;

namespace Wimo.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Nothing is clamped here: 510 gives a channel of 2, which only ToByte limits.
    /// </summary>
    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA", or the same with one digit to a channel; null for any other text.</summary>
    public static Color? Parse(string text) =>
        text is ['#', .. { Length: 3 or 4 } brief]
            ? Parse("#" + string.Concat(brief.Select(digit => $"{digit}{digit}")))
        : text is ['#', .. { Length: 6 or 8 } digits]
        && uint.TryParse(digits, NumberStyles.HexNumber, null, out var value)
            ? digits.Length == 6 ? Hex(value)
                : Hex(value >> 8).WithAlpha((byte)value / 255f)
        : null;

    /// <summary>
    /// Maths.Lerp clamps t, so the result never overshoots either colour.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Lerp(from.R, to.R, t),
            Maths.Lerp(from.G, to.G, t),
            Maths.Lerp(from.B, to.B, t),
            Maths.Lerp(from.A, to.A, t)
        );

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal SkiaSharp.SKColor ToSkia(float opacity = 1) => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A * opacity));

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 becomes 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
