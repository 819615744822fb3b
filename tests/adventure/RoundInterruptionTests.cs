/*
 * Opens the exit prompt over the states of a round and checks that nothing moves beneath it, then
 * that leaving stops sound and recording and wins nothing. A second test lets the prompt open just
 * as the altar is found.
 */
namespace Wimo.Tests;

/// <summary>The exit prompt over each state of a round.</summary>
public sealed class RoundInterruptionTests
{
    /// <summary>Up to the altar, where the island is won.</summary>
    public static TheoryData<DMGameState> States { get; } =
    [.. Enum.GetValues<DMGameState>().Except([DMGameState.ArtifactPlaceFound, DMGameState.GetArtifact])];

    [Theory]
    [MemberData(nameof(States))]
    public void AStateStandsStillUnderThePromptAndLeavesNothingBehind(DMGameState state)
    {
        var island = Journey.IslandOf(state);
        using var game = RoundStage.Start(state, island);
        game.Wait(2);
        // Where the state asks for the equipment first, this moves it on, so that the prompt meets
        // a state in full swing.
        if (game.CanPress(Kit.EquipmentUsedButton))
            game.Press(Kit.EquipmentUsedButton);
        game.Wait(1);
        var round = game.Round().GameStateAnimator;
        var panel = game.See<DriftmoorGameView>().statesToWimoCanvasGroups[$"{state}"].Object;

        game.PressKey(Key.Escape);
        game.WaitFor("menu-ExitPrompt");
        var before = Pose(panel);
        // The drag, the keys and the long wait try to move the state by input and by time; the
        // pose taken before must still match.
        game.Drag(0.3f, new(-450, 800), new(450, 700), new(-450, -800));
        foreach (var key in (Key[])[Key.Left, Key.Right, Key.Space])
            game.PressKey(key, 0.5f);
        game.Wait(25);
        Assert.Equal(before, Pose(panel));
        Assert.Equal($"{state}", round.State!.Name);

        game.Press("round_exit_leave");
        game.WaitFor("menu-Intro");
        game.Wait(6);
        var audio = game.See<AudioServices>();
        var music = audio.GetBGMSource()!;
        Assert.Equal(WimoBGM.Main_Menu_Theme, music.Clip!.Name);
        Assert.InRange(music.Volume, IntroView.MenuMusicVolume, 1);
        // The menu music must be the one looping sound left, so a loop carried over from the round
        // fails here.
        Assert.Equal(
            [music],
            game.World.Scenes.FindAll<AudioSource>().Where(source => source.Loop && source.IsPlaying)
        );
        Assert.False(Microphone.IsRecording);
        Assert.False(ScreenCover.IsUp);
        Assert.Equal(0, game.Model<WimoDevice>().IslandSaveData[island].timesCompleted);
    }

    [Fact]
    public void APromptThatOpensAsTheAltarIsFoundDoesNotBarTheWayToTheCamera()
    {
        using var game = RoundStage.Start(DMGameState.ArtifactFound);
        game.Wait(2);

        // No step lies between finishing and going back, so both requests meet. The island is not
        // recorded while the prompt is open, and counts once after staying.
        game.See<ArtifactFound>().FinishedState();
        game.Round().StateMachine.SetTrigger(MenuStateTrigger.Back);
        game.WaitFor("menu-ExitPrompt");
        Assert.Equal(0, game.Model<WimoDevice>().IslandSaveData[0].timesCompleted);
        game.Press("round_exit_stay");

        game.WaitFor("menu-ARScene");
        Assert.Equal(1, game.Model<WimoDevice>().IslandSaveData[0].timesCompleted);
    }

    /// <summary>
    /// Takes position and active flag of each graphic, hidden ones included, so a graphic added,
    /// removed, moved or switched shows up. Changes of colour do not.
    /// </summary>
    private static List<(Vector3, bool)> Pose(SceneObject panel) =>
        panel
            .FindAllInChildren<Graphic>(includeInactive: true)
            .ConvertAll(graphic => (graphic.Transform.Position, graphic.Object.IsActive));
}
