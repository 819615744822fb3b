/*
 * Plays one-shot effects and named loops, each on a child object made by CreateSound. An intro can
 * lead into a loop: StartEffectIntro raises a flag and runs PlayEffectIntro, which waits out the
 * clip and then calls StartSFXLoop, and that files the loop in a dictionary. Ending a loop takes
 * it out of the dictionary and fades it. If the loop has not begun yet, the request is left in
 * b_sfxIntroInterrupted and s_pendingOutro, which the intro reads when it wakes.
 */
namespace WimoFramework.WimoGame;

public partial class AudioServices
{
    private const float FadeUnderOutro = 0.2f;

    private readonly Dictionary<string, SceneObject> dict_go_activeLoopingSFX = [];
    private readonly List<Routine> effectIntros = [];
    private bool b_sfxIntroPlaying;
    private bool b_sfxIntroInterrupted;
    private string s_pendingOutro = "";

    public void PlaySFX(string name, float pitch = 1, float volume = 1)
    {
        if (EffectOrWarning(name) is { } clip)
            PlaySFX(clip, pitch, volume);
    }

    public void PlaySFX(AudioClip clip, float pitch = 1, float volume = 1)
    {
        if (CreateSound(go_sfxTemplate, clip) is not { } source)
            return;
        source.Pitch = pitch;
        source.Volume = volume;
        source.Play();
    }

    /// <summary>Plays one of the effects from <paramref name="name"/>01 to the highest number.</summary>
    public void PlayRandomSFX(string name, int maxNumber, float pitch = 1, float volume = 1) =>
        PlaySFX(ClipNames.Numbered(name, maxNumber), pitch, volume);

    /// <summary>Plays an intro and, unless it is interrupted, hands the next name to the callback as it ends.</summary>
    public IEnumerator PlaySFX(string name, Action<string> callback, string nextName) =>
        PlayEffectIntro(EffectOrWarning(name), () => callback(nextName));

    public IEnumerator PlaySFX(AudioClip clip, Action<AudioClip> callback, AudioClip nextClip) =>
        PlayEffectIntro(clip, () => callback(nextClip));

    public void StartSFXLoop(string name)
    {
        if (EffectOrWarning(name) is { } clip)
            StartSFXLoop(clip, name);
    }

    /// <summary>Starts a loop under the given name, or else the clip's. A loop of either name fades out under it.</summary>
    public void StartSFXLoop(AudioClip clip, string? loopName = null)
    {
        var name = string.IsNullOrEmpty(loopName) ? clip.Name : loopName;
        // Both names are freed before the entry below is written; otherwise an older loop would
        // lose its entry and could no longer be ended by name. When the two names are equal, the
        // second call finds nothing and returns false.
        FadeLoopOut(clip.Name, AudioFades.Length);
        FadeLoopOut(name, AudioFades.Length);
        if (CreateSound(go_lsfxTemplate, clip) is not { } source)
            return;
        source.Play();
        dict_go_activeLoopingSFX[name] = source.Object;
    }

    public void StartSFXLoopWithIntro(string loopName, string introName) =>
        StartEffectIntro(PlaySFX(introName, StartSFXLoop, loopName));

    /// <summary>
    /// The lambda is needed because a method with an optional parameter does not convert to a
    /// callback that takes just a clip. The loop is filed under its clip's name.
    /// </summary>
    public void StartSFXLoopWithIntro(AudioClip loop, AudioClip intro) =>
        StartEffectIntro(PlaySFX(intro, next => StartSFXLoop(next), loop));

    public void EndSFXLoop(string name)
    {
        // With no such loop, a playing intro is marked instead: its sound runs on, but it will not
        // hand over.
        if (!FadeLoopOut(name, AudioFades.Length) && b_sfxIntroPlaying)
            b_sfxIntroInterrupted = true;
    }

    public void EndSFXLoopWithOutro(string loopName, string outroName)
    {
        // A sounding loop gets a 0.2 second fade with the outro on top at once; during an intro
        // the outro waits until the intro is over.
        if (FadeLoopOut(loopName, FadeUnderOutro))
        {
            PlaySFX(outroName);
        }
        else if (b_sfxIntroPlaying)
        {
            s_pendingOutro = outroName;
            b_sfxIntroInterrupted = true;
        }
    }

    /// <summary>
    /// False during the intro, and again from the moment the loop begins to fade.
    /// </summary>
    public bool IsSFXLoopActive(string name) => dict_go_activeLoopingSFX.ContainsKey(name);

    /// <summary>Ends every loop at once, and keeps any intro from handing over.</summary>
    public void StopAllSFXLoops()
    {
        if (b_sfxIntroPlaying)
            b_sfxIntroInterrupted = true;
        DestroyIntroIfPlaying();
        foreach (var loop in dict_go_activeLoopingSFX.Values.Reverse())
        {
            Log.Info($"Destroying SFX: {loop.Name}");
            loop.DestroyNow();
        }
        dict_go_activeLoopingSFX.Clear();
    }

    /// <summary>Starts afresh: every flag is cleared, and no loop is left sounding, fading or waiting for its intro.</summary>
    public void EndAllSFXLoops()
    {
        // Searching by object name also catches loops that are fading out and have left the
        // dictionary.
        foreach (var loop in Object.Children.Where(child => child.Name == AudioScene.LoopName).ToList())
            loop.DestroyNow();
        dict_go_activeLoopingSFX.Clear();
        // A stopped intro does not reach the lines that reset its flags, so they are reset here.
        effectIntros.ForEach(intro => intro.Stop());
        s_pendingOutro = "";
        b_playingSFXWhileFading = false;
        b_sfxIntroPlaying = b_sfxIntroInterrupted = false;
        b_bgmIntroPlaying = b_bgmIntroInterrupted = false;
    }

    private AudioClip? EffectOrWarning(string name)
    {
        var clip = GetSFX(name);
        if (clip is null)
            ClipNames.WarnOfMissingEffect(name);
        return clip;
    }

    /// <summary>False when there is no loop of that name.</summary>
    private bool FadeLoopOut(string name, float fadeLength)
    {
        if (!dict_go_activeLoopingSFX.Remove(name, out var loop))
            return false;
        StartRoutine(AudioFades.FadeOutAndDestroy(loop.Get<AudioSource>(), fadeLength));
        return true;
    }

    private void StartEffectIntro(IEnumerator steps)
    {
        // Raised before the routine starts, since the routine of a missing intro lowers it in its
        // first step.
        b_sfxIntroPlaying = true;
        effectIntros.RemoveAll(intro => intro.IsDone);
        effectIntros.Add(StartRoutine(steps));
    }

    private IEnumerator PlayEffectIntro(AudioClip? intro, Action handOver)
    {
        if (intro is null)
        {
            b_sfxIntroPlaying = false;
            yield break;
        }
        CreateSound(go_sfxTemplate, intro)?.Play();
        // A 2 second intro hands over after 1.9 seconds.
        yield return Wait.Seconds(intro.Length - IntroOverlap);

        b_sfxIntroPlaying = false;
        if (!b_sfxIntroInterrupted)
        {
            handOver();
            yield break;
        }
        b_sfxIntroInterrupted = false;
        if (s_pendingOutro != "")
            PlaySFX(s_pendingOutro);
        s_pendingOutro = "";
    }
}
