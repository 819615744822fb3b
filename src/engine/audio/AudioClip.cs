namespace Wimo.Engine;

/// <summary>A named stretch of sound that an audio source can play.</summary>
public abstract class AudioClip(string name, float length)
{
    public string Name { get; } = name;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length { get; } = length;

    public override string ToString() => Name;

    /// <summary>Fills <paramref name="samples"/>, at the mixer's rate, with what led up to the play head.</summary>
    internal abstract void ReadUpTo(PlayHead head, int channel, Span<float> samples);
}

/// <summary>Where a source is in its clip, in seconds, and how it moves on.</summary>
internal readonly record struct PlayHead(double Seconds, float Pitch, bool Loop);
