namespace Wimo.Desktop;

/// <summary>Vibration as a gamepad's rumble, else as a shake of the picture.</summary>
/// <param name="rumble">Takes seconds and strength, and says whether a gamepad is rumbling.</param>
public sealed class Vibrator(FrameClock clock, Func<float, float, bool>? rumble) : IVibrator
{
    /// <summary>In design units, at full strength.</summary>
    private const float Reach = 14;

    /// <summary>A buzz that a hand feels is too short for an eye to see.</summary>
    private const float ShortestShake = 0.15f;

    private double began;
    private float duration;
    private float strength;

    /// <summary>How often the game has vibrated.</summary>
    public int Count { get; private set; }

    /// <summary>How far the picture is pushed aside in this frame, in design units.</summary>
    public Vector2 Shake
    {
        get
        {
            var age = (float)(clock.RealElapsed - began);
            if (age >= duration)
                return Vector2.Zero;
            var side = clock.Frame % 2 == 0 ? 1 : -1;
            return new Vector2(side, 0.5f * MathF.Sin(age * 70)) * Reach * strength * (1 - age / duration);
        }
    }

    public void Vibrate(float seconds, float strength)
    {
        if (strength > 0)
            Count++;
        var rumbles = rumble?.Invoke(seconds, strength) ?? false;
        began = clock.RealElapsed;
        duration = rumbles ? 0 : Math.Max(seconds, ShortestShake);
        this.strength = Maths.Clamp01(strength);
    }
}
