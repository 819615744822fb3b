namespace Wimo.Playtest;

/// <summary>
/// Sounds as a phone's microphone hears them at a playground, made here: voices from a pulsing throat shaped by the
/// mouth's resonances, noise shaped as breath or wind, and the microphone's own hiss and clipping under all of them.
/// </summary>
internal sealed class Sounds(int seed)
{
    public const int Rate = 44100;

    /// <summary>Where a mouth rings for each vowel, in Hz, with how wide each ring is.</summary>
    private static readonly (float Hertz, float Width)[] ChildEe =
    [
        (450, 80),
        (3200, 160),
        (3900, 250),
        (4800, 300),
        (5800, 400),
    ];
    private static readonly (float Hertz, float Width)[] ChildAa =
    [
        (1050, 120),
        (1600, 140),
        (3300, 250),
        (4800, 300),
        (5800, 400),
    ];
    private static readonly (float Hertz, float Width)[] ManEe =
    [
        (270, 60),
        (2290, 120),
        (3010, 200),
        (3500, 250),
        (4400, 300),
    ];
    private static readonly (float Hertz, float Width)[][] ManVowels =
    [
        [(730, 90), (1090, 110), (2440, 170), (3500, 250), (4400, 300)],
        [(530, 70), (1840, 100), (2480, 160), (3500, 250), (4400, 300)],
        [(300, 60), (870, 90), (2240, 150), (3500, 250), (4400, 300)],
        [(570, 80), (840, 90), (2410, 160), (3500, 250), (4400, 300)],
        ManEe,
    ];

    /// <summary>How steeply a voice's overtones fall, per octave: talking is steeper than yelling.</summary>
    private const float TalkingTilt = 1;
    private const float YellingTilt = 0.6f;

    private readonly Random random = new(seed);

    /// <summary>The sounds that <see cref="Made"/> knows by name.</summary>
    public static readonly string[] Names =
    [
        "hiss",
        "shhh",
        "parent talking",
        "child's ee",
        "child's ee in playground noise",
        "man's ee at 88 Hz",
        "child's aa",
        "sweep up from 500 Hz to 5 kHz",
    ];

    /// <summary>A sound of <see cref="Names"/> at a level, as the microphone delivers it.</summary>
    /// <param name="dbfs">
    /// The RMS level. A yell's is the voice's own, not counting the breaths between yells; in playground noise, the
    /// noise is 5 dB below the voice.
    /// </param>
    public static float[] Made(string sound, float dbfs, int seed, float seconds = 16)
    {
        var sounds = new Sounds(seed);
        var made = sound switch
        {
            "hiss" => AtLevel(sounds.Hiss(seconds), dbfs),
            "shhh" => AtLevel(sounds.Shush(seconds), dbfs),
            "parent talking" => AtLevel(sounds.Talk(seconds), dbfs),
            "child's ee" => Yelled(800, ChildEe),
            "child's ee in playground noise" => Mixed(
                Yelled(800, ChildEe),
                AtLevel(sounds.Playground(seconds), dbfs - 5)
            ),
            "man's ee at 88 Hz" => Yelled(88, ManEe),
            "child's aa" => Yelled(800, ChildAa),
            "sweep up from 500 Hz to 5 kHz" => AtLevel(Sweep(500, 5000, 4), dbfs),
            _ => throw new ArgumentException($"No sound is called \"{sound}\".", nameof(sound)),
        };
        return sounds.Heard(made);

        float[] Yelled(float pitch, (float, float)[] mouth) =>
            sounds.InYells(AtLevel(sounds.Vowel(pitch, mouth, seconds), dbfs));
    }

    public static float[] AtLevel(float[] sound, float dbfs)
    {
        var rms = MathF.Sqrt(sound.Sum(sample => sample * sample) / sound.Length);
        var gain = MathF.Pow(10, dbfs / 20) / rms;
        return [.. sound.Select(sample => sample * gain)];
    }

    /// <summary>What the microphone delivers: the sound over its own hiss, clipped at full scale.</summary>
    public float[] Heard(float[] sound)
    {
        var floor = AtLevel(Hiss(sound.Length / (float)Rate), -66);
        return [.. sound.Select((sample, i) => Math.Clamp(sample + floor[i], -1, 1))];
    }

