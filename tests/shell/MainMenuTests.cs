/*
 * Plays the main menu through a running game and checks what a player would see and hear, along
 * with the screen changes reported as events. Each test launches to the menu, presses buttons or
 * dispatches signals, lets game time pass, and then looks at the scene, the audio sources or the
 * event list. IsSounding is the shared test for sound.
 */
namespace Wimo.Tests;

public sealed class MainMenuTests : Household
{
    /// <summary>
    /// Stamps stop at three, so five times round shows the same as three would: bronze, silver and
    /// gold.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "bronze silver")]
    [InlineData(5, "bronze silver gold")]
    public void AStampLandsForEachTimeRoundTheIslandsAndThenThePairGlitters(int times, string stamps)
    {
        Launch(prepare: MainMenu.AllIslandsFinished(times)).PlayUntil("menu-Intro");

        // With no times round this waits the full three seconds, which shows that the chime stays
        // away.
        var chimed = Game.TryWaitUntil(() => IsSounding("SFX_Change_Shader"), seconds: 3);

        var landed = Scenes.FindAll<ObjectShake>().Where(stamp => stamp.Object.Children[0].IsActive);
        Assert.Equal(stamps, string.Join(' ', landed.Select(stamp => stamp.Name)));
        Assert.Equal((times > 0, times > 0), (chimed, Game.See<IntroView>().shaderParticlesObject!.IsActive));
    }

    [Fact]
    public void PlayCallsTheShipWithItsHornInPlaceOfTheClick()
    {
        LaunchToMenu().Wait(2);

        Press("menu_play");

        // Checked straight after the press, while the cover is up and before the tutorial screen
        // replaces the menu.
        Assert.Equal(
            (true, true, false),
            (ScreenCover.IsUp, IsSounding(WimoSFX.Foghorn), IsSounding(WimoSFX.SFX_Button))
        );
        Game.WaitFor("menu-Tutorial");
    }

    [Fact]
    public void TheActivityButtonMakesWayForItsCardAndComesBack()
    {
        LaunchToMenu();
        var menu = Game.See<IntroView>();

        Press("OpenActivity");
        Game.Wait(1);
        // The button shrinks to nothing while the menu itself stays open, so closing the card can
        // bring it back.
        Assert.Equal((false, 0), (menu.closed, menu.wimoActivity!.Transform.Scale));

        Press("CloseActivity");
        Game.Wait(1);
        Assert.True(Game.CanPress("OpenActivity"));
    }

    [Fact]
    public void EveryChangeOfScreenIsReportedWithTheOneBefore()
    {
        LaunchToMenu();
        Open("menu_players", "ProfileSelection");
        Game.PressKey(Key.Escape);
        Game.WaitFor("menu-Intro");
        Open("menu_settings", "Settings");

        Assert.Equal(
            [
                "Start>WimoPresent",
                "WimoPresent>Intro",
                "Intro>ProfileSelection",
                "ProfileSelection>Intro",
                "Intro>Settings",
            ],
            EventsOf("screenView").Select(view => $"{view["previousScreenName"]}>{view["screenName"]}")
        );
    }

    [Fact]
    public void TheAudioSignalsReachTheServiceAndNoneMeansNothing()
    {
        LaunchToMenu();
        var (audio, signals) = (Game.See<AudioServices>(), Game.See<WimoMenuContextView>().Context!.Injector);

        // None must leave the current music alone, which is why the menu theme is still expected
        // after the three seconds below.
        signals.Get<PlayWimoBGMSignal>().Dispatch(WimoBGM.None);
        signals.Get<PlayWimoSFXSignal>().Dispatch(WimoSFX.Legacy_Horn);
        signals.Get<PlayWimoSFXLoopSignal>().Dispatch(WimoSFX.Stone_Door_Movement_Loop);
        // The horn is checked at once, whereas the loop has to be still sounding after the wait.
        Assert.True(IsSounding(WimoSFX.Legacy_Horn));
        Game.Wait(3);
        Assert.True(IsSounding(WimoBGM.Main_Menu_Theme) && IsSounding(WimoSFX.Stone_Door_Movement_Loop));

        signals.Get<StopWimoSFXLoopsSignal>().Dispatch();
        signals.Get<PlayWimoBGMSignal>().Dispatch(WimoBGM.Trap);
        Game.Wait(2);
        Assert.False(IsSounding(WimoSFX.Stone_Door_Movement_Loop));
        Assert.Equal(WimoBGM.Trap, audio.GetBGMSource()!.Clip!.Name);
    }

    /// <summary>
    /// A clip's name is read only from a source that is playing, so idle sources without a clip do
    /// no harm.
    /// </summary>
    private static bool IsSounding(string clip) =>
        Scenes.FindAll<AudioSource>().Exists(source => source.IsPlaying && source.Clip!.Name == clip);
}
