using System.Text;
using System.Text.RegularExpressions;

namespace Wimo.Engine;

/// <summary>A text with its tags taken out, and the colour that they gave each character.</summary>
internal sealed partial class RichText
{
    private readonly List<Color?> colors = [];

    public RichText(string tagged)
    {
        var plain = new StringBuilder();
        var open = new Stack<Color?>();
        var at = 0;
        foreach (Match tag in Tag().Matches(tagged))
        {
            Append(tagged[at..tag.Index]);
            at = tag.Index + tag.Length;
            if (tag.Groups["color"].Success)
                open.Push(Color.Parse(tag.Groups["color"].Value));
            else if (tag.Value == "</color>")
                open.TryPop(out _);
        }
        Append(tagged[at..]);
        Plain = plain.ToString();

        void Append(string text)
        {
            plain.Append(text);
            colors.AddRange(Enumerable.Repeat(open.TryPeek(out var color) ? color : null, text.Length));
        }
    }

    public string Plain { get; }

    public static bool IsHebrew(char letter) => letter is >= '\u0590' and <= '\u05FF';

    /// <summary>Cuts a line into stretches of one direction and colour, in the order they stand from the left.</summary>
    public List<(string Text, bool RightToLeft, Color? Color)> Runs(Range line, bool rightToLeft)
    {
        var (start, length) = line.GetOffsetAndLength(Plain.Length);
        var text = Plain[line];
        var runs = new List<(string Text, bool RightToLeft, Color? Color)>();
        var insertAt = 0;
        for (int from = 0, to = 1; from < length; from = to++)
        {
            var (backwards, color) = (rightToLeft && !RunsForwards(text, from), colors[start + from]);
            while (to < length && (rightToLeft && !RunsForwards(text, to)) == backwards && colors[start + to] == color)
                to++;
            // Neighbouring Latin stretches keep their order inside a Hebrew line.
            if (backwards)
                insertAt = 0;
            runs.Insert(backwards ? 0 : insertAt++, (text[from..to], backwards, color));
        }
        return runs;
    }

    /// <summary>Inside Hebrew: Latin letters and digits, and the signs and spaces that stand between two of them.</summary>
    private static bool RunsForwards(string text, int index) =>
        (IsForward(text, index, -1) && IsForward(text, index, 1))
        || (text[index] == '%' && index > 0 && char.IsDigit(text[index - 1]));

    private static bool IsForward(string text, int index, int step)
    {
        while (index >= 0 && index < text.Length && !char.IsLetterOrDigit(text[index]) && !IsHebrew(text[index]))
            index += step;
        return index >= 0 && index < text.Length && !IsHebrew(text[index]);
    }

    [GeneratedRegex("<color=\"?(?<color>[^>\"]*)\"?>|</color>|</?[bi]>")]
    private static partial Regex Tag();
}
