namespace Wimo.Engine;

/// <summary>One clip sounding in the mixer. The frame loop sets its controls; the audio thread moves its cursor.</summary>
internal sealed class MixerVoice
{
    // A gain that jumps is heard as a click, so it takes 5 ms to cross its whole range.
    private const float GainStep = 1 / (0.005f * AudioMixer.SampleRate);

    public volatile float Volume = 1;
    public volatile float Pitch = 1;
    public volatile bool Loop;
    public volatile bool Paused;
    public volatile bool Stopped;
    public volatile AudioMixerGroup? Group;

    private readonly SynthClip clip;
    private StereoPcm? samples;
    private double cursor;
    private float gain;

    public MixerVoice(SynthClip clip)
    {
        this.clip = clip;
        clip.CountVoice(1);
    }

    public SynthClip Clip => clip;

    /// <summary>Called by the mixer once the voice is over.</summary>
    public void End()
    {
        Stopped = true;
        samples?.Release();
        samples = null;
        clip.CountVoice(-1);
    }

    /// <summary>Adds the next stretch of the clip to <paramref name="output"/>. False once the voice is over.</summary>
    public bool AddTo(Span<float> output, float masterGain)
    {
        // A voice holds the samples it began with, even if the clip lets them go meanwhile.
        if ((samples ??= clip.HoldSamplesIfReady()) is not { } pcm)
            return !Stopped;

        var (stopped, loop, pitch) = (Stopped, Loop, Pitch);
        var halted = stopped || Paused;
        var target = halted ? 0 : Volume * (Group?.Gain ?? 1) * masterGain;
        if (cursor == 0 && !loop)
            gain = target; // Keeps a one-shot's attack crisp.

        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            if (halted && gain == 0)
                return !stopped;
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            output[i] += pcm.At(cursor, 0, loop) * gain;
            output[i + 1] += pcm.At(cursor, 1, loop) * gain;
            cursor += pitch;
            if (cursor < pcm.Frames)
                continue;
            if (!loop)
                return false;
            cursor %= pcm.Frames;
        }
        return true;
    }
}
