namespace WimoFramework.WimoGame;

/// <summary>The start screen, which also chooses how the rest of the run is drawn.</summary>
public sealed class StartView : SceneMenuStateView
{
    private const int MegabytesForFullQuality = 1536;

    public void PlayAudio() => AudioServices.PlayBGM(WimoBGM.Main_Menu_Theme, IntroView.MenuMusicVolume);

    protected override void Start()
    {
        var display = Display.Current;
        if (App.Platform.GraphicsMemoryMegabytes < MegabytesForFullQuality)
            display.QualityLevel = 0;
        PerformanceMode.ApplyChoice();
        display.KeepAwake = true;
    }
}
