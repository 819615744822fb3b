/*
 * Looks names up in the scene's own databases and hands the clips it finds to the AudioServices
 * found in Awake. Awake also stops the music and the loops that were still sounding. A name
 * without a clip is logged or reported and goes no further. Until Awake has run, or where there is
 * no app-wide service, requests make no sound.
 */
namespace WimoFramework.WimoGame;

/// <summary>A scene's own clips, played through the app-wide service. The scene starts in silence.</summary>
public class BaseAudioService : Component
{
    public AudioDatabase? sfxAudioDatabase;
    public AudioDatabase? bgmAudioDatabase;

    protected AudioServices? audioServices;
    /// <summary>
    /// Lets PlayBGM ignore a repeat. It is kept here because the app-wide PlayBGM that takes a clip
    /// compares no names.
    /// </summary>
    private string? currentMusicID;

    public AudioClip? GetSFX(string id) => LookUp(sfxAudioDatabase, "SFX", id);

    public AudioClip? GetBGM(string id) => LookUp(bgmAudioDatabase, "BGM", id);

    public void PlaySFX(string name, float pitch = 1, float volume = 1)
    {
        if (OrWarning(GetSFX(name), name) is { } clip)
            audioServices?.PlaySFX(clip, pitch, volume);
    }

    public void StartSFXLoop(string name)
    {
        // The name goes along with the clip, as the key by which EndSFXLoop finds the loop.
        if (OrWarning(GetSFX(name), name) is { } clip)
            audioServices?.StartSFXLoop(clip, name);
    }

    public void EndSFXLoop(string name)
    {
        // The look-up serves as a check: a name outside the scene's database is reported and not
        // passed on.
        if (OrWarning(GetSFX(name), name) is not null)
            audioServices?.EndSFXLoop(name);
    }

    public void StartSFXLoopWithIntro(string loopName, string introName)
    {
        var (loop, intro) = (GetSFX(loopName), GetSFX(introName));
        if (loop is not null && intro is not null)
        {
            audioServices?.StartSFXLoopWithIntro(loop, intro);
            return;
        }
        Log.Warning($"Audio Clip Loop {loopName}, is {loop}: Audio Clip Intro {introName} is {intro}");
        ClipNames.ReportMissing(loop is null ? loopName : introName);
    }

    /// <param name="volume">Has no effect: a scene's own music always plays at 1.</param>
    public void PlayBGM(string name, float volume = 1)
    {
        if (GetBGM(name) is not { } clip)
        {
            ClipNames.ReportMissing(name);
        }
        else if (name != currentMusicID)
        {
            currentMusicID = name;
            audioServices?.PlayBGM(clip);
        }
    }

    public void PlayBGMWithIntro(string name, string introName)
    {
        // Both names are looked up before the test, so two missing clips give two warnings.
        var (clip, intro) = (OrWarning(GetBGM(name), name), OrWarning(GetBGM(introName), introName));
        if (clip is not null && intro is not null && name != currentMusicID)
            audioServices?.PlayBGMWithIntro(clip, intro, name);
    }

    public void PlayBGMIntroOnly(string introName)
    {
        if (GetBGM(introName) is not { } intro)
        {
            ClipNames.ReportMissing(introName);
            return;
        }
        // Forgets the earlier music, so that PlayBGM can start it again after the intro.
        currentMusicID = "";
        audioServices?.PlayBGMIntroOnly(intro);
    }

    public void PlayIntro(AudioClip clip) => audioServices?.PlayIntro(clip);

    public void StopBGM() => audioServices?.StopBGM();

    public void StopAllSFXLoops() => audioServices?.StopAllSFXLoops();

    public void PlaySFXWhileFadingActiveBGM(string name, float delay)
    {
        if (OrWarning(GetSFX(name), name) is { } clip)
            audioServices?.PlaySFXWhileFadingActiveBGM(clip, delay);
    }

    protected override void Awake()
    {
        // Has to come first, since the two stops below go through this field.
        audioServices = Scenes.Find<AudioServices>();
        StopBGM();
        StopAllSFXLoops();
    }

    private static AudioClip? LookUp(AudioDatabase? database, string kind, string id)
    {
        // Null comes both from a missing database and from a missing clip; the second error tells
        // them apart.
        if (database?.Find(id) is { } clip)
            return clip;
        Log.Error($"[ContainerAudioService] Could not find {kind} {id}");
        Log.Error(database is null ? $"There is no {kind} database." : $"The {kind} database has no such clip.");
        return null;
    }

    private static AudioClip? OrWarning(AudioClip? clip, string name)
    {
        if (clip is null)
            ClipNames.WarnOfMissingClip(name);
        return clip;
    }
}

/// <summary>The audio service of a minigame scene.</summary>
public class ContainerAudioService : BaseAudioService;
