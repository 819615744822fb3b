/*
 * Plays Android vibration patterns on the desktop's motor. VibrationEffects builds a pattern from
 * the game's arguments, and VibratorService runs its PlayOn as a routine, one at a time. Shorter
 * forms of vibrate are first turned into a pattern, so there is one way to play them all.
 */
using System.Collections;

namespace Wimo.Desktop;

/// <summary>A vibration pattern: so many milliseconds at each amplitude, repeated from an index unless that is -1.</summary>
internal sealed class VibrationEffect(long[] timings, int[]? amplitudes, int repeat) : StandIn
{
    /// <summary>
    /// Marks a step without a strength of its own, which PlayOn plays at full strength.
    /// </summary>
    public const int DefaultAmplitude = -1;

    public IEnumerator PlayOn(IVibrator motor)
    {
        // After the last step the index jumps to repeat. Three timings with repeat 1 play 0, 1, 2,
        // 1, 2 and so on until stopped; repeat -1 fails the first test and ends the loop.
        for (var step = 0; step >= 0 && step < timings.Length; step = step + 1 < timings.Length ? step + 1 : repeat)
        {
            // Without amplitudes, a pattern is a pause and a buzz in turn.
            var amplitude = amplitudes?[step] ?? (step % 2 == 0 ? 0 : DefaultAmplitude);
            var seconds = timings[step] / 1000f;
            // Amplitudes up to 255 become a strength up to 1, so 51 gives 0.2.
            motor.Vibrate(seconds, amplitude == DefaultAmplitude ? 1 : amplitude / 255f);
            yield return Wait.RealSeconds(seconds);
        }
    }
}

/// <summary>The class that makes vibration patterns.</summary>
internal sealed class VibrationEffects : StandIn
{
    public override object? Get(string field) =>
        field == "DEFAULT_AMPLITUDE" ? VibrationEffect.DefaultAmplitude : base.Get(field);

    /// <summary>
    /// The types must match exactly: a time passed as int fits no case and throws, as do timings
    /// and amplitudes of unequal length.
    /// </summary>
    public override object? Call(string method, params object?[] arguments) =>
        (method, arguments) switch
        {
            ("createOneShot", [long time, int amplitude]) => new VibrationEffect([time], [amplitude], -1),
            ("createWaveform", [long[] timings, int repeat]) => new VibrationEffect(timings, null, repeat),
            ("createWaveform", [long[] timings, int[] amplitudes, int repeat])
                when timings.Length == amplitudes.Length => new VibrationEffect(timings, amplitudes, repeat),
            _ => base.Call(method, arguments),
        };
}

/// <summary>Android's vibrator service, played on the desktop's vibrator.</summary>
internal sealed class VibratorService(IVibrator motor) : StandIn
{
    private Routine? playing;

    /// <summary>
    /// Cancelling plays a pattern of 0 ms at strength 0, which replaces the running one and
    /// silences the motor.
    /// </summary>
    public override object? Call(string method, params object?[] arguments) =>
        (method, arguments) switch
        {
            ("vibrate", [VibrationEffect effect]) => Play(effect),
            ("vibrate", [long time]) => Play(new([time], [VibrationEffect.DefaultAmplitude], -1)),
            ("vibrate", [long[] timings, int repeat]) => Play(new(timings, null, repeat)),
            ("cancel", []) => Play(new([0], [0], -1)),
            ("hasVibrator" or "hasAmplitudeControl", []) => true,
            _ => base.Call(method, arguments),
        };

    private object? Play(VibrationEffect effect)
    {
        // The old routine must end first, or two patterns would drive the motor in turn.
        playing?.Stop();
        playing = Routine.Start(effect.PlayOn(motor));
        return null;
    }
}
