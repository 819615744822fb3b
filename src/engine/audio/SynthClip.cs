namespace Wimo.Engine;

/// <summary>A clip made from a recipe. Nothing is synthesised until somebody listens to it.</summary>
internal sealed class SynthClip(string name, SoundRecipe recipe) : AudioClip(name, (float)recipe.Length)
{
    private readonly Lazy<Task<StereoPcm>> rendering = new(() => Task.Run(() => Synthesiser.Render(recipe)));

    public bool IsMusic => recipe.IsMusic;

    public bool IsLoop => recipe.IsLoop;

    public bool IsRenderingStarted => rendering.IsValueCreated;

    /// <summary>The samples, or null while they are being made in the background.</summary>
    public StereoPcm? SamplesIfReady => rendering.Value.IsCompletedSuccessfully ? rendering.Value.Result : null;

    /// <summary>The samples, waited for if need be.</summary>
    public StereoPcm Samples => rendering.Value.Result;

    public void StartRendering() => _ = rendering.Value;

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
}
