/*
 * Lays written symbols on a grid of steps and turns them into notes with a pitch, a start in
 * seconds and a level. Play takes its steps from the line itself or from a phrase that AddPhrase
 * stored, repeats them over the chosen bars, and finds chords by step in the harmony that
 * AddHarmony gathered. Bar has to be set before phrases are added, since their bars are checked
 * against it then, and the harmony has to be there before a line that uses its chords is played.
 */
namespace Wimo.Engine;

/// <summary>Turns the written notes of one sound into timed ones, by its tempo, metre and chords.</summary>
internal sealed class ScoreReader
{
    private const string BarLine = "|";
    private const string Hold = "-";
    private const string Rest = ".";
    private const double SoftHit = 0.5;
    private const double OffBeat = 0.87;

    private readonly List<Chord[]> harmony = [];
    private readonly Dictionary<string, List<string>> phrases = [];

    /// <summary>Seconds for each written symbol.</summary>
    public double Step { get; set; } = 0.1;

    /// <summary>Steps in a bar; 0 for a sound without bars.</summary>
    public int Bar { get; set; }

    /// <summary>The part of a step by which every second one comes late.</summary>
    public double Swing { get; set; }

    /// <summary>The length of the bars that the harmony covers.</summary>
    public double Seconds => harmony.Count * Bar * Step;

    /// <summary>
    /// Later lines append, so a bar's index in the list is its place in the tune, from 0.
    /// </summary>
    public void AddHarmony(RecipeLine line) =>
        harmony.AddRange(Bars(line.Words).Select(bar => bar.Select(Chord.Parse).ToArray()));

    public void AddPhrase(RecipeLine line) => phrases[line.Word(0)] = Steps(line.Words.Skip(1));

    /// <summary>The notes of a <c>play</c> line.</summary>
    public List<ScoreNote> Play(RecipeLine line, Instrument instrument)
    {
        // A lone word is tried as a phrase name first; only if none matches is it read as a note.
        var steps =
            line.Words is [_, var name] && phrases.TryGetValue(name, out var phrase)
                ? phrase
                : Steps(line.Words.Skip(1));
        var start = line.TakeNumber("at") ?? 0;
        var level = line.TakeNumber("level") ?? 1;
        var pan = line.TakeNumber("pan") ?? 0;
        var shift = line.TakeNumber("shift") ?? 0;
        var strum = line.TakeNumber("strum") ?? 0;
        var lowest = line.Take("from") is { } from ? NoteName.Key(from) : NoteName.MiddleC;

        List<ScoreNote> notes = [];
        // Bars are written from 1 but steps count from 0: with 16 steps a bar, bars=12 gives first
        // 176 and count 16.
        foreach (var (first, count) in Stretches(line.Take("bars"), steps.Count))
        {
            for (var i = 0; i < count; i++)
            {
                // The phrase starts afresh with each stretch and wraps round until the stretch is
                // full.
                var symbol = steps[i % steps.Count];
                if (symbol is Hold or Rest)
                    continue;
                // Holds lengthen the note, even across the phrase's wrap, but not past the
                // stretch: "1 - - ." is held for 3 steps.
                var held = 1;
                while (i + held < count && steps[(i + held) % steps.Count] == Hold)
                    held++;

                var step = first + i;
                // Rounded because differences of floating-point times vary in their last digits,
                // and only tones of equal length are grouped and synthesised once.
                var length = Math.Round(TimeOf(step + held) - TimeOf(step), 4);
                var stress = symbol == "o" ? SoftHit : Stress(step);
                // Sorted so that a positive strum sounds the lowest key first.
                foreach (var (index, key) in Keys(symbol, step, lowest).Order().Index())
                {
                    var tone = new Tone(instrument, NoteName.Hertz(key + shift), length);
                    notes.Add(new ScoreNote(tone, start + TimeOf(step) + index * strum, level * stress, pan));
                }
            }
        }
        return notes;
    }

    private static IEnumerable<string[]> Bars(IEnumerable<string> words) =>
        string.Join(' ', words)
            .Split(BarLine)
            .Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(bar => bar.Length > 0);

    private List<string> Steps(IEnumerable<string> words)
    {
        var bars = Bars(words).ToList();
        if (bars.Count == 0)
            throw new FormatException("there are no notes");
        // A bar of the wrong length would shift all that follows against the chords and stresses.
        if (Bar > 0 && bars.Find(bar => bar.Length != Bar) is { } wrong)
            throw new FormatException($"'{string.Join(' ', wrong)}' has {wrong.Length} steps, not {Bar}");
        return [.. bars.SelectMany(bar => bar)];
    }

    /// <summary>The runs of steps that <c>bars=1-8,12</c> names. Without it a part plays once, from the start.</summary>
    private IEnumerable<(int First, int Count)> Stretches(string? bars, int written) =>
        bars?.Split(',')
            .Select(range => range.Split('-').Select(bar => (int)RecipeLine.ToNumber(bar)).ToArray())
            .Select(ends => ((ends[0] - 1) * Bar, (ends[^1] - ends[0] + 1) * Bar))
        ?? [(0, written)];

    private IEnumerable<int> Keys(string symbol, int step, int lowest) =>
        symbol switch
        {
            "x" or "o" => [NoteName.MiddleC],
            "c" => ChordAt(step).Voiced(lowest),
            _ when int.TryParse(symbol, out var degree) => [ChordAt(step).Degree(degree, lowest)],
            _ => symbol.Split('+').Select(NoteName.Key),
        };

    private Chord ChordAt(int step)
    {
        if (Bar == 0 || step / Bar >= harmony.Count)
            throw new FormatException("the harmony does not reach that far");
        var chords = harmony[step / Bar];
        // Chords share the bar evenly: with 8 steps and 2 chords, steps 0 to 3 get the first and 4
        // to 7 the second.
        return chords[step % Bar * chords.Length / Bar];
    }

    /// <summary>
    /// With Step 0.1 and Swing 0.2, step 3 falls at 0.32 and step 4 at 0.4.
    /// </summary>
    private double TimeOf(int step) => (step + (step % 2 == 1 ? Swing : 0)) * Step;

    /// <summary>A player leans on the start and the middle of a bar.</summary>
    private double Stress(int step) => Bar == 0 || step * 2 % Bar == 0 ? 1 : OffBeat;
}
