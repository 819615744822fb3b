namespace Wimo.Engine;

/// <summary>The running game's clock. Spans are in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 1 / 60f;

    /// <summary>The scaled length of this frame, or of the fixed step while one runs.</summary>
    public static float Delta => Clock.InFixedStep ? FixedDelta : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;
    public static float SinceStart => (float)Clock.Elapsed;
    public static float RealSinceStart => (float)Clock.RealElapsed;
    public static int Frame => Clock.Frame;
    public static DateTime UtcNow => Clock.UtcNow;
    public static DateTime Now => Clock.Now;

    private static FrameClock Clock => World.Current.Clock;
}
