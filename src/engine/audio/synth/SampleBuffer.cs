using System.Runtime.InteropServices;

namespace Wimo.Engine;

/// <summary>
/// Samples being synthesised, zeroed at first, outside the collected heap. A tune is worked on in buffers of tens of
/// megabytes that live for a moment: on the heap, each one made the collector compact everything, in the frame, and
/// kept its memory long after.
/// </summary>
internal sealed unsafe class SampleBuffer : IDisposable
{
    private float* samples;

    public SampleBuffer(int length)
    {
        Length = length;
        samples = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(length, 1), sizeof(float));
    }

    public int Length { get; }

    public Span<float> Span =>
        samples != null ? new(samples, Length) : throw new ObjectDisposedException(nameof(SampleBuffer));

    public void Dispose()
    {
        NativeMemory.Free(samples);
        samples = null;
    }
}
