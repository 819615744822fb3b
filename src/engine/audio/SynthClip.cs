namespace Wimo.Engine;

/// <summary>
/// A clip made from a recipe. Nothing is synthesised until somebody listens to it, and the samples are let go again
/// once nothing has wanted them for a while.
/// </summary>
internal sealed class SynthClip(string name, SoundRecipe recipe) : AudioClip(name, (float)recipe.Length)
{
    private readonly Lock gate = new();
    private Task<StereoPcm>? rendering;
    private int voices;
    private bool wanted;

    public bool IsMusic => recipe.IsMusic;

    public bool IsLoop => recipe.IsLoop;

    public bool IsRenderingStarted => Volatile.Read(ref rendering) != null;

    /// <summary>The samples, or null while they are being made in the background or have been let go.</summary>
    public StereoPcm? SamplesIfReady =>
        Volatile.Read(ref rendering) is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>The samples, waited for if need be.</summary>
    public StereoPcm Samples => Rendering().Result;

    public void StartRendering() => Rendering();

    /// <summary>Called on the frame loop by each voice that starts, and on the mixer's thread as each one ends.</summary>
    public void CountVoice(int change) => Interlocked.Add(ref voices, change);

    /// <summary>Lets the samples go when no voice sounds them and nobody has asked for them since the last call.</summary>
    /// <returns>True when they were let go.</returns>
    public bool LetGoIfUnwanted()
    {
        lock (gate)
        {
            var keep = wanted || Volatile.Read(ref voices) > 0;
            wanted = false;
            if (keep || rendering == null)
                return false;
            rendering = null;
            return true;
        }
    }

    internal override void ReadUpTo(PlayHead head, int channel, Span<float> samples)
    {
        var pcm = Samples;
        var frame = head.Seconds * AudioMixer.SampleRate - (double)samples.Length * head.Pitch;
        for (var i = 0; i < samples.Length; i++, frame += head.Pitch)
        {
            var at = head.Loop ? frame - Math.Floor(frame / pcm.Frames) * pcm.Frames : frame;
            samples[i] = at >= 0 && at < pcm.Frames ? pcm.At(at, channel, head.Loop) : 0;
        }
    }

    private Task<StereoPcm> Rendering()
    {
        lock (gate)
        {
            wanted = true;
            return rendering ??= Task.Run(() => Synthesiser.Render(recipe));
        }
    }
}
