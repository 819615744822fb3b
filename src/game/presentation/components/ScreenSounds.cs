namespace WimoFramework.WimoGame;

/// <summary>Plays an effect through its screen when the button on its object is clicked.</summary>
public sealed class ButtonPlaySFX : Component
{
    public SceneMenuStateView? view;
    public string? sfxName;

    public void Clicked()
    {
        if (!string.IsNullOrEmpty(sfxName) && view?.AudioServices is { } audio)
            audio.PlaySFX(sfxName);
        else
            Log.Warning("Null SFX Name");
    }

    protected override void Start() => Object.Get<Button>().Clicked.AddListener(Clicked);
}

/// <summary>Plays effects through its screen for a clip's events.</summary>
public sealed class PlaySFXOnAnimation : Component
{
    public SceneMenuStateView? view;

    public void PlaySFX(string value) => view?.AudioServices?.PlaySFX(value);
}

/// <summary>Starts a piece of music on a scene's own audio player.</summary>
public sealed class PlayMusicOnIntro : Component
{
    public GlobalAudioService audioService = null!;
    public string bgmString = "";

    protected override void Start() => audioService.PlayBGM(bgmString, 1);
}