    public static float[] Mixed(float[] one, float[] other) => [.. one.Select((sample, i) => sample + other[i])];

    /// <summary>Yelled the way a child yells: a breath, a second or so of voice, a breath again.</summary>
    public float[] InYells(float[] sound)
    {
        var shaped = new float[sound.Length];
        for (var start = 0; start < sound.Length; )
        {
            var (length, gap) = ((int)(Rate * Between(0.9f, 1.5f)), (int)(Rate * Between(0.3f, 0.6f)));
            for (var i = 0; i < length && start + i < sound.Length; i++)
                shaped[start + i] = sound[start + i] * Swell(i, length, Rate / 12);
            start += length + gap;
        }
        return shaped;
    }

    public float[] Hiss(float seconds) => [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(_ => Gaussian())];

    /// <summary>"Shhh": breath pushed through the teeth, most of it above 2 kHz.</summary>
    public float[] Shush(float seconds) => Resonant(HighPassed(HighPassed(Hiss(seconds), 1800), 1800), 3800, 2500);

    /// <summary>A vowel yelled and held, its pitch wavering as a voice's does.</summary>
    /// <param name="pitch">The throat's, in Hz.</param>
    public float[] Vowel(float pitch, (float Hertz, float Width)[] mouth, float seconds)
    {
        var sound = new float[(int)(seconds * Rate)];
        Voice(sound, 0, sound.Length, pitch, mouth, glide: 0, YellingTilt);
        return sound;
    }

    /// <summary>A man talking: syllables of changing vowels and pitch, some hissed consonants, and pauses.</summary>
    public float[] Talk(float seconds)
    {
        var sound = new float[(int)(seconds * Rate)];
        for (var start = 0; start < sound.Length; )
        {
            var length = (int)(Rate * Between(0.12f, 0.3f));
            if (random.Next(4) == 0)
            {
                var hiss = Shush(length / (float)Rate);
                for (var i = 0; i < hiss.Length && start + i < sound.Length; i++)
                    sound[start + i] += 0.3f * hiss[i] * Swell(i, hiss.Length, Rate / 100);
                start += length;
            }
            var vowel = ManVowels[random.Next(ManVowels.Length)];
            Voice(sound, start, length, Between(100, 140), vowel, glide: Between(-0.15f, 0.05f), TalkingTilt);
            start += length + (random.Next(5) == 0 ? (int)(Rate * Between(0.2f, 0.6f)) : Rate / 40);
        }
        return sound;
    }

    /// <summary>A pure tone rising steadily from one pitch to another, an octave in the same time all the way.</summary>
    public static float[] Sweep(float from, float to, float seconds)
    {
        var (sound, phase) = (new float[(int)(seconds * Rate)], 0.0);
        for (var i = 0; i < sound.Length; i++)
        {
            phase += Math.Tau * from * Math.Pow(to / from, i / (double)sound.Length) / Rate;
            sound[i] = (float)Math.Sin(phase);
        }
        return sound;
    }

    /// <summary>Wind and traffic, children calling further off, and the knocks of the equipment.</summary>
    public float[] Playground(float seconds)
    {
        var sound = LowPassed(Hiss(seconds), 400);
        var babble = new float[sound.Length];
        for (var start = 0; start < babble.Length; start += (int)(Rate * Between(0.05f, 0.4f)))
        {
            var mouth = random.Next(3) switch
            {
                0 => ChildEe,
                1 => ChildAa,
                _ => ManVowels[random.Next(ManVowels.Length)],
            };
            var length = Math.Min((int)(Rate * Between(0.15f, 0.7f)), babble.Length - start);
            Voice(babble, start, length, Between(220, 480), mouth, glide: Between(-0.2f, 0.2f), TalkingTilt);
        }
        babble = LowPassed(babble, 3000);
        for (var knock = 0; knock < seconds * 1.5f; knock++)
        {
            var at = random.Next(sound.Length);
            for (var i = 0; i < Rate / 10 && at + i < sound.Length; i++)
                sound[at + i] += 6 * Gaussian() * MathF.Exp(-i / (Rate / 120f));
        }
        return Mixed(AtLevel(sound, -6), AtLevel(babble, -9));
    }

