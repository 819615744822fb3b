namespace WimoFramework.WimoGame;

/// <summary>Measures how loud and how high the latest output of an audio source is.</summary>
public sealed class PitchAnalyser
{
    /// <summary>The output's sample rate, in Hz.</summary>
    public const int FREQUENCY = 48000;
    public const int SAMPLE_COUNT = 1024;

    /// <summary>The level that counts as 0 dB.</summary>
    public const float RMS_TO_DB = 0.1f;

    /// <summary>The strength from which an overtone is heard.</summary>
    public const float THRESHOLD = 0.02f;

    /// <summary>Silence lies this many dB below zero.</summary>
    public const float CLAMP = 160;

    private readonly float[] samples = new float[SAMPLE_COUNT];
    private readonly float[] spectrum = new float[SAMPLE_COUNT];

    public float rmsValue { get; private set; }
    public float dbValue { get; private set; } = -CLAMP;

    /// <summary>In Hz: the highest overtone that is heard, or failing one the strongest.</summary>
    public float pitchValue { get; private set; }

    public void Analyse(AudioSource source)
    {
        source.GetOutputData(samples);
        var energy = 0f;
        foreach (var sample in samples)
            energy += sample * sample;
        rmsValue = MathF.Sqrt(energy / SAMPLE_COUNT);
        dbValue = MathF.Max(20 * MathF.Log10(rmsValue / RMS_TO_DB), -CLAMP);

        source.GetSpectrumData(spectrum);
        pitchValue = Refined(Peak()) * (FREQUENCY / 2f) / SAMPLE_COUNT;
    }

    private int Peak()
    {
        var (best, bestBin) = (0f, 0);
        for (var bin = 0; bin < SAMPLE_COUNT; bin++)
            if (spectrum[bin] > best || spectrum[bin] > THRESHOLD)
                (best, bestBin) = (spectrum[bin], bin);
        return bestBin;
    }

    /// <summary>Moves a peak towards its stronger neighbour.</summary>
    private float Refined(int bin)
    {
        if (bin is 0 or SAMPLE_COUNT - 1)
            return bin;
        var (left, right) = (spectrum[bin - 1] / spectrum[bin], spectrum[bin + 1] / spectrum[bin]);
        return bin + 0.5f * (right * right - left * left);
    }
}
