namespace Wimo.Engine;

/// <summary>A microphone without a room: it hears what it is fed, at the pace of the run's clock, and else silence.</summary>
public sealed class HeadlessMicrophone : IMicrophoneDevice
{
    private readonly Queue<float> fed = new();
    private double startedAt;
    private long delivered;

    public bool IsOpen { get; private set; }

    public int SampleRate { get; private set; } = 44100;

    /// <summary>Queues samples, at <see cref="SampleRate"/>, to be heard after those fed before.</summary>
    public void Feed(IEnumerable<float> samples)
    {
        foreach (var sample in samples)
            fed.Enqueue(sample);
    }

    public void FeedTone(float hertz, float seconds, float amplitude = 0.5f) =>
        Feed(
            Enumerable
                .Range(0, (int)(seconds * SampleRate))
                .Select(i => amplitude * (float)Math.Sin(Math.Tau * hertz * i / SampleRate))
        );

    public bool Start(int sampleRate)
    {
        (SampleRate, startedAt, delivered) = (sampleRate, World.Current.Clock.RealElapsed, 0);
        return IsOpen = true;
    }

    public int Read(Span<float> samples)
    {
        var due = (long)((World.Current.Clock.RealElapsed - startedAt) * SampleRate) - delivered;
        var count = (int)Math.Min(due, samples.Length);
        foreach (ref var sample in samples[..count])
            sample = fed.TryDequeue(out var next) ? next : 0;
        delivered += count;
        return count;
    }

    public void Stop()
    {
        IsOpen = false;
        fed.Clear();
    }
}
