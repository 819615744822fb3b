namespace Wimo.Engine;

/// <summary>A string as a ring of samples that grows duller each time round.</summary>
internal sealed class PluckedString
{
    private readonly double[] ring;
    private readonly double tuning;
    private int index;
    private double lastSample;
    private double lastAverage;
    private double lastTuned;

    /// <param name="period">In samples.</param>
    public PluckedString(double period, Random random)
    {
        // Averaging delays by half a sample; an all-pass makes up the fraction that the ring cannot.
        ring = new double[Math.Max(2, (int)(period - 0.6))];
        var fraction = period - 0.5 - ring.Length;
        tuning = (1 - fraction) / (1 + fraction);

        // The shape of a string pulled aside near its end, and the scratch of the finger.
        const double finger = 0.18;
        for (var i = 0; i < ring.Length; i++)
        {
            var along = (double)i / ring.Length;
            ring[i] = Math.Min(along / finger, (1 - along) / (1 - finger)) + (random.NextDouble() - 0.5) * 0.6;
        }
        var offset = ring.Average();
        for (var i = 0; i < ring.Length; i++)
            ring[i] -= offset;
    }

    public double Next()
    {
        var sample = ring[index];
        var average = (sample + lastSample) / 2;
        ring[index] = lastTuned = tuning * (average - lastTuned) + lastAverage;
        lastSample = sample;
        lastAverage = average;
        index = (index + 1) % ring.Length;
        return sample;
    }
}
