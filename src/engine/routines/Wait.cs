namespace Wimo.Engine;

internal enum RoutinePhase
{
    Frame,
    EndOfFrame,
}

/// <summary>
/// What a routine yields to wait for. It may also yield null (one frame), another routine's steps, or a task.
/// </summary>
public abstract class Wait
{
    public static Wait EndOfFrame { get; } = new ForPhase(RoutinePhase.EndOfFrame);

    internal virtual RoutinePhase Phase => RoutinePhase.Frame;

    public static Wait Seconds(float seconds) => new ForTime(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new ForTime(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    /// <summary>Asked once a frame, from the frame after the yield on.</summary>
    protected internal abstract bool IsOver();

    private sealed class ForPhase(RoutinePhase phase) : Wait
    {
        internal override RoutinePhase Phase => phase;

        protected internal override bool IsOver() => true;
    }

    private sealed class ForTime(float seconds, bool scaled) : Wait
    {
        private const double Rounding = 1e-5;
        private double left = seconds;

        protected internal override bool IsOver() => (left -= scaled ? Time.Delta : Time.UnscaledDelta) <= Rounding;
    }

    private sealed class ForCondition(Func<bool> condition) : Wait
    {
        protected internal override bool IsOver() => condition();
    }
}
