/*
 * Plays the screen on which child and parent pick their characters, from swiping the endless
 * columns to storing the pair. Each test has a game of its own, started in the field and ended by
 * Dispose, and reaches the screen with PlayUntil. Results are read from the session and device
 * models, from the entries in the scene or, for Pomble mode, from the record loaded anew. Some
 * tests change the database or the device first, because the screen has to pick that up when it
 * opens.
 */
using static Wimo.Playtest.CharacterSelection;
using static WimoFramework.WimoGame.CharacterType;

namespace Wimo.Tests;

public sealed class CharacterSelectionTests : IDisposable
{
    private const string Selection = "menu-CharacterSelection";
    private const string Children = "child-column";

    /// <summary>
    /// The test runner creates a new instance of the class for each test, so no choice carries over
    /// from one test to another.
    /// </summary>
    private readonly Driver game = Driver.Start().PlayUntil("menu-Intro");

    private WimoDevice Device => game.Model<WimoDevice>();
    private WimoDeviceSession Session => game.Model<WimoDeviceSession>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachDragMovesOneRowAndTheColumnHasNoEnd()
    {
        game.PlayUntil(Selection).Wait(1);
        Assert.Equal((SKERN, ORLO), (Shown(game, Children), Shown(game, "parent-column")));

        // Traced from SKERN: 60 leads to NUNA and -60 back. The drag of 480 also moves a single
        // row, to NUNA again. Four more of 60 pass PERRA, KOBBIN and SKERN and end at NUNA, which
        // closes the circle of four. The last drag, 10, is too short to move anything, so PERRA
        // stays.
        float[] drags = [60, -60, 480, 60, 60, 60, 60, -480, -60, -60, -60, -60, -60, -60, 10];
        Assert.Equal(
            [NUNA, SKERN, NUNA, PERRA, KOBBIN, SKERN, NUNA, SKERN, KOBBIN, PERRA, NUNA, SKERN, KOBBIN, PERRA, PERRA],
            drags.Select(ShownAfter).ToList()
        );

        // The arrow goes the same way as a negative drag: from PERRA to NUNA.
        game.Press("child-up");
        game.Press("character_select_go");
        Assert.Equal((int)NUNA, Session.ChildSelected);

        CharacterType ShownAfter(float drag)
        {
            Swipe(game, Children, drag);
            return Shown(game, Children);
        }
    }

    [Fact]
    public void OnlyTwoDifferentCharactersAreStoredAndReported()
    {
        game.PlayUntil(Selection).Wait(1);
        // Kept for comparison, since a refused choice may not change the session even in part.
        var before = (Session.ChildSelected, Session.ParentSelected);
        Choose(game, PERRA, PERRA);
        game.Press("character_select_go");
        game.Wait(1);
        Assert.True(game.Shows("two different"));
        Assert.Equal((Selection, before), (game.State, (Session.ChildSelected, Session.ParentSelected)));

        Choose(game, KOBBIN, GRUM);
        game.Press("character_select_go");
        game.WaitUntil(() => game.State != Selection);

        Assert.Equal(((int)KOBBIN, (int)GRUM), (Session.ChildSelected, Session.ParentSelected));
        // The pair is also written to every island, where later screens can read it.
        Assert.All(
            CharacterDatabase.Instance.islandsNum,
            island =>
                Assert.Equal((KOBBIN, GRUM), (island.CurrentChildCharacterType, island.CurrentParentCharacterType))
        );
        Assert.Matches("Child.*KOBBIN.*Parent.*GRUM", Assert.Single(StoryTests.Events(game, "character_select")));
    }

    [Fact]
    public void ALockedCharacterIsANamelessShadowThatCannotBeChosen()
    {
        // SKERN is the child shown first, so pressing the button without a swipe tries to choose
        // the locked character.
        CharacterDatabase.Instance.GetCharacter(SKERN)!.isLocked = true;
        game.PlayUntil(Selection).Press("character_select_go");
        game.Wait(1);

        var entry = Scenes.FindAll<CharacterSelectPair>().Single(each => each.ID == (int)SKERN);
        Assert.Equal(
            (Color.Black, "", 1f),
            (entry.parent.Color, entry.parentName.Text, entry.parentLockCanvasGroup.Alpha)
        );
        Assert.Equal(Selection, game.State);
    }

    [Fact]
    public void OskoIsAnnouncedOnceAndLeavesWithAnErase()
    {
        Device.FishUnlocked = true;
        // The second visit must still list both entries but no longer show the notice, and the
        // erase removes the entries without bringing the notice back.
        Assert.Equal((Notice: true, Entries: 2), Visit());
        Assert.Equal((Notice: false, Entries: 2), Visit());
        Device.Reset();
        Assert.Equal((Notice: false, Entries: 0), Visit());

        (bool Notice, int Entries) Visit()
        {
            game.PlayUntil(Selection).Wait(1);
            var seen = (
                game.CanPress("OskoSeen"),
                Scenes.FindAll<CharacterSelectPair>().Count(each => each.ID == (int)OSKO)
            );
            game.PressKey(Key.Escape);
            game.WaitFor("menu-Intro");
            return seen;
        }
    }

    [Fact]
    public void SwitchingPombleOffAgainLeavesHisTreasuresUnlocked()
    {
        // A record from before the adventure kept a model of its own.
        game.PlayUntil("menu-PremisePano");
        // Emptied only after the game has started, so switching the mode on has to create the
        // missing model; exactly one must be in the record at the end.
        Device.GameModels.Clear();
        game.PlayUntil(Selection).Press("PombleMode");
        Assert.True(Saved().PombleModeEnabled);
        game.Press("PombleMode");
        Assert.Equal((false, true), (Saved().PombleModeEnabled, Saved().PombleModeUnlocked));
        Assert.Single(new JSONDataService().LoadDeviceModel().GameModels);

        // Reads through a new service, so the checks see what was stored and not the game's
        // objects in memory.
        DriftmoorGameModel Saved() => DriftmoorGameModel.Of(new JSONDataService().LoadDeviceModel());
    }
}
