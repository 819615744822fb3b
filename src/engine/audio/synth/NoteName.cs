namespace Wimo.Engine;

/// <summary>Note names such as <c>C4</c>, <c>F#5</c> and <c>Bb2</c>, as keys counted in semitones with middle C at 60.</summary>
internal static class NoteName
{
    public const int MiddleC = 60;

    public static int Key(string name)
    {
        var pitchClass = PitchClass(name, out var rest);
        return int.TryParse(rest, out var octave)
            ? pitchClass + 12 * (octave + 1)
            : throw new FormatException($"'{name}' is not a note");
    }

    /// <summary>Reads the letter and accidental that a note or a chord starts with.</summary>
    public static int PitchClass(string name, out string rest)
    {
        var natural = name is [>= 'A' and <= 'G', ..]
            ? "C D EF G A B".IndexOf(name[0])
            : throw new FormatException($"'{name}' is not a note");
        var accidental = name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        rest = name[(accidental == 0 ? 1 : 2)..];
        return natural + accidental;
    }

    public static double Hertz(double key) => 440 * Math.Pow(2, (key - 69) / 12);
}
