/*
 * Hooks the button in Awake and sends each click to one of two players, chosen by a flag that is
 * read at the click.
 */
namespace WimoFramework.WimoGame;

/// <summary>Plays an effect when the button on its object is clicked.</summary>
public class PlaySFXOnClick : Component
{
    public required string sfxString;
    public bool isContainerGame;
    public SceneMenuStateView? view;
    public ContainerAudioService? containerAudioService;

    protected override void Awake()
    {
        containerAudioService ??= Scenes.Find<ContainerAudioService>();
        Object.Get<Button>().Clicked.AddListener(Clicked);
    }

    private void Clicked()
    {
        // A container game that has no player stays silent; it does not fall back to the view.
        if (isContainerGame)
            containerAudioService?.PlaySFX(sfxString);
        else
            view?.AudioServices?.PlaySFX(sfxString);
    }
}
