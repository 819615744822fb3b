/*
 * Keeps one music source and changes what it plays. A request that is accepted first goes through
 * DropPendingMusic; then the clip starts at once if the source is silent, or waits in a routine
 * until the current tune has faded. Music with an intro goes through ChangeToIntro: the intro
 * sounds on an object of its own, and PlayIntroThenLoop starts the loop on the music source near
 * its end. The two Routine fields hold the waiting stages, so that a later request can stop them.
 */
namespace WimoFramework.WimoGame;

public partial class AudioServices
{
    private SceneObject? go_introSource;
    private SceneObject? go_bgmSource;
    /// <summary>
    /// The music last asked for by name; PlayBGMIntroOnly and StopBGM clear it, so that the same
    /// music can be asked for again.
    /// </summary>
    private string? s_bgmPlaying;
    private bool b_bgmIntroPlaying;
    private bool b_bgmIntroInterrupted;

    /// <summary>The intro that is playing, and the hand-over to its music if it has one.</summary>
    private Routine? PlayThenLoopC;

    /// <summary>The fade that is taking the music to its next clip.</summary>
    private Routine? musicChange;

    public AudioSource? GetBGMSource() => go_bgmSource?.Get<AudioSource>();

    /// <summary>Changes the music, unless it is the current one.</summary>
    public void PlayBGM(string name, float volume = 1)
    {
        if (GetBGM(name) is not { } clip)
        {
            ClipNames.ReportMissing(name);
        }
        else if (name != s_bgmPlaying)
        {
            s_bgmPlaying = name;
            PlayBGM(clip, volume);
        }
    }

    /// <param name="volume">Only for music that starts out of silence; after a fade the new music is at 1.</param>
    public void PlayBGM(AudioClip clip, float volume = 1)
    {
        DropPendingMusic();
        if (MusicSource() is not { } source)
            return;
        if (source.IsPlaying)
        {
            musicChange = StartRoutine(AudioFades.FadeOutAndPlay(source, clip, AudioFades.Length));
            return;
        }
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }

    public void PlayBGMWithIntro(string name, string introName)
    {
        var (clip, intro) = (GetBGM(name), GetBGM(introName));
        if (clip is null)
            ClipNames.WarnOfMissingClip(name);
        if (intro is null)
            ClipNames.WarnOfMissingClip(introName);
        if (clip is not null && intro is not null && name != s_bgmPlaying)
            PlayBGMWithIntro(clip, intro, name);
    }

    public void PlayBGMWithIntro(AudioClip clip, AudioClip intro, string name)
    {
        s_bgmPlaying = name;
        audioMixer.Prepare(clip);
        // Read before ChangeToIntro makes a source, so the fade is chosen just when there already
        // was one.
        ChangeToIntro(intro, clip, fadeFirst: go_bgmSource is not null);
    }

    public void PlayBGMIntroOnly(string introName)
    {
        if (GetBGM(introName) is { } intro)
            PlayBGMIntroOnly(intro);
        else
            ClipNames.ReportMissing(introName);
    }

    public void PlayBGMIntroOnly(AudioClip intro)
    {
        s_bgmPlaying = null;
        ChangeToIntro(intro, next: null, fadeFirst: GetBGMSource() is { IsPlaying: true });
    }

    /// <summary>Plays a clip once, as the music's intro.</summary>
    public void PlayIntro(AudioClip clip)
    {
        var source = CreateSound(go_sfxTemplate, clip);
        source?.Play();
        go_introSource = source?.Object;
    }

    public void StopBGM()
    {
        DropPendingMusic();
        // A playing source destroys itself after its fade and the field is cleared at once, so the
        // next request gets a new source while the old one dies away.
        if (GetBGMSource() is { IsPlaying: true } source)
            StartRoutine(AudioFades.FadeOutAndDestroy(source, AudioFades.Length));
        else
            go_bgmSource?.Destroy();
        go_bgmSource = null;
        s_bgmPlaying = "";
    }

    /// <summary>Fades a playing intro out; its music will not start.</summary>
    public void DestroyIntroIfPlaying()
    {
        if (!b_bgmIntroPlaying)
            return;
        // Called from StopAllSFXLoops, this leaves PlayIntroThenLoop running, and the flag alone
        // keeps the next clip from starting.
        b_bgmIntroInterrupted = true;
        if (go_introSource?.Get<AudioSource>() is { IsPlaying: true } intro)
            StartRoutine(AudioFades.FadeOutAndDestroy(intro, AudioFades.Length));
        go_introSource = null;
        b_bgmIntroPlaying = false;
    }

    private AudioSource? MusicSource()
    {
        go_bgmSource ??= CreateSound(go_bgmTemplate, clip: null)?.Object;
        return GetBGMSource();
    }

    /// <summary>The latest request wins: nothing that an earlier one left waiting may start after it.</summary>
    private void DropPendingMusic()
    {
        // Stopping the routines would not silence an intro, which sounds on its own object.
        DestroyIntroIfPlaying();
        musicChange?.Stop();
        PlayThenLoopC?.Stop();
    }

    private void ChangeToIntro(AudioClip intro, AudioClip? next, bool fadeFirst)
    {
        DropPendingMusic();
        if (MusicSource() is not { } source)
            return;
        if (fadeFirst)
            musicChange = StartRoutine(FadeOutAndPlayWithIntro(source, intro, next, AudioFades.Length));
        else
            PlayThenLoopC = StartRoutine(PlayIntroThenLoop(source, intro, next));
    }

    private IEnumerator FadeOutAndPlayWithIntro(AudioSource source, AudioClip intro, AudioClip? next, float fadeLength)
    {
        audioMixer.Prepare(intro);
        yield return AudioFades.FadeOut(source, fadeLength);
        // Started on its own and not waited for, so musicChange is done once the fade is over and
        // RestingVolume can go by the source's volume again.
        PlayThenLoopC = StartRoutine(PlayIntroThenLoop(source, intro, next));
    }

    private IEnumerator PlayIntroThenLoop(AudioSource source, AudioClip intro, AudioClip? next)
    {
        b_bgmIntroPlaying = true;
        // Cleared here because a routine stopped halfway does not reach the reset at its end.
        b_bgmIntroInterrupted = false;
        PlayIntro(intro);
        // A 3 second intro gives way after 2.9 seconds, so the loop starts under its last tenth
        // and leaves no gap.
        yield return Wait.Seconds(intro.Length - IntroOverlap);

        go_introSource = null;
        b_bgmIntroPlaying = false;
        if (next is not null && !b_bgmIntroInterrupted)
        {
            source.Clip = next;
            source.Play();
        }
        b_bgmIntroInterrupted = false;
    }
}
