using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Wimo.Engine;

/// <summary>The two weights of the game's font, and shaping with them.</summary>
internal static class Fonts
{
    /// <summary>Text is shaped once at this size and scaled from there.</summary>
    public const float ShapingSize = 100;

    private static readonly Lazy<(SKFont Font, SKShaper Shaper)> Bold = new(() => Load("OpenSans-Bold.ttf"));
    private static readonly Lazy<(SKFont Font, SKShaper Shaper)> ExtraBold = new(() => Load("OpenSans-ExtraBold.ttf"));

    public static SKFont Font(bool heavy) => (heavy ? ExtraBold : Bold).Value.Font;

    public static SKShaper.Result Shape(string text, bool heavy, bool rightToLeft)
    {
        var (font, shaper) = (heavy ? ExtraBold : Bold).Value;
        using var buffer = new HarfBuzzSharp.Buffer();
        // The font lacks the Hebrew geresh and gershayim; these are their usual stand-ins.
        buffer.AddUtf16(text.Replace('\u05F3', '\'').Replace('\u05F4', '"'));
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        lock (shaper)
            return shaper.Shape(buffer, font);
    }

    private static (SKFont, SKShaper) Load(string file)
    {
        var face = SKTypeface.FromData(SKData.Create(Path.Combine(App.DataPath, "fonts", file)));
        var font = new SKFont(face, ShapingSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };
        return (font, new SKShaper(face));
    }
}
