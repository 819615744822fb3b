namespace Wimo.Engine;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>What the game and its host agree on about the screen.</summary>
public sealed class DisplayState
{
    private static readonly Vector2 PortraitDesign = new(1080, 1920);

    /// <summary>The pixels that the host has; the picture is the largest of the design's shape that fits.</summary>
    public Vector2 WindowSize { get; set; } = new(540, 960);

    /// <summary>Asked for by the game; the host turns its window to match.</summary>
    public ScreenOrientation Orientation { get; set; }

    /// <summary>How the phone is held: it follows the window's shape.</summary>
    public ScreenOrientation DeviceOrientation =>
        WindowSize.X > WindowSize.Y ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public int TargetFrameRate { get; set; } = 60;
    public int VSyncCount { get; set; }
    public int QualityLevel { get; set; }
    public bool KeepAwake { get; set; }

    public bool IsLandscape => Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public Vector2 DesignSize => IsLandscape ? new(PortraitDesign.Y, PortraitDesign.X) : PortraitDesign;

    /// <summary>Pixels to a design unit.</summary>
    public float Scale => MathF.Max(0.01f, MathF.Min(WindowSize.X / DesignSize.X, WindowSize.Y / DesignSize.Y));

    /// <summary>The picture in pixels. Screen points count from its bottom left corner.</summary>
    public Vector2 Size => DesignSize * Scale;

    /// <summary>The bars beside or above the picture, in pixels.</summary>
    public Vector2 Margin => Vector2.Round((WindowSize - Size) / 2);

    /// <summary>Turns a window pixel, counted from the top left, into a screen point.</summary>
    public Vector2 FromWindow(Vector2 pixel) => new(pixel.X - Margin.X, Size.Y - (pixel.Y - Margin.Y));

    /// <summary>Turns design units from the screen's centre, y up, into a screen point.</summary>
    public Vector2 FromDesign(Vector2 point) => Size / 2 + point * Scale;

    public Vector2 ToDesign(Vector2 screenPoint) => (screenPoint - Size / 2) / Scale;
}

/// <summary>The running game's screen.</summary>
public static class Display
{
    public static DisplayState Current => World.Current.Display;
    public static int Width => (int)MathF.Round(Current.Size.X);
    public static int Height => (int)MathF.Round(Current.Size.Y);

    public static ScreenOrientation Orientation
    {
        get => Current.Orientation;
        set => Current.Orientation = value;
    }
}
