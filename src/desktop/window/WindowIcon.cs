/*
 * Rasterises the shipped sprite app/icon to a 128 by 128 image, and throws if it is not found.
 */
using SkiaSharp;

namespace Wimo.Desktop;

/// <summary>The picture in the title bar and the task bar.</summary>
internal static class WindowIcon
{
    private const int Side = 128;

    public static SKImage Draw()
    {
        var sprite =
            ArtLibrary.Shipped.Find("app/icon") ?? throw new FileNotFoundException("The game's art is missing.");
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        // Width alone sets the scale: a sprite 64 wide is drawn at 2.
        surface.Canvas.Scale(Side / sprite.Size.X);
        sprite.Paint(surface.Canvas);
        return surface.Snapshot();
    }
}
