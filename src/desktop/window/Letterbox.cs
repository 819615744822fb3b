namespace Wimo.Desktop;

/// <summary>Where the phone's picture lies in a window: as large as fits at 9:16 or 16:9, and centred.</summary>
internal readonly record struct Letterbox(int Left, int Top, PixelSize Size)
{
    public static Letterbox Fit(PixelSize window, bool landscape)
    {
        var (across, down) = landscape ? (16f, 9f) : (9f, 16f);
        var scale = Math.Min(window.Width / across, window.Height / down);
        var size = new PixelSize(
            Math.Max(1, (int)MathF.Round(across * scale)),
            Math.Max(1, (int)MathF.Round(down * scale))
        );
        return new Letterbox((window.Width - size.Width) / 2, (window.Height - size.Height) / 2, size);
    }

    /// <summary>Turns window pixels, from the top left, into the phone's, from the bottom left.</summary>
    public Vector2 ToScreen(Vector2 windowPixel) => new(windowPixel.X - Left, Size.Height - (windowPixel.Y - Top));

    public bool Contains(Vector2 screenPoint) =>
        screenPoint is { X: >= 0, Y: >= 0 } && screenPoint.X <= Size.Width && screenPoint.Y <= Size.Height;
}
