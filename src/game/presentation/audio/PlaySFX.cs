/*
 * Sends an effect's name to the container's player when Awake was told to look for one and found
 * it, and otherwise to the general player.
 */
namespace WimoFramework.WimoGame;

/// <summary>Plays a named effect for an animation event or a button.</summary>
public class PlaySFX : Component
{
    public bool useContainerAudioService;

    private AudioServices? audioServices;
    private ContainerAudioService? containerAudioService;

    public void PlaySFXClip(string sfxString)
    {
        if (containerAudioService is not null)
            containerAudioService.PlaySFX(sfxString);
        else
            audioServices?.PlaySFX(sfxString);
    }

    protected override void Awake()
    {
        audioServices = Scenes.Find<AudioServices>();
        // The flag is read here only, so switching it later has no effect.
        if (useContainerAudioService)
            containerAudioService = Scenes.Find<ContainerAudioService>();
    }
}
