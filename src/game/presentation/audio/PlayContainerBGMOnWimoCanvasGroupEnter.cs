namespace WimoFramework.WimoGame;

/// <summary>Starts a minigame scene's music each time the panel on its object is entered.</summary>
public class PlayContainerBGMOnWimoCanvasGroupEnter : Component
{
    public required string bgmID;
    public ContainerAudioService? audioService;

    protected override void Awake() => Object.Get<WimoCanvasGroup>().onCanvasGroupEnterSuscribers += PlayBGM;

    private void PlayBGM() => audioService?.PlayBGM(bgmID);
}
