/*
 * Plays a scene's effects and music from its own arrays of named clips, on child objects of its
 * own. One music object is kept and reused: PlayBGM starts a clip on it at once if it is silent,
 * or else leaves the change to a routine held in musicChange. An effect can also turn that music
 * down while it sounds, through AudioFades.Duck. Start silences the app-wide service, so that its
 * music and loops do not run on underneath.
 */
namespace WimoFramework.WimoGame;

/// <summary>A clip under the name by which a scene asks for it.</summary>
public sealed record GlobalAudio(string ID, AudioClip clip);

/// <summary>A small player that a scene can carry instead of the app-wide one. Its sounds end with the scene.</summary>
public class GlobalAudioService : Component
{
    public GlobalAudio[] BackgroundMusic = [];
    public GlobalAudio[] SFX = [];

    private readonly Func<SceneObject> go_sfxTemplate = AudioScene.OneShotTemplate;
    private readonly Func<SceneObject> go_bgmTemplate = AudioScene.MusicTemplate;
    private SceneObject? go_bgmSource;
    private string? currentMusicID;
    private bool b_playingSFXWhileFading;
    private Routine? musicChange;

    private AudioSource? Music => go_bgmSource?.Get<AudioSource>();

    public GlobalAudio? GetSFX(string id) => Array.Find(SFX, entry => entry.ID == id);

    public GlobalAudio? GetBGM(string id) => Array.Find(BackgroundMusic, entry => entry.ID == id);

    public void PlaySFX(string name, float pitch = 1, float volume = 1)
    {
        if (GetSFX(name) is { } entry)
            Play(CreateSound(go_sfxTemplate), entry.clip, pitch, volume);
        else
            ClipNames.WarnOfMissingEffect(name);
    }

    public void PlayRandomSFX(string name, int maxNumber, float pitch = 1, float volume = 1) =>
        PlaySFX(ClipNames.Numbered(name, maxNumber), pitch, volume);

    public void PlayBGM(string name, float volume = 1)
    {
        if (GetBGM(name) is not { } entry)
        {
            ClipNames.ReportMissing(name);
            return;
        }
        if (name == currentMusicID)
            return;
        currentMusicID = name;
        // A change still waiting would otherwise put its older clip on the source later.
        musicChange?.Stop();
        var music = Music ?? CreateSound(go_bgmTemplate);
        go_bgmSource = music.Object;
        // After a fade the new tune starts about 1.1 seconds later, at volume 1; the given volume
        // counts when the source is silent.
        if (music.IsPlaying)
            musicChange = StartRoutine(AudioFades.FadeOutAndPlay(music, entry.clip, AudioFades.Length));
        else
            Play(music, entry.clip, pitch: 1, volume);
    }

    /// <summary>The same music does not start again until another has played.</summary>
    public void StopBGM()
    {
        musicChange?.Stop();
        if (Music is { IsPlaying: true } music)
            StartRoutine(AudioFades.FadeOutAndDestroy(music, AudioFades.Length));
        else
            go_bgmSource?.Destroy();
        // Cleared although the object may still be fading, so the next tune gets a source that is
        // not about to be destroyed.
        go_bgmSource = null;
    }

    /// <summary>Stops one source that is playing the effect.</summary>
    public void StopSFX(string name)
    {
        if (GetSFX(name) is { } entry)
            Scenes.FindAll<AudioSource>().Find(source => source.Clip == entry.clip && source.IsPlaying)?.Stop();
    }

    public void PlaySFXWhileFadingActiveBGM(string name, float delay) =>
        StartRoutine(C_PlaySFXWhileFadingActiveBGM(name, delay));

    protected override void Start()
    {
        var appWide = Scenes.Find(AudioScene.ServiceName)?.Find<AudioServices>();
        appWide?.StopBGM();
        appWide?.StopAllSFXLoops();
    }

    private static void Play(AudioSource source, AudioClip clip, float pitch, float volume)
    {
        source.Clip = clip;
        source.Pitch = pitch;
        source.Volume = volume;
        source.Play();
    }

    private AudioSource CreateSound(Func<SceneObject> template)
    {
        var sound = Object.Spawn(template());
        if (Scenes.Find<Camera>() is { } camera)
            sound.Transform.Position = camera.Transform.Position;
        return sound.Get<AudioSource>();
    }

    private IEnumerator C_PlaySFXWhileFadingActiveBGM(string name, float delay)
    {
        yield return Wait.Seconds(delay);
        // Tested after the delay: of two requests that wait together, the first to wake turns the
        // music down and the other is dropped while that lasts.
        if (Music is not null && b_playingSFXWhileFading)
            yield break;
        if (Music is not { IsPlaying: true } music)
        {
            PlaySFX(name);
            yield break;
        }

        b_playingSFXWhileFading = true;
        // During a change the volume is a passing level, so 1 is given back instead, where FadeOut
        // leaves the source. From 0.8 the music takes 0.21 seconds to sink to 0.1, stays there 2.2
        // seconds for a 2 second effect, and climbs back.
        yield return AudioFades.Duck(music, musicChange is { IsDone: false } ? 1 : music.Volume, PlayEffect);
        b_playingSFXWhileFading = false;

        AudioClip? PlayEffect()
        {
            PlaySFX(name);
            // Duck needs the clip's length for its hold; null makes it raise the music at once.
            return GetSFX(name)?.clip;
        }
    }
}
