namespace Wimo.Engine;

/// <summary>
/// Finished sound at the mixer's rate, left and right interleaved. 16 bits keep a tune small. A tune's samples are
/// megabytes that come and go with the music: on the collected heap they left its large blocks full of holes, which
/// it kept, so they live in memory of their own, given back whole once nothing refers to them any more.
/// </summary>
internal sealed unsafe class StereoPcm
{
    private readonly short* data;
    private readonly bool mapped;

    /// <summary>Silence of the given length.</summary>
    public StereoPcm(int frames)
    {
        Frames = frames;
        data = (short*)NativeHeap.Zeroed((nuint)Bytes, out mapped);
    }

    ~StereoPcm() => NativeHeap.Free(data, (nuint)Bytes, mapped);

    public int Frames { get; }

    public long Bytes => (long)Frames * 2 * sizeof(short);

    /// <summary>The samples to write, while they are being made by whoever holds this.</summary>
    public Span<short> Data => new(data, Frames * 2);

    /// <summary>The value, from -1 to 1, at a frame that may lie between two stored ones.</summary>
    public float At(double frame, int channel, bool loop)
    {
        var index = (int)frame;
        float here = data[index * 2 + channel];
        float next =
            index + 1 < Frames ? data[index * 2 + 2 + channel]
            : loop ? data[channel]
            : 0;
        // Until the samples are read: otherwise the collector could free them once their address is taken.
        GC.KeepAlive(this);
        return (here + (next - here) * (float)(frame - index)) / short.MaxValue;
    }
}
