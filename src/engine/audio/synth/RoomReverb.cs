namespace Wimo.Engine;

/// <summary>The sound of a room: parallel echoes that grow duller, smeared by all-pass delays.</summary>
internal static class RoomReverb
{
    private const float Brightness = 0.45f;
    private const float Smear = 0.6f;

    /// <summary>Samples by which the right channel's delays are longer, which makes the room wide.</summary>
    private const int StereoSpread = 37;

    // In samples. Primes, so that the echoes do not pile up into a pitch.
    private static readonly int[] EchoDelays = [1237, 1381, 1523, 1667, 1811, 1949];
    private static readonly int[] SmearDelays = [601, 443, 251];

    public static void Apply(float[] samples, int channel, double level, double seconds)
    {
        // Bass in a room only muddies the tune.
        var source = new float[samples.Length];
        SweptFilter bassCut = default;
        bassCut.Tune(220, SweptFilter.Flat);
        for (var i = 0; i < samples.Length; i++)
            source[i] = bassCut.Next(samples[i]).High;

        var room = new float[samples.Length];
        foreach (var delay in EchoDelays)
            AddEcho(source, room, delay + channel * StereoSpread, seconds);
        foreach (var delay in SmearDelays)
            Diffuse(room, delay + channel * StereoSpread);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += room[i] * (float)level;
    }

    private static void AddEcho(float[] source, float[] room, int delay, double seconds)
    {
        var feedback = (float)Math.Pow(0.001, delay / (seconds * AudioMixer.SampleRate));
        var gain = MathF.Sqrt((1 - feedback * feedback) / EchoDelays.Length);
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < source.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            dulled += (line[at] - dulled) * Brightness;
            room[i] += dulled * gain;
            line[at] = source[i] + dulled * feedback;
        }
    }

    private static void Diffuse(float[] room, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < room.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var entering = room[i] + line[at] * Smear;
            room[i] = line[at] - entering * Smear;
            line[at] = entering;
        }
    }
}
