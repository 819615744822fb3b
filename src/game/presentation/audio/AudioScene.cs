namespace WimoFramework.WimoGame;

/// <summary>The app-wide audio object that lives under the root, its mixer, and the templates of sound objects.</summary>
public static class AudioScene
{
    public const string ServiceName = "AudioService";
    public const string LoopName = "go_lsfxTemplate";
    public const string MusicVolume = "bgmVolume";
    public const string EffectsVolume = "sfxVolume";

    /// <summary>The run's mixer, with the game's groups in it.</summary>
    public static AudioMixer Mixer => World.State<Groups>().Mixer;

    /// <summary>Where a scene's own audio source belongs, so that the sound switch silences it too.</summary>
    public static AudioMixerGroup Effects => World.State<Groups>().Effects;

    public static SceneObject Build()
    {
        var audio = new SceneObject(ServiceName);
        audio.Add<AudioListener>();
        audio.Add(
            new AudioServices
            {
                // Flat screens have no camera. This one is in no scene, so no search for a camera finds it.
                cameraToPlay = new SceneObject("AudioCamera").Add<Camera>(),
                audioMixer = Mixer,
                go_sfxTemplate = OneShotTemplate,
                go_lsfxTemplate = LoopTemplate,
                go_bgmTemplate = MusicTemplate,
                bgmAudioDatabase = new AudioDatabase { audioClips = [.. SoundLibrary.Shipped.Music] },
                sfxAudioDatabase = new AudioDatabase { audioClips = [.. SoundLibrary.Shipped.Effects] },
            }
        );
        return audio;
    }

    /// <summary>A shipped clip, for a scene that holds clips instead of names.</summary>
    public static AudioClip Clip(string name) =>
        SoundLibrary.Shipped.Find(name) ?? throw new ArgumentException($"Missing sound: {name}", nameof(name));

    public static SceneObject OneShotTemplate()
    {
        var sound = Sound("go_sfxTemplate", Effects, loop: false);
        sound.Add<DestroyAfterFinishedAudio>();
        return sound;
    }

    public static SceneObject LoopTemplate() => Sound(LoopName, Effects, loop: true);

    public static SceneObject MusicTemplate() => Sound("go_bgmTemplate", World.State<Groups>().Music, loop: true);

    private static SceneObject Sound(string name, AudioMixerGroup group, bool loop)
    {
        var sound = new SceneObject(name);
        sound.Add(new AudioSource { Group = group, Loop = loop });
        return sound;
    }

    private sealed class Groups
    {
        public Groups()
        {
            Music = Mixer.Group("Music", MusicVolume);
            Effects = Mixer.Group("Effects", EffectsVolume);
            Mixer.Group("Mic");
        }

        public AudioMixer Mixer { get; } = World.State<AudioMixer>();
        public AudioMixerGroup Music { get; }
        public AudioMixerGroup Effects { get; }
    }
}
