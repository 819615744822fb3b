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

    public static void Apply(Span<float> samples, int channel, double level, double seconds)
    {
        Echo[] echoes = [.. EchoDelays.Select(delay => new Echo(delay + channel * StereoSpread, seconds))];
        Diffuser[] diffusers = [.. SmearDelays.Select(delay => new Diffuser(delay + channel * StereoSpread))];

        // Bass in a room only muddies the tune.
        SweptFilter bassCut = default;
        bassCut.Tune(220, SweptFilter.Flat);

        foreach (ref var sample in samples)
        {
            var source = bassCut.Next(sample).High;
            var room = 0f;
            foreach (var echo in echoes)
                room += echo.Next(source);
            foreach (var diffuser in diffusers)
                room = diffuser.Next(room);
            sample += room * (float)level;
        }
    }

    private sealed class Echo
    {
        private readonly float[] line;
        private readonly float feedback;
        private readonly float gain;
        private float dulled;
        private int at;

        public Echo(int delay, double seconds)
        {
            line = new float[delay];
            feedback = (float)Math.Pow(0.001, delay / (seconds * AudioMixer.SampleRate));
            gain = MathF.Sqrt((1 - feedback * feedback) / EchoDelays.Length);
        }

        public float Next(float input)
        {
            dulled += (line[at] - dulled) * Brightness;
            line[at] = input + dulled * feedback;
            at = at + 1 == line.Length ? 0 : at + 1;
            return dulled * gain;
        }
    }

    private sealed class Diffuser(int delay)
    {
        private readonly float[] line = new float[delay];
        private int at;

        public float Next(float input)
        {
            var entering = input + line[at] * Smear;
            var output = line[at] - entering * Smear;
            line[at] = entering;
            at = at + 1 == line.Length ? 0 : at + 1;
            return output;
        }
    }
}
