namespace Wimo.Engine;

/// <summary>Makes a layer's raw wave, sample by sample.</summary>
internal sealed class Oscillator(Waveform wave, double modulatorRatio, Random random)
{
    private double phase;
    private double modulatorPhase;
    private PluckedString? plucked;

    /// <param name="step">The frequency, in cycles per sample.</param>
    /// <param name="modulation">How far the modulator bends a sine, in radians.</param>
    public float Next(double step, double modulation)
    {
        var value = wave switch
        {
            Waveform.Sine when modulation == 0 => Math.Sin(Math.Tau * phase),
            Waveform.Sine => Math.Sin(Math.Tau * phase + modulation * Math.Sin(Math.Tau * modulatorPhase)),
            Waveform.Triangle => 4 * Math.Abs(Wrap(phase + 0.75) - 0.5) - 1,
            Waveform.Saw => Saw(phase, step),
            Waveform.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5), step),
            Waveform.Pluck => (plucked ??= new PluckedString(1 / step, random)).Next(),
            _ => random.NextDouble() * 2 - 1,
        };
        phase = Wrap(phase + step);
        modulatorPhase = Wrap(modulatorPhase + step * modulatorRatio);
        return (float)value;
    }

    private static double Wrap(double phase) => phase - (int)phase;

    /// <summary>A ramp whose jump is rounded off over two samples; a sharp one folds back as out-of-tune whistles.</summary>
    private static double Saw(double phase, double step)
    {
        // Falling, so that it is in step with a sine of the same pitch instead of cancelling it.
        var ramp = 1 - 2 * phase;
        if (phase < step)
            return ramp - (1 - phase / step) * (1 - phase / step);
        if (phase > 1 - step)
            return ramp + (1 + (phase - 1) / step) * (1 + (phase - 1) / step);
        return ramp;
    }
}
