using System.Diagnostics;
using SkiaSharp;

namespace Wimo.Playtest;

/// <summary>
/// What a frame costs on this machine without any game: one cached full-screen picture and 60 cached sprites. It is
/// drawn in a window of its own, named apart, so that no game's window ever shows its sprites.
/// </summary>
internal static class Floor
{
    private const int Frames = 300;
    private const int Sprites = 60;
    private const int SpriteSide = 100;

    public static double MedianMilliseconds(PixelSize? size)
    {
        using var window = new DesktopWindow(size, "Frame floor");
        var (width, height) = window.Size;
        using var backdrop = Cached("menu/beach", width, height);
        using var sprite = Cached("cast/orlo/bust", SpriteSide, SpriteSide);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        var times = new List<float>();
        for (var frame = 0; frame < Frames; frame++)
        {
            var began = Stopwatch.GetTimestamp();
            var canvas = window.BeginFrame();
            canvas.DrawImage(backdrop, 0, 0, smooth);
            for (var i = 0; i < Sprites; i++)
                canvas.DrawImage(
                    sprite,
                    (i * 71 + frame * 0.7f) % (width - SpriteSide),
                    i * 137 % (height - SpriteSide),
                    smooth
                );
            window.Present();
            times.Add((float)Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        return FrameMeter.Percentile(times, 0.5);
    }

    private static SKImage Cached(Sprite sprite, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        sprite.Paint(surface.Canvas);
        return surface.Snapshot();
    }
}
