namespace Wimo.Engine;

/// <summary>
/// Plays a clip. Whether it plays and where it is follow the run's clock, not the sound card, so a run without one
/// behaves the same. It stops when it is disabled.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<MixerVoice> oneShots = [];
    private MixerVoice? voice;
    private bool started;
    private bool paused;
    private double seconds;
    private double caughtUpAt;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            UpdateVoice();
        }
    } = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set
        {
            CatchUp();
            field = Math.Max(value, 0);
            UpdateVoice();
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            CatchUp();
            field = value;
            UpdateVoice();
        }
    }

    public bool Mute
    {
        get;
        set
        {
            field = value;
            UpdateVoice();
        }
    }

    public AudioMixerGroup? Group
    {
        get;
        set
        {
            field = value;
            UpdateVoice();
        }
    }

    /// <summary>False while paused, and once a clip that does not loop is over.</summary>
    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return started && !paused;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float Position
    {
        get
        {
            CatchUp();
            return (float)seconds;
        }
    }

    private float Gain => Mute ? 0 : Volume;
    private AudioMixer Mixer => Object.World.Get<AudioMixer>();

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        started = true;
        caughtUpAt = Object.World.Clock.RealElapsed;
        voice = Sound(Clip, Gain, Loop);
    }

    /// <summary>Plays another clip once, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        oneShots.RemoveAll(shot => shot.Stopped);
        if (IsActiveAndEnabled && Sound(clip, Gain * volume, loop: false) is { } shot)
            oneShots.Add(shot);
    }

    public void Stop()
    {
        StopClip();
        foreach (var shot in oneShots)
            shot.Stopped = true;
        oneShots.Clear();
    }

    public void Pause() => SetPaused(true);

    /// <summary>Goes on from where the source was paused. A stopped source stays stopped.</summary>
    public void UnPause() => SetPaused(false);

    /// <summary>The source's latest output at the mixer's rate, oldest first, before its group's volume.</summary>
    public void GetOutputData(Span<float> samples, int channel = 0)
    {
        if (!IsPlaying || Clip is null)
        {
            samples.Clear();
            return;
        }
        Clip.ReadUpTo(new PlayHead(seconds, Pitch, Loop), channel, samples);
        foreach (ref var sample in samples)
            sample *= Gain;
    }

    /// <summary>
    /// The spectrum of the latest output through a Blackman-Harris window, from 0 Hz to half the mixer's rate. A steady
    /// tone shows as its amplitude. The number of bins must be a power of two.
    /// </summary>
    public void GetSpectrumData(Span<float> bins, int channel = 0)
    {
        var analyser = Object.World.Get<SpectrumAnalyser>();
        GetOutputData(analyser.InputFor(bins.Length), channel);
        analyser.Analyse(bins);
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Only synthesised clips get a voice, so a recording can never reach the speakers.</summary>
    private MixerVoice? Sound(AudioClip clip, float gain, bool loop)
    {
        if (clip is not SynthClip synthClip || !Mixer.IsOpen)
            return null;
        var sounding = new MixerVoice(synthClip)
        {
            Volume = gain,
            Pitch = Pitch,
            Loop = loop,
            Group = Group,
        };
        Mixer.Add(sounding);
        return sounding;
    }

    private void StopClip()
    {
        (started, paused, seconds) = (false, false, 0);
        voice?.Stopped = true;
        voice = null;
    }

    private void SetPaused(bool value)
    {
        CatchUp();
        paused = value && started;
        UpdateVoice();
    }

    private void CatchUp()
    {
        if (!started || Clip is null)
            return;
        var now = Object.World.Clock.RealElapsed;
        if (!paused)
            seconds += (now - caughtUpAt) * Pitch;
        caughtUpAt = now;
        if (seconds < Clip.Length)
            return;

        // The voice is left to end by itself: the sound card is always a little behind the clock.
        started = Loop;
        seconds = Loop ? seconds % Clip.Length : 0;
    }

    private void UpdateVoice()
    {
        if (voice is null)
            return;
        voice.Volume = Gain;
        voice.Pitch = Pitch;
        voice.Loop = Loop;
        voice.Paused = paused;
        voice.Group = Group;
    }
}
