namespace Wimo.Engine;

/// <summary>The raw sound that a layer starts from.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pluck,
    Noise,
}

/// <summary>One oscillator with its filters and envelope, as a recipe line describes it. Times are in seconds.</summary>
internal sealed class ToneLayer
{
    private readonly double? fixedLength;

    public ToneLayer(RecipeLine line)
    {
        if (!Enum.TryParse(line.Keyword, ignoreCase: true, out Waveform wave))
            throw new FormatException($"'{line.Keyword}' is not a keyword here");
        Wave = wave;
        Pitch = wave == Waveform.Noise ? Glide.One : Glide.ParseHertz(line.Word(0));
        Level = line.Take("level") is { } level ? Glide.Parse(level) : Glide.One;
        Start = line.TakeNumber("at") ?? 0;

        Attack = line.TakeNumber("attack") ?? 0.003;
        Decay = line.TakeNumber("decay");
        Sustain = line.TakeNumber("sustain") ?? 0;
        Release = line.TakeNumber("release") ?? 0.02;
        fixedLength = line.Take("for") switch
        {
            null => Decay,
            "note" => null,
            var seconds => RecipeLine.ToNumber(seconds),
        };

        LowPass = line.Take("lowpass") is { } lowPass ? Glide.ParseHertz(lowPass) : null;
        HighPass = line.Take("highpass") is { } highPass ? Glide.ParseHertz(highPass) : null;
        Bands = [.. line.Take("bandpass")?.Split(',').Select(Glide.ParseHertz) ?? []];
        Resonance = line.TakeNumber("q") ?? (Bands.Length > 0 ? 2 : SweptFilter.Flat);

        Vibrato = line.TakeNumbers("vibrato") ?? default;
        Tremolo = line.TakeNumbers("tremolo") ?? default;
        if (line.TakePair("fm") is var (ratio, depth))
            Modulation = (RecipeLine.ToNumber(ratio), Glide.Parse(depth));

        var (count, gap) = line.TakeNumbers("repeat") ?? (1, 0);
        Repeats = new Repetition(
            (int)count,
            gap,
            line.TakeNumber("rise") ?? 0,
            line.TakeNumber("fade") ?? 1,
            line.TakeNumber("scatter") ?? 0,
            line.TakeNumber("jitter") ?? 0
        );
    }

    public Waveform Wave { get; }
    public Glide Pitch { get; }
    public Glide Level { get; }
    public double Start { get; }
    public double Attack { get; }
    public double? Decay { get; }
    public double Sustain { get; }
    public double Release { get; }
    public Glide? LowPass { get; }
    public Glide? HighPass { get; }
    public Glide[] Bands { get; }
    public double Resonance { get; }
    public (double Hertz, double Semitones) Vibrato { get; }
    public (double Hertz, double Depth) Tremolo { get; }
    public (double Ratio, Glide Depth)? Modulation { get; }
    public Repetition Repeats { get; }

    /// <summary>How long the layer is held before its release.</summary>
    public double HeldFor(double noteLength) => fixedLength ?? noteLength;

    /// <summary>When its last repeat has died away, counted from the start of the note.</summary>
    public double End(double noteLength) =>
        Start + (Repeats.Count - 1) * Repeats.Gap + Repeats.Jitter + HeldFor(noteLength) + Release;
}

/// <summary>How a layer repeats: each time higher by some semitones, softer by a factor, and a little off at random.</summary>
internal readonly record struct Repetition(
    int Count,
    double Gap,
    double Rise,
    double Fade,
    double Scatter,
    double Jitter
);
