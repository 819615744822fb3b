namespace Wimo.Engine;

/// <summary>
/// Samples being synthesised, zeroed at first. A tune is worked on in buffers of tens of megabytes that live for a
/// moment: on the collected heap, each one pushed the collector into another full collection, which stops the frame, so
/// a large buffer has pages of its own, given back as soon as it is done with. Small ones stay on the heap, where
/// garbage that dies young costs next to nothing.
/// </summary>
internal sealed unsafe class SampleBuffer : IDisposable
{
    /// <summary>The size from which the collector keeps an array with those it seldom collects.</summary>
    private const int LargeBytes = 85_000;

    private readonly float[]? small;
    private readonly bool mapped;
    private float* large;

    public SampleBuffer(int length)
    {
        Length = length;
        if (Bytes < LargeBytes)
            small = new float[length];
        else
            large = (float*)NativeHeap.Zeroed(Bytes, out mapped);
    }

    public int Length { get; }

    public Span<float> Span =>
        small
        ?? (large != null ? new Span<float>(large, Length) : throw new ObjectDisposedException(nameof(SampleBuffer)));

    private nuint Bytes => (nuint)Length * sizeof(float);

    /// <summary>
    /// Gives this buffer's memory to finished stereo of <paramref name="frames"/> frames, whose four bytes a frame are
    /// as many as a sample's here: a frame may be written over the sample that it is made from, so that a tune is
    /// never held three times over while it is finished. What lies past the frames is given back. Null for a small
    /// buffer, which lives on the collected heap. Afterwards this buffer is empty.
    /// </summary>
    public StereoPcm? HandOver(int frames)
    {
        if (large == null || (nuint)frames * sizeof(float) > Bytes)
            return null;
        var kept = NativeHeap.Shorten(large, Bytes, (nuint)frames * sizeof(float), mapped);
        var pcm = new StereoPcm(frames, large, kept, mapped);
        large = null;
        return pcm;
    }

    public void Dispose()
    {
        if (large == null)
            return;
        NativeHeap.Free(large, Bytes, mapped);
        large = null;
    }
}
