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

    public void Dispose()
    {
        if (large == null)
            return;
        NativeHeap.Free(large, Bytes, mapped);
        large = null;
    }
}
