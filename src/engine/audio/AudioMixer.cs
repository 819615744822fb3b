using System.Collections.Concurrent;

namespace Wimo.Engine;

/// <summary>Adds up all that sounds in a run. Only <see cref="Mix"/> may be called off the frame loop.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private const float Ceiling = 0.97f;
    private const float LimiterRecovery = 1 / (0.25f * SampleRate);

    private readonly List<AudioMixerGroup> groups = [];
    private readonly ConcurrentQueue<MixerVoice> arrivals = new();
    private readonly List<MixerVoice> voices = [];
    private int listeners;
    private float limiterGain = 1;

    /// <summary>Whether a host takes the output. Until one does, no clip is synthesised.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The host's promise to call <see cref="Mix"/>, given before the first frame.</summary>
    public void Open() => IsOpen = true;

    /// <summary>The group of that name, made on first use, with the parameter that sets its volume.</summary>
    public AudioMixerGroup Group(string name, string? volumeParameter = null)
    {
        var group = groups.Find(group => group.Name == name);
        if (group is null)
            groups.Add(group = new AudioMixerGroup(name, volumeParameter));
        return group;
    }

    public AudioMixerGroup[] FindMatchingGroups(string name) => [.. groups.Where(group => group.Name.Contains(name))];

    /// <summary>Sets a volume parameter. False when no group has it.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (GroupWith(parameter) is not { } group)
            return false;
        group.Decibels = decibels;
        return true;
    }

    /// <summary>A volume parameter in decibels, or null when no group has it.</summary>
    public float? GetFloat(string parameter) => GroupWith(parameter)?.Decibels;

    /// <summary>Starts making a clip that is about to be played, so that it begins on time.</summary>
    public void Prepare(AudioClip clip)
    {
        if (IsOpen && clip is SynthClip synthClip)
            synthClip.StartRendering();
    }

    /// <summary>Overwrites <paramref name="output"/> with the next samples, left and right interleaved. Never waits.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        while (arrivals.TryDequeue(out var voice))
            voices.Add(voice);

        var masterGain = Volatile.Read(ref listeners) > 0 ? 1 : 0;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].AddTo(output, masterGain))
                continue;
            voices[i].End();
            voices.RemoveAt(i);
        }
        Limit(output);
    }

    internal void Add(MixerVoice voice)
    {
        Prepare(voice.Clip);
        arrivals.Enqueue(voice);
    }

    internal void CountListener(int change) => Interlocked.Add(ref listeners, change);

    private AudioMixerGroup? GroupWith(string parameter) => groups.Find(group => group.VolumeParameter == parameter);

    /// <summary>Turns a pile-up of sounds down as a whole, where clipping it would crackle.</summary>
    private void Limit(Span<float> output)
    {
        for (var i = 0; i + 1 < output.Length; i += Channels)
        {
            limiterGain += (1 - limiterGain) * LimiterRecovery;
            var peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
