namespace WimoFramework.WimoGame;

/// <summary>The app-wide player of music and effects, by clip name. Every sound is a child object of its own.</summary>
public partial class AudioServices : Component
{
    /// <summary>Seconds by which a loop starts before its intro ends.</summary>
    private const float IntroOverlap = 0.1f;

    public Camera? cameraToPlay;
    public required AudioMixer audioMixer;
    public required Func<SceneObject> go_sfxTemplate;
    public required Func<SceneObject> go_lsfxTemplate;
    public required Func<SceneObject> go_bgmTemplate;
    public required AudioDatabase bgmAudioDatabase;
    public required AudioDatabase sfxAudioDatabase;

    private bool b_playingSFXWhileFading;

    /// <summary>The ducking that has the music turned down, and the volume that it will give back.</summary>
    private (Routine? Routine, AudioSource? Music, float VolumeAfter) ducking;

    public AudioClip? GetSFX(string id) => sfxAudioDatabase.Find(id);

    public AudioClip? GetBGM(string id) => bgmAudioDatabase.Find(id);

    /// <summary>Where sound objects are placed: the camera that was set, or else the scenes' first.</summary>
    public Camera? GetAudioCam()
    {
        var camera = cameraToPlay ?? Scenes.Find<Camera>();
        if (camera is null)
            Log.Error("[AudioServices] no camera is set!");
        return camera;
    }

    public void MuteAduio()
    {
        audioMixer.SetFloat(AudioScene.MusicVolume, AudioMixerGroup.Off);
        audioMixer.SetFloat(AudioScene.EffectsVolume, AudioMixerGroup.Off);
    }

    /// <summary>Plays an effect with the music turned down. While one such effect runs, another is dropped.</summary>
    public void PlaySFXWhileFadingActiveBGM(string name, float delay)
    {
        if (GetSFX(name) is { } clip)
            PlaySFXWhileFadingActiveBGM(clip, delay);
        else
            ClipNames.WarnOfMissingClip(name);
    }

    public void PlaySFXWhileFadingActiveBGM(AudioClip clip, float delay) =>
        StartRoutine(C_PlaySFXWhileFadingActiveBGM(() => clip, delay, pitch: 1));

    public void PlaySFXWhileFadingActiveBGM(string name, float delay, float pitch) =>
        StartRoutine(C_PlaySFXWhileFadingActiveBGM(() => EffectOrWarning(name), delay, pitch));

    private IEnumerator C_PlaySFXWhileFadingActiveBGM(Func<AudioClip?> findClip, float delay, float pitch)
    {
        yield return Wait.Seconds(delay);
        if (b_playingSFXWhileFading)
            yield break;
        b_playingSFXWhileFading = true;

        var music = GetBGMSource();
        var volumeAfter = RestingVolume(music);
        ducking.Routine?.Stop();
        ducking = (StartRoutine(Duck()), music, volumeAfter);

        IEnumerator Duck()
        {
            yield return AudioFades.Duck(music, volumeAfter, PlayEffect);
            b_playingSFXWhileFading = false;
        }

        AudioClip? PlayEffect()
        {
            var clip = findClip();
            if (clip is not null)
                PlaySFX(clip, pitch);
            return clip;
        }
    }

    /// <summary>
    /// A volume read in the middle of a change of music, or of a ducking that the last screen left running, would leave
    /// the music nearly silent.
    /// </summary>
    private float RestingVolume(AudioSource? music)
    {
        if (music is null || musicChange is { IsDone: false })
            return 1;
        return ducking.Routine is { IsDone: false } && ducking.Music == music ? ducking.VolumeAfter : music.Volume;
    }

    /// <summary>A new, silent sound object's source; null when there is no camera to put it at.</summary>
    private AudioSource? CreateSound(Func<SceneObject> template, AudioClip? clip)
    {
        if (GetAudioCam() is not { } camera)
            return null;
        var source = Object.Spawn(template()).Get<AudioSource>();
        source.Transform.Position = camera.Transform.Position;
        source.Clip = clip;
        return source;
    }
}
