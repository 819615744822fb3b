namespace Wimo.Engine;

/// <summary>A chord symbol such as <c>F#m7</c>: a root from 0 (C) to 11, and the semitones above it.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        var root = NoteName.PitchClass(symbol, out var quality);
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus" => [0, 5, 7],
            "dim" => [0, 3, 6],
            _ => throw new FormatException($"'{symbol}' is not a chord"),
        };
        return new Chord(root, intervals);
    }

    /// <summary>The chord's keys within the octave that starts at <paramref name="lowest"/>, so that chords change smoothly.</summary>
    public IEnumerable<int> Voiced(int lowest) => Intervals.Select(interval => FirstFrom(lowest, Root + interval));

    /// <summary>The key of a degree (1, 3, 5, 8, 10, 12, or -5: the fifth below) over the first root from <paramref name="lowest"/> up.</summary>
    public int Degree(int degree, int lowest) =>
        FirstFrom(lowest, Root)
        + degree switch
        {
            1 or 3 or 5 => Intervals[degree / 2],
            8 or 10 or 12 => 12 + Intervals[(degree - 7) / 2],
            -5 => Intervals[2] - 12,
            _ => throw new FormatException($"{degree} is not a degree of a chord"),
        };

    private static int FirstFrom(int lowest, int pitchClass) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;
}
