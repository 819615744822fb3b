namespace Wimo.Engine;

/// <summary>A looping recording: new samples overwrite the oldest. It is analysed and never played aloud.</summary>
internal sealed class MicrophoneClip(int seconds, int sampleRate) : AudioClip("Microphone", seconds)
{
    private readonly float[] ring = new float[seconds * sampleRate];
    private long recorded;

    public int Position => (int)(recorded % ring.Length);

    public void RecordFrom(IMicrophoneDevice device)
    {
        int room;
        int read;
        do
        {
            room = ring.Length - Position;
            read = device.Read(ring.AsSpan(Position));
            recorded += read;
        } while (read == room);
    }

    /// <summary>Always the newest sound, wherever the play head is: a game should answer a shout at once.</summary>
    internal override void ReadUpTo(PlayHead head, int channel, Span<float> samples)
    {
        var step = (double)sampleRate / AudioMixer.SampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            var at = recorded - 1 - (samples.Length - i) * step;
            var index = (long)at;
            samples[i] =
                at < 0
                    ? 0
                    : float.Lerp(ring[index % ring.Length], ring[(index + 1) % ring.Length], (float)(at - index));
        }
    }
}
