namespace Wimo.Engine;

/// <summary>The time of one run. The game reads it through <see cref="Time"/>.</summary>
public sealed class FrameClock(TimeProvider? wallClock)
{
    private DateTime simulated = new(2025, 6, 14, 10, 0, 0, DateTimeKind.Utc);

    public int Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double RealElapsed { get; private set; }
    public DateTime UtcNow => wallClock?.GetUtcNow().UtcDateTime ?? simulated;

    /// <summary>A simulated phone lives in UTC, so that runs repeat on every machine.</summary>
    public DateTime Now =>
        wallClock == null ? DateTime.SpecifyKind(simulated, DateTimeKind.Local) : UtcNow.ToLocalTime();

    internal bool InFixedStep { get; set; }

    /// <summary>Moves a simulated date on without running frames, as when the phone lay in a pocket.</summary>
    public void Skip(TimeSpan time) => simulated += time;

    internal void Advance(float seconds, float longestFrame)
    {
        Frame++;
        UnscaledDelta = MathF.Min(seconds, longestFrame);
        Delta = UnscaledDelta * Scale;
        Elapsed += Delta;
        RealElapsed += seconds;
        Skip(TimeSpan.FromSeconds(seconds));
    }
}
