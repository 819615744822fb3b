/*
 * Advances a time each frame, up or down, and writes it to a label until the target is reached.
 * One of the Initialize methods chooses direction, format and target; StartTimer then runs
 * TrackTime, which raises the event once and ends.
 */
namespace WimoFramework.WimoGame;

/// <summary>How a timer writes its time.</summary>
public enum WimoTimerFormat
{
    minutes_seconds,
    minutes_seconds_milliseconds,
}

public delegate void wimoTimerDelegate(WimoTimer timer);

/// <summary>Shows a running time in a label, counting up or down, and says when it reaches its target.</summary>
public class WimoTimer : Component
{
    public WimoTimerFormat timerFormat;
    public Label timerText = null!;
    public bool isTimerCountingDown;
    public bool hasFixedDuration;
    public float duration;

    private bool timerStarted;
    private Routine? timerRoutine;
    private float currentTimeElapsed;

    public event wimoTimerDelegate? OnTargetTimeReached;

    /// <summary>
    /// Minutes are not carried into hours, so 3600 seconds give 60:00. With the longer format,
    /// 75.25 seconds give 01:15:25: the fraction is scaled by 99, which keeps it within two digits
    /// after rounding.
    /// </summary>
    public static string ConvertFloatSecondsToString(float seconds, WimoTimerFormat timerFormat)
    {
        var whole = (int)MathF.Floor(seconds);
        var clock = $"{whole / 60:00}:{whole % 60:00}";
        return timerFormat switch
        {
            WimoTimerFormat.minutes_seconds => clock,
            WimoTimerFormat.minutes_seconds_milliseconds => $"{clock}:{(seconds - whole) * 99:00}",
            _ => "",
        };
    }

    public virtual void InitializeTimerFromZero(float durationInSeconds, WimoTimerFormat format)
    {
        // Must come first, because the shorter overload clears hasFixedDuration.
        InitializeTimerFromZero(format);
        (duration, hasFixedDuration) = (durationInSeconds, true);
    }

    public virtual void InitializeTimerFromZero(WimoTimerFormat format)
    {
        (timerFormat, currentTimeElapsed) = (format, 0);
        timerStarted = isTimerCountingDown = hasFixedDuration = false;
    }

    public virtual void InitializeCountdownTimer(float durationInSeconds, WimoTimerFormat format)
    {
        timerFormat = format;
        duration = currentTimeElapsed = durationInSeconds;
        isTimerCountingDown = hasFixedDuration = true;
    }

    public virtual void StartTimer()
    {
        timerStarted = true;
        // Stops the earlier routine, as two at once would advance the time twice a frame. The time
        // itself is kept, so counting goes on from its present value.
        timerRoutine?.Stop();
        timerRoutine = StartRoutine(TrackTime());
    }

    public virtual void StopAndResetTimer()
    {
        timerStarted = false;
        timerRoutine?.Stop();
        // Zero in both directions, so a countdown needs InitializeCountdownTimer again before its
        // next start.
        currentTimeElapsed = 0;
    }

    public virtual float GetCurrentTime() => currentTimeElapsed;

    protected virtual IEnumerator TrackTime()
    {
        while (timerStarted)
        {
            currentTimeElapsed += isTimerCountingDown ? -Time.Delta : Time.Delta;
            // Only the label is held at zero; the last step of a countdown can leave
            // currentTimeElapsed slightly negative.
            timerText.Text = ConvertFloatSecondsToString(MathF.Max(0, currentTimeElapsed), timerFormat);
            // Counting up without a fixed duration has no target and runs until it is stopped.
            if (isTimerCountingDown ? currentTimeElapsed <= 0 : hasFixedDuration && duration <= currentTimeElapsed)
            {
                OnTargetTimeReached?.Invoke(this);
                yield break;
            }
            yield return null;
        }
    }
}
