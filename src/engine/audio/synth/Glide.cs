namespace Wimo.Engine;

/// <summary>A value that passes through evenly spaced points over the life of a layer, written <c>300>900>600</c>.</summary>
internal sealed class Glide(double[] points, bool followsNote = false)
{
    public static readonly Glide One = new([1]);

    public static Glide Parse(string text) =>
        new([.. text.TrimStart('x').Split('>').Select(RecipeLine.ToNumber)], text.StartsWith('x'));

    public static Glide ParseHertz(string text)
    {
        var glide = Parse(text);
        return glide.Lowest > 0 ? glide : throw new FormatException($"'{text}' must stay above 0 Hz");
    }

    private double Lowest => points.Min();

    /// <summary>The value at a progress from 0 to 1.</summary>
    public double At(double progress)
    {
        var (from, to, blend) = Around(progress);
        return from + (to - from) * blend;
    }

    /// <summary>The value as a frequency, which the ear hears move evenly when it moves by ratio.</summary>
    public double HertzAt(double progress, double noteHertz)
    {
        var (from, to, blend) = Around(progress);
        return (from == to ? from : from * Math.Pow(to / from, blend)) * (followsNote ? noteHertz : 1);
    }

    private (double From, double To, double Blend) Around(double progress)
    {
        var position = Math.Min(progress, 1) * (points.Length - 1);
        var index = (int)position;
        return (points[index], points[Math.Min(index + 1, points.Length - 1)], position - index);
    }
}
