namespace Wimo.Engine;

/// <summary>A fader of the mixer that all sources routed to it share.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>At or below this many decibels a group is silent.</summary>
    public const float Off = -80;

    private volatile float decibels;

    internal AudioMixerGroup(string name, string? volumeParameter)
    {
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public string Name { get; }

    internal string? VolumeParameter { get; }

    internal float Decibels
    {
        get => decibels;
        set => decibels = value;
    }

    internal float Gain => decibels <= Off ? 0 : MathF.Pow(10, decibels / 20);
}
