namespace WimoFramework.WimoGame;

/// <summary>Plays an effect whenever the toggle on its object is switched, on or off.</summary>
public class PlaySFXOnToggle : Component
{
    public required string sfxString;
    public bool isContainerGame;
    public SceneMenuStateView? view;
    public ContainerAudioService? containerAudioService;

    protected override void Awake() => Object.Get<Toggle>().Changed.AddListener(Toggled);

    private void Toggled(bool value)
    {
        if (!isContainerGame)
            view?.AudioServices?.PlaySFX(sfxString);
        else if (containerAudioService is null)
            Log.Error("Toggle click: contianer audio service is null");
        else
            containerAudioService.PlaySFX(sfxString);
    }
}
