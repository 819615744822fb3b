namespace Wimo.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal struct SweptFilter
{
    /// <summary>The resonance at which the filter adds no peak of its own.</summary>
    public const double Flat = 0.707;

    private float tangent;
    private float damping;
    private float scale;
    private float bandState;
    private float lowState;

    public void Tune(double hertz, double resonance)
    {
        tangent = (float)Math.Tan(Math.PI * Math.Min(hertz / AudioMixer.SampleRate, 0.45));
        damping = (float)(1 / resonance);
        scale = 1 / (1 + tangent * (tangent + damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        var high = (input - (tangent + damping) * bandState - lowState) * scale;
        var band = tangent * high + bandState;
        var low = tangent * band + lowState;
        bandState = tangent * high + band;
        lowState = tangent * band + low;
        return (low, band * damping, high);
    }
}