    /// <summary>Adds a voiced sound: the throat's pulses, their overtones falling by a tilt, shaped by the mouth.</summary>
    /// <param name="tilt">1 for a fall of 6 dB an octave.</param>
    private void Voice(
        float[] into,
        int start,
        int length,
        float pitch,
        (float Hertz, float Width)[] mouth,
        float glide,
        float tilt
    )
    {
        var overtones = (int)(Rate / 2.2f / pitch);
        var strengths = new float[overtones + 1];
        var phases = Enumerable.Range(0, overtones + 1).Select(_ => random.NextDouble() * Math.Tau).ToArray();
        var (wobble, drift) = (Between(4.5f, 6.5f), 0f);
        for (var i = 0; i < length && start + i < into.Length; i++)
        {
            var along = i / (float)length;
            drift = 0.999f * drift + 0.0004f * Gaussian();
            var now = pitch * (1 + glide * along + 0.015f * MathF.Sin(MathF.Tau * wobble * i / Rate) + drift);
            if (i % 256 == 0)
                for (var k = 1; k <= overtones; k++)
                    strengths[k] = k * now < Rate / 2.2f ? Mouth(k * now, mouth) / MathF.Pow(k, tilt) : 0;
            var sample = 0.0;
            for (var k = 1; k <= overtones; k++)
            {
                phases[k] += Math.Tau * k * now / Rate;
                sample += strengths[k] * Math.Sin(phases[k]);
            }
            into[start + i] += (float)sample * Swell(i, length, Rate / 30);
        }
    }

    /// <summary>How strongly a mouth passes a pitch: each resonance rings at its own and dies off to either side.</summary>
    private static float Mouth(float hertz, (float Hertz, float Width)[] mouth)
    {
        var gain = 1f;
        foreach (var (ring, width) in mouth)
        {
            var (ratio, damping) = (hertz / ring, hertz * width / (ring * ring));
            gain /= MathF.Sqrt((1 - ratio * ratio) * (1 - ratio * ratio) + damping * damping);
        }
        return gain;
    }

    /// <summary>Rises and falls smoothly over its ramps.</summary>
    private static float Swell(int i, int length, int ramp) =>
        MathF.Min(1, MathF.Min(i, length - 1 - i) / (float)ramp) is var rise && rise > 0 ? rise * rise : 0;

    private float Between(float least, float most) => least + (most - least) * random.NextSingle();

    private float Gaussian() =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());

    private static float[] HighPassed(float[] sound, float hertz) => Biquad(sound, hertz, 0.707f, high: true);

    private static float[] LowPassed(float[] sound, float hertz) => Biquad(sound, hertz, 0.707f, high: false);

    private static float[] Resonant(float[] sound, float hertz, float width)
    {
        var ringing = Biquad(sound, hertz, hertz / width, high: null);
        return Mixed(ringing, [.. sound.Select(sample => 0.3f * sample)]);
    }

    /// <summary>A filter of two poles: high pass, low pass, or (null) band pass.</summary>
    private static float[] Biquad(float[] sound, float hertz, float quality, bool? high)
    {
        var w = MathF.Tau * hertz / Rate;
        var alpha = MathF.Sin(w) / (2 * quality);
        var (b0, b1, b2) = high switch
        {
            true => ((1 + MathF.Cos(w)) / 2, -(1 + MathF.Cos(w)), (1 + MathF.Cos(w)) / 2),
            false => ((1 - MathF.Cos(w)) / 2, 1 - MathF.Cos(w), (1 - MathF.Cos(w)) / 2),
            null => (alpha, 0f, -alpha),
        };
        var (a0, a1, a2) = (1 + alpha, -2 * MathF.Cos(w), 1 - alpha);
        var (filtered, x1, x2, y1, y2) = (new float[sound.Length], 0f, 0f, 0f, 0f);
        for (var i = 0; i < sound.Length; i++)
        {
            var y = (b0 * sound[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2) / a0;
            (x2, x1, y2, y1, filtered[i]) = (x1, sound[i], y1, y, y);
        }
        return filtered;
    }
}
