namespace Wimo.Engine;

/// <summary>The phone's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>Replaces any vibration that is going on; a strength of 0 stops it.</summary>
    /// <param name="strength">From 0 to 1.</param>
    void Vibrate(float seconds, float strength);
}
