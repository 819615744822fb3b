namespace Wimo.Engine;

/// <summary>All that the synthesiser needs to make one clip.</summary>
internal sealed class SoundRecipe
{
    public List<ScoreNote> Notes { get; } = [];

    public bool IsMusic { get; init; }

    /// <summary>Seconds after which the clip starts over; what still rings then is heard over its beginning.</summary>
    public double? LoopLength { get; set; }

    public (double Level, double Seconds) Reverb { get; set; }

    /// <summary>The level of the clip's loudest moment, in decibels below full scale.</summary>
    public double Loudness { get; set; } = -16;

    public bool IsLoop => LoopLength is not null;

    /// <summary>Seconds until the last note and its reverb have died away.</summary>
    public double RingsUntil => Notes.Max(note => note.Start + note.Tone.RingsFor) + Reverb.Seconds * 0.5;

    public double Length => LoopLength ?? RingsUntil;
}

/// <summary>A named stack of layers that plays notes.</summary>
internal sealed class Instrument
{
    public List<ToneLayer> Layers { get; } = [];
}

/// <summary>What an instrument does for a note. Equal tones sound the same, so each is synthesised once.</summary>
internal readonly record struct Tone(Instrument Instrument, double Hertz, double Length)
{
    public double RingsFor
    {
        get
        {
            var length = Length;
            return Instrument.Layers.Max(layer => layer.End(length));
        }
    }
}

/// <summary>A tone at its second in the clip. Pan runs from -1, left, to 1, right.</summary>
internal readonly record struct ScoreNote(Tone Tone, double Start, double Level = 1, double Pan = 0);
