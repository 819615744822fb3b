namespace WimoFramework.WimoGame;

/// <summary>Starts a piece of music whenever a panel's state is entered.</summary>
public class PlayBGMOnWimoGameStateEnter<TCanvasGroup>(TCanvasGroup group, string bgmString) : Component
    where TCanvasGroup : WimoCanvasGroup
{
    public void PlayBGM()
    {
        if (Scenes.Find<AudioServices>() is { } audio)
            audio.PlayBGM(bgmString, 1);
        else
            Log.Error("PlayBGMOnWimoGameStateEnter: AudioServices not found");
    }

    protected override void Awake() => group.onCanvasGroupEnterSuscribers += PlayBGM;
}
