using NWaves.Transforms;

namespace Wimo.Engine;

/// <summary>Turns samples into a spectrum. It keeps its buffers, because it is asked every frame.</summary>
internal sealed class SpectrumAnalyser
{
    /// <summary>The cosine terms of the Blackman-Harris window; the first is its mean.</summary>
    private static readonly double[] WindowTerms = [0.35875, -0.48829, 0.14128, -0.01168];

    private RealFft? fft;
    private float[] window = [];
    private float[] input = [];
    private float[] real = [];
    private float[] imaginary = [];

    /// <summary>The buffer to fill before <see cref="Analyse"/>: two samples for each bin.</summary>
    public Span<float> InputFor(int bins)
    {
        var size = bins * 2;
        if (input.Length != size)
        {
            fft = new RealFft(size);
            window = [.. Enumerable.Range(0, size).Select(i => WindowAt((double)i / size))];
            (input, real, imaginary) = (new float[size], new float[size], new float[size]);
        }
        return input;
    }

    public void Analyse(Span<float> bins)
    {
        for (var i = 0; i < input.Length; i++)
            input[i] *= window[i];
        fft!.Direct(input, real, imaginary);

        var scale = (float)(2 / (input.Length * WindowTerms[0]));
        for (var i = 0; i < bins.Length; i++)
            bins[i] = MathF.Sqrt(real[i] * real[i] + imaginary[i] * imaginary[i]) * scale;
    }

    private static float WindowAt(double progress) =>
        (float)WindowTerms.Select((term, order) => term * Math.Cos(Math.Tau * order * progress)).Sum();
}
