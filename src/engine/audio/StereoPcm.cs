namespace Wimo.Engine;

/// <summary>Finished sound at the mixer's rate, left and right interleaved. 16 bits keep a tune small.</summary>
internal sealed class StereoPcm(short[] data)
{
    public int Frames { get; } = data.Length / 2;

    public long Bytes => (long)data.Length * sizeof(short);

    /// <summary>The value, from -1 to 1, at a frame that may lie between two stored ones.</summary>
    public float At(double frame, int channel, bool loop)
    {
        var index = (int)frame;
        float here = data[index * 2 + channel];
        float next =
            index + 1 < Frames ? data[index * 2 + 2 + channel]
            : loop ? data[channel]
            : 0;
        return (here + (next - here) * (float)(frame - index)) / short.MaxValue;
    }
}
