using System.Globalization;

namespace Wimo.Engine;

/// <summary>One line of a recipe file: a keyword, plain words, and <c>key=value</c> options.</summary>
internal sealed class RecipeLine
{
    private readonly Dictionary<string, string> options = [];

    private RecipeLine(string place, string keyword)
    {
        Place = place;
        Keyword = keyword;
    }

    /// <summary>File and line number, for messages.</summary>
    public string Place { get; }

    public string Keyword { get; }

    public List<string> Words { get; } = [];

    /// <summary>The lines of a file without comments. One that starts with a bar line continues the one before.</summary>
    public static List<RecipeLine> Split(string fileName, string text)
    {
        List<RecipeLine> lines = [];
        foreach (var (index, row) in text.Split('\n').Index())
        {
            var words = row.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
                .TakeWhile(word => word[0] != '#')
                .ToList();
            if (words.Count == 0)
                continue;
            if (words[0] != "|" || lines.Count == 0)
            {
                lines.Add(new RecipeLine($"{fileName}:{index + 1}", words[0]));
                words.RemoveAt(0);
            }
            words.ForEach(lines[^1].Add);
        }
        return lines;
    }

    public static double ToNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"'{text}' is not a number");

    public string Word(int index) =>
        index < Words.Count ? Words[index] : throw new FormatException($"'{Keyword}' needs more after it");

    public double Number(int index) => ToNumber(Word(index));

    /// <summary>Takes an option out of the line, so that what is left in the end is known to be a mistake.</summary>
    public string? Take(string key) => options.Remove(key, out var value) ? value : null;

    public double? TakeNumber(string key) => Take(key) is { } text ? ToNumber(text) : null;

    /// <summary>Takes an option of the form <c>key=first:second</c>.</summary>
    public (string First, string Second)? TakePair(string key) =>
        Take(key)?.Split(':') switch
        {
            null => null,
            [var first, var second] => (first, second),
            _ => throw new FormatException($"'{key}' takes two values with a colon between them"),
        };

    public (double First, double Second)? TakeNumbers(string key) =>
        TakePair(key) is var (first, second) ? (ToNumber(first), ToNumber(second)) : null;

    /// <summary>Runs a reader of this line, and adds the place to whatever it finds wrong.</summary>
    public void Read(Action<RecipeLine> reader)
    {
        try
        {
            reader(this);
            if (options.Count > 0)
                throw new FormatException($"'{Keyword}' has no option '{options.Keys.First()}'");
        }
        catch (FormatException error)
        {
            throw new FormatException($"{Place}: {error.Message}", error);
        }
    }

    private void Add(string word)
    {
        if (word.Split('=') is [var key, var value])
            options[key] = value;
        else
            Words.Add(word);
    }
}
