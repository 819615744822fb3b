/*
 * Plays a synthesised tone through sources, mixer and listener, and checks positions, output
 * levels and the lifetime of the samples. Run advances the world clock in frames of 1/50 s, while
 * MixedPeak pulls output from the mixer by hand, so the two kinds of time move independently.
 * Sounding is the usual start: it opens the mixer, gets the samples ready and plays. The first
 * test leaves the mixer closed, and there positions follow the clock alone.
 */
namespace Wimo.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 1 / 50f;

    private readonly World world = new();
    private readonly SynthClip tone = SynthesiserTests.Clip("sound Tone\nsine 750 for=0.98\nloudness -12");
    private readonly SceneObject speaker;
    private readonly AudioMixer mixer;

    public AudioSourceTests()
    {
        speaker = world.Scenes.Add(new SceneObject("Speaker"));
        speaker.Add<AudioListener>();
        mixer = world.Get<AudioMixer>();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_source_follows_the_clock_and_synthesises_nothing_that_nobody_hears()
    {
        var source = speaker.Add(new AudioSource { Clip = tone, Pitch = 2 });
        // At pitch 2 each 0.2 s of clock time moves the position by 0.4 s, and the 5 s spent
        // paused add nothing, which gives 0.8.
        source.Play();
        Run(0.2f);
        source.Pause();
        Run(5);
        Assert.False(source.IsPlaying);

        source.UnPause();
        Run(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.8f, source.Position, 0.001f);

        // Another 0.24 s of sound runs past the end, and UnPause must not revive a source that has
        // finished.
        Run(0.12f);
        source.UnPause();
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // 1.2 s at pitch 2 is 2.4 s of sound. Ending at 0.4 means two laps of 1 s each, slightly
        // longer than the 0.98 in the tone's text.
        Run(1.2f);
        Assert.Equal(0.4f, source.Position, 0.001f);
        Assert.False(tone.IsRenderingStarted);
    }

    [Fact]
    public void The_mix_obeys_volume_group_mute_and_listener()
    {
        var source = Sounding(mixer.Group("Music", "level"));
        var full = MixedPeak();
        // A sine whose RMS is -12 dB has a peak of 10^(-12/20) * sqrt(2), or about 0.355.
        Assert.Equal(0.355f, full, 0.01f);

        source.Volume = 0.5f;
        // -6.02 dB is a factor of one half, which together with the half volume leaves a quarter.
        mixer.SetFloat("level", -6.02f);
        Assert.Equal(full / 4, MixedPeak(), 0.002f);

        mixer.SetFloat("level", AudioMixerGroup.Off);
        Assert.Equal(0, MixedPeak());

        mixer.SetFloat("level", 0);
        source.Mute = true;
        Assert.Equal(0, MixedPeak());

        source.Mute = false;
        speaker.Get<AudioListener>().Enabled = false;
        Assert.Equal(0, MixedPeak());

        speaker.Get<AudioListener>().Enabled = true;
        Assert.Equal(full / 2, MixedPeak(), 0.002f);

        source.Destroy();
        // The mixer learns of the destroyed source through a world step, so one frame must pass
        // before the output is silent.
        Run(Frame);
        Assert.Equal(0, MixedPeak());
    }

    [Fact]
    public void A_pile_of_sounds_does_not_clip_and_stops_without_a_click()
    {
        var source = Sounding(group: null);
        // Ten voices at 0.355 would add up to about 3.5, so the mix has to be held below 1 and
        // still stay loud.
        for (var i = 0; i < 9; i++)
            source.PlayOneShot(tone);
        Assert.InRange(MixedPeak(), 0.9f, 0.98f);

        // 750 Hz is at its crest after a quarter of 64 frames.
        var output = new float[2 * 1040];
        mixer.Mix(output.AsSpan(0, 2 * 16));
        source.Stop();
        mixer.Mix(output.AsSpan(2 * 16));

        // Samples are interleaved in stereo, so each is compared with the one two places before
        // it. A 750 Hz sine near full level changes by up to about 0.1 per sample, so 0.11 allows
        // the tone itself but no abrupt cut.
        Assert.All(Enumerable.Range(2, output.Length - 2), i => Assert.Equal(output[i - 2], output[i], 0.11f));
        Assert.Equal(0, output[^1]);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(3000)]
    public void The_microphone_shows_in_the_spectrum_and_never_in_the_mix(float hertz)
    {
        mixer.Open();
        var microphone = new HeadlessMicrophone();
        world.Devices.Add<IMicrophoneDevice>(microphone);
        var source = speaker.Add(new AudioSource { Clip = Microphone.Start(1, 44100), Loop = true });
        source.Play();
        Run(0.5f);
        // Half of one second at 44100 Hz is 22050 samples, and rounding may leave it one short.
        Assert.InRange(Microphone.Position, 22049, 22050);

        // The window now lies across the point where the recording wraps.
        microphone.FeedTone(hertz, seconds: 0.6f, amplitude: 0.8f);
        Run(0.52f);
        var bins = new float[1024];
        source.GetSpectrumData(bins);
        // The last bin above the threshold is taken, not the loudest, so false content above the
        // tone fails the test too. One bin is 24000 / 1024, about 23 Hz, wide.
        var lastLoudBin = Array.FindLastIndex(bins, bin => bin > 0.02f);
        Assert.Equal(hertz, lastLoudBin * 24000f / 1024, 80f);
        Assert.Equal(0.8f, bins.Max(), 0.08f);
        Assert.Equal(0, MixedPeak());

        // 0.72 s have passed since 0.6 s of tone were fed, so the window now holds silence only.
        Run(0.2f);
        source.GetSpectrumData(bins);
        Assert.Equal(0, bins.Max());

        Microphone.End();
        Assert.False(microphone.IsOpen);
    }

    [Fact]
    public void Without_a_microphone_the_recording_never_begins()
    {
        Microphone.Start(10, 44100);
        Run(1);

        Assert.Equal(0, Microphone.Position);
    }

    [Fact]
    public void Samples_are_let_go_once_no_voice_sounds_them_and_nobody_asked_since_the_last_time()
    {
        var source = Sounding(group: null);
        var full = MixedPeak();
        Assert.False(tone.LetGoIfUnwanted()); // asked for since the last call
        Assert.False(tone.LetGoIfUnwanted()); // sounding
        var samples = tone.SamplesIfReady;
        Assert.NotNull(samples);

        source.Stop();
        // Stopping alone is not enough: a mix has to run before the voice gives up its hold on the
        // samples.
        mixer.Mix(new float[2048]);
        Assert.True(tone.LetGoIfUnwanted());
        Assert.Null(tone.SamplesIfReady);
        // Neither the clip nor the voice that sounded them holds them any more.
        Assert.True(SpinWait.SpinUntil(() => samples.IsGivenBack, TimeSpan.FromSeconds(10)));
        // Samples that have been given back cannot be held again. The next Play has to synthesise
        // new ones, which must sound as loud as before.
        Assert.False(samples.TryHold());

        source.Play();
        SpinWait.SpinUntil(() => tone.SamplesIfReady != null, TimeSpan.FromSeconds(10));
        Assert.Equal(full, MixedPeak(), 0.001f);
    }

    private AudioSource Sounding(AudioMixerGroup? group)
    {
        mixer.Open();
        // Asking for the samples gets them ready before the first mix. The hold that comes with
        // them is released at once, so this helper does not keep them alive.
        tone.Samples.Release();
        var source = speaker.Add(new AudioSource { Clip = tone, Group = group });
        source.Play();
        return source;
    }

    /// <summary>The peak of the output once gains have settled.</summary>
    private float MixedPeak()
    {
        var output = new float[2048];
        mixer.Mix(output);
        // The second mix overwrites the first, so a gain still gliding to a new value, or to zero,
        // does not count towards the peak.
        mixer.Mix(output);
        return output.Max(Math.Abs);
    }

    private void Run(float seconds)
    {
        // The quotient is rounded because a float division such as 0.2 / 0.02 may miss the whole
        // number and cost or add a frame.
        for (var frame = 0; frame < MathF.Round(seconds / Frame); frame++)
            world.Step(Frame);
    }
}
