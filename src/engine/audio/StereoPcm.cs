namespace Wimo.Engine;

/// <summary>
/// Finished sound at the mixer's rate, left and right interleaved. 16 bits keep a tune small. A tune's samples are
/// megabytes that come and go with the music: on the collected heap they left its large blocks full of holes, which
/// it kept committed, so they live in memory of their own. Whoever reads them holds them; the last to let go gives
/// the memory back at once, and samples that somebody forgot to let go are freed once nothing refers to them.
/// </summary>
internal sealed unsafe class StereoPcm
{
    private readonly short* data;
    private readonly nuint blockBytes;
    private readonly bool mapped;
    private int holders = 1;

    /// <summary>Silence of the given length, held once by whoever made it.</summary>
    public StereoPcm(int frames)
    {
        Frames = frames;
        blockBytes = (nuint)Bytes;
        data = (short*)NativeHeap.Zeroed(blockBytes, out mapped);
    }

    /// <summary>Takes over a block from <see cref="NativeHeap.Zeroed"/>, at least <see cref="Bytes"/> long.</summary>
    internal StereoPcm(int frames, void* block, nuint blockBytes, bool mapped)
    {
        Frames = frames;
        data = (short*)block;
        this.blockBytes = blockBytes;
        this.mapped = mapped;
    }

    ~StereoPcm() => Free();

    public int Frames { get; }

    public long Bytes => (long)Frames * 2 * sizeof(short);

    /// <summary>The samples to write, while they are being made by whoever holds this.</summary>
    public Span<short> Data => new(data, Frames * 2);

    /// <summary>Whether every hold has been let go, and the memory with it.</summary>
    public bool IsGivenBack => Volatile.Read(ref holders) == 0;

    /// <summary>Holds the samples once more; false once they have been given back.</summary>
    public bool TryHold()
    {
        for (var count = Volatile.Read(ref holders); count > 0; count = Volatile.Read(ref holders))
            if (Interlocked.CompareExchange(ref holders, count + 1, count) == count)
                return true;
        return false;
    }

    /// <summary>Lets go of one hold; the last one gives the memory back.</summary>
    public void Release()
    {
        if (Interlocked.Decrement(ref holders) != 0)
            return;
        Free();
        GC.SuppressFinalize(this);
    }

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

    private void Free() => NativeHeap.Free(data, blockBytes, mapped);
}
