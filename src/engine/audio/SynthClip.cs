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

    /// <summary>
    /// The samples, or null while they are being made in the background or have been let go. Not held: only for
    /// their size; whoever reads them holds them first.
    /// </summary>
    public StereoPcm? SamplesIfReady =>
        Volatile.Read(ref rendering) is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>
    /// The samples, waited for if need be, and held for the caller, who may give them back with
    /// <see cref="StereoPcm.Release"/>; otherwise they are freed once nothing refers to them.
    /// </summary>
    public StereoPcm Samples
    {
        get
        {
            // Another run sharing the clip may let them go meanwhile; then they are made again.
            var pcm = Rendering().Result;
            while (!pcm.TryHold())
                pcm = Rendering().Result;
            return pcm;
        }
    }

    /// <summary>The samples held for a voice, or null while they are being made or have been let go.</summary>
    public StereoPcm? HoldSamplesIfReady() => SamplesIfReady is { } pcm && pcm.TryHold() ? pcm : null;

    public void StartRendering() => Rendering();

    /// <summary>
    /// Called on the frame loop by each voice that starts, and on the mixer's thread as each one ends. A voice that
    /// starts is counted under the lock, so that the samples cannot be let go between being counted and being held.
    /// </summary>
    public void CountVoice(int change)
    {
        if (change < 0)
        {
            Interlocked.Add(ref voices, change);
            return;
        }
        lock (gate)
            Interlocked.Add(ref voices, change);
    }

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
            // On another thread, as unmapping a tune takes a moment; samples still being made go once they are done.
            _ = rendering.ContinueWith(
                static done => done.Result.Release(),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion,
                TaskScheduler.Default
            );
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
        pcm.Release();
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
