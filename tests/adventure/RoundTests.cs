/*
 * Plays whole rounds and parts of them, and checks the order of states, the draws of minigames and
 * equipment, what is saved and which analytics events are sent. Tests of the full way begin with
 * Driver.Start; the others enter at a state through RoundStage.Start, whose arrange step sets up
 * the models before the round is built. Stored loads the saved device model and Events returns the
 * analytics of one kind, so both look at results that have left the round itself.
 */
using Newtonsoft.Json.Linq;
using static WimoFramework.WimoGame.WimoEquipmentType;

namespace Wimo.Tests;

/// <summary>A round from its start to its end, and the ways out of it.</summary>
public sealed class RoundTests
{
    /// <summary>
    /// The driver's defaults with just the camera and the location turned off.
    /// </summary>
    private static readonly Options Flat = Driver.Defaults with
    {
        Camera = CameraMode.Off,
        Location = LocationChoice.Off,
    };

    [Fact]
    public void ANewFamilyPlaysThreeMinigamesAndTheTrapAndFindsTheNextIslandOpen()
    {
        using var game = Driver.Start(Flat).PlayUntil("game-Introduction");
        // Listening begins inside the introduction, so that state is not in the list.
        var states = new List<string>();
        game.Round().GameStateAnimator.StateEntered += state => states.Add(state.Name);

        game.PlayUntil("menu-IslandSelection");

        // GremlinAttack is a minigame without the usual prefix and has to be named. The minigames
        // are drawn, so the expected list below takes them from what was played and fixes only
        // their places.
        var minigames = states.FindAll(state => state.StartsWith("Minigame_") || state == "GremlinAttack");
        Assert.Equal(3, minigames.Count);
        Assert.Equal(
            [
                "IslandPano",
                .. minigames.SelectMany(minigame => (string[])["EquipmentInstruction", minigame]),
                "EquipmentInstruction",
                "Trap",
                "Trap_Shield",
                "TrapFinished",
                "ArtifactFound",
                "ArtifactPlaceFound",
                "GetArtifact",
            ],
            states
        );
        var stored = Stored(game).IslandSaveData;
        // Finishing island 0 opens island 1 and no more; island 2 stays locked.
        Assert.Equal([1, 0], stored.Take(2).Select(island => island.timesCompleted));
        Assert.Equal([false, false, true], stored.Take(3).Select(island => island.IsIslandLockedForPair[0]));

        Assert.Single(Events(game, "round_start"));
        Assert.Single(Events(game, "round_end"));
        Assert.Single(Events(game, "activity"));
        // The search collects the player values of an event at any depth. Four uses name parent
        // and child, as many as there are instructions, and the fifth names the child's entry
        // alone.
        Assert.Equal(
            ["Parent Player1", "Parent Player1", "Parent Player1", "Parent Player1", "Player1"],
            Events(game, "equip_used").Select(used => string.Join(' ', used.SelectTokens("..player")))
        );
    }

    [Fact]
    public void QuickPlayGoesFromTheEquipmentStraightIntoARoundAndOnToTheMap()
    {
        using var game = Driver.Start(Flat, prepare: TitleScreens.Returning()).PlayUntil("menu-Intro");
        game.Press("menu_quickplay");
        game.WaitFor("menu-EquipmentSelect");
        game.PlayState();
        game.WaitFor("game-Introduction");

        Assert.True(game.Model<WimoDeviceSession>().IsQuickPlay);
        // The session still knows that this is quick play, but the menu's condition is already
        // cleared, so that the end of the round leads to the map.
        Assert.False(game.Round().StateMachine.GetBool(MenuStateCondition.Quickplay));
        game.PlayUntil("menu-IslandSelection");
        Assert.Equal(1, Stored(game).IslandSaveData[0].timesCompleted);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void EveryMinigameIsDrawnOnceBeforeAnyRepeatsAndTheThirdIslandHasNoSwitches(int island)
    {
        using var game = RoundStage.Start(DMGameState.Introduction, island);
        var round = game.Round();
        // Island index 3 is the one without the switch game, so its filling is one draw shorter.
        int[] ids =
        [
            .. Enum.GetValues<DriftmoorGameController.Minigames>()
                .Where(id => island != 3 || id != DriftmoorGameController.Minigames.SWITCHPULLGAME)
                .Select(id => (int)id),
        ];

        // Draws as many as there are ids and sorts them. A repeat within one filling would push
        // another id out and fail; three fillings show that the drawing starts afresh.
        for (var filling = 0; filling < 3; filling++)
            Assert.Equal(ids, ids.Select(_ => DrawMinigame()).ToList().Order());

        int DrawMinigame()
        {
            // Finishing with the equipment draws the next minigame and leaves its number in the
            // graph's parameter.
            round.FinishedUsingEquipment();
            return round.GameStateAnimator.GetInteger(RoundParameter.MinigameID);
        }
    }

    [Theory]
    [InlineData(new[] { slide_spiral, tube_curved }, new[] { slide_spiral, tube_curved })]
    [InlineData(
        new WimoEquipmentType[0],
        new[] { bridge_plank, climber_step, overhang_bars, slide_single, swing_seated, tube_straight }
    )]
    public void EquipmentIsDrawnFromTheSelectionOrElseFromTheSixBaseTypes(
        WimoEquipmentType[] selected,
        WimoEquipmentType[] drawn
    )
    {
        // An empty selection is a case of its own: the draw then falls back to one variant of each
        // of the six base types.
        using var game = RoundStage.Start(
            DMGameState.Introduction,
            arrange: it =>
                it.Model<WimoDeviceSession>().SelectedEquipments = [.. selected.Select(type => new WimoEquipment(type))]
        );
        var round = game.Round();

        // The expected lists are in enum order to match the sorted draws. The second filling shows
        // that all come round again.
        for (var filling = 0; filling < 2; filling++)
            Assert.Equal(drawn, drawn.Select(_ => DrawEquipment()).ToList().Order());

        WimoEquipmentType DrawEquipment()
        {
            round.GetEquipment();
            // Name and picture are set by the same draw and must belong together, as in
            // equipment/slide_spiral.
            Assert.Equal($"equipment/{round.equipmentName}", round.lastEquipmentSprite!.Name);
            return round.equipmentName;
        }
    }

    [Theory]
    [InlineData(0, 0, "island_completed_1st_time", 2)]
    [InlineData(5, 1, "island_completed_x_times_5", 7)]
    [InlineData(7, 0, "island_completed_1st_time", 8)]
    public void FindingTheAltarRecordsTheIslandAndTheEndTextKnowsARepeat(
        int island,
        int timesBefore,
        string endText,
        int openAfter
    )
    {
        // The earlier completions are set before the round is built. Entering the state is what
        // records the island, so the save can be checked at once.
        using var game = RoundStage.Start(
            DMGameState.ArtifactPlaceFound,
            island,
            Flat,
            arrange: it => IslandProgress.Entry(it.Model<WimoDevice>(), island).timesCompleted = timesBefore
        );

        var stored = Stored(game).IslandSaveData;
        Assert.Equal(timesBefore + 1, stored[island].timesCompleted);
        Assert.Equal([0], stored[island].FinishedPairIDs);
        Assert.Equal(8, stored.Count);
        // Start opens the islands up to the chosen one and the win opens the next. Island 0 gives
        // 1 + 1 = 2 and island 5 gives 6 + 1 = 7, but island 7 stays at 8, as none follows.
        Assert.Equal(openAfter, stored.Count(entry => !entry.IsIslandLockedForPair[0]));

        game.WaitFor("game-GetArtifact");
        game.Press("Place");
        game.WaitUntil(() => game.Shows(Localization.GetText(endText)));
    }

    [Theory]
    [InlineData(EquipmentInstructionView.ParentButton, 0, LMVTrackingType.Moderate)]
    [InlineData(EquipmentInstructionView.ChildButton, 1, LMVTrackingType.Light)]
    public void OneDoneButtonIsNotEnoughAndOnlyTheChildsEndsTheirExercise(
        string button,
        int hint,
        LMVTrackingType level
    )
    {
        using var game = RoundStage.Start(DMGameState.EquipmentInstruction);
        game.Wait(3);

        game.Press(button);
        game.Wait(1);

        Assert.Equal("game-EquipmentInstruction", game.State);
        Assert.False(game.CanPress(button));
        // The hint is the index of the bubble that goes away: after the parent's button, index 0
        // is hidden and 1 still shows.
        Assert.Equal([hint != 0, hint != 1], game.See<EquipmentInstructionView>().bubbles.Select(it => it.ActiveSelf));
        // The parent's button leaves the level at moderate; the child's brings it down to light.
        Assert.Equal(level, game.Round().fitnessPanelGameplayView.fitnesstype);
    }

    [Fact]
    public void TheBackKeyHoldsTheRoundStillAndLeavingWinsNothingButKeepsThePlayTime()
    {
        using var game = RoundStage.Start(DMGameState.EquipmentInstruction);
        game.Wait(3);
        game.JumpTo(DMGameState.Minigame_GremlinSwat);
        var swat = game.See<GremlinSwat>();

        game.PressKey(Key.Escape);
        game.WaitFor("menu-ExitPrompt");
        // Read once the prompt is open, as the time limit still runs until then.
        var secondsLeft = swat.timeLimit;
        game.Wait(30);
        Assert.Equal(secondsLeft, swat.timeLimit);

        game.Press("round_exit_stay");
        game.WaitFor("game-Minigame_GremlinSwat");
        game.Wait(2);
        // Two seconds after staying, the limit has gone down by about two, so the 30 seconds under
        // the prompt were not made up for.
        Assert.InRange(secondsLeft - swat.timeLimit, 1.9, 2.2);

        game.PressKey(Key.Escape);
        game.Press("round_exit_leave");
        game.WaitFor("menu-Intro");
        var stored = Stored(game);
        Assert.Equal(0, stored.IslandSaveData[0].timesCompleted);
        // About 3 seconds in the instruction and 2 in the minigame, plus the steps between. Had
        // the prompt counted, the score would be above 30.
        Assert.InRange(stored.FitnessPanelScore, 5, 7);
        Assert.InRange(stored.FitnessPanelScoreMedium, 5, 7);
        // Leaving early still reports the activity, but not the end of a round.
        Assert.Single(Events(game, "activity"));
        Assert.Empty(Events(game, "round_end"));
        Assert.Equal("", WimoEventManager.currentGame);
    }

    [Theory]
    [InlineData(0, 600)]
    [InlineData(1, 0)]
    public void PlayTimeGoesOnFromTodaysScoreButNotFromYesterdays(int daysAgo, int carriedOver)
    {
        using var game = RoundStage.Start(
            DMGameState.Introduction,
            arrange: it =>
                (it.Model<WimoDevice>().FitnessPanelDate, it.Model<WimoDevice>().FitnessPanelScore) = (
                    Time.Now.AddDays(-daysAgo),
                    600
                )
        );
        // Of the 4.2 seconds played, 4 whole ones count: today's 600 becomes 604, while
        // yesterday's score is dropped and leaves 4.
        game.Wait(4.2f);
        game.PressKey(Key.Escape);
        game.Press("round_exit_leave");
        game.WaitFor("menu-Intro");

        Assert.Equal(carriedOver + 4, Stored(game).FitnessPanelScore);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheDogsTreasureHuntComesAtMostOnceARoundAndOnlyInHisMode(bool modeOn, int hunts)
    {
        using var game = RoundStage.Start(
            DMGameState.EquipmentInstruction,
            arrange: it => DriftmoorGameModel.Of(it.Model<WimoDevice>()).PombleModeEnabled = modeOn
        );
        // Counts the loads of the hunt's scene instead of noting that one happened, so a second
        // hunt in the same round would fail.
        var opened = 0;
        game.World.Scenes.SceneLoaded += (scene, _) => opened += scene.Name == WimoScene.PombleMinigame ? 1 : 0;
        game.Round().GameStateAnimator.SetInteger(RoundParameter.MinigamesCompleted, 3);
        game.Round().GameStateAnimator.SetBool(RoundParameter.HasActivatedTrap, true);

        game.PlayUntil(() => game.State.StartsWith("game-Minigame_"), "a minigame");
        // Leaves time for a scene that loads late to be counted.
        game.Wait(1);

        Assert.Equal(hunts, opened);
    }

    /// <summary>The analytics events of one kind that reached the backend.</summary>
    internal static List<JObject> Events(Driver game, string kind) =>
        [.. StoryTests.Events(game, $"\"{kind}\"").Select(JObject.Parse)];

    /// <summary>
    /// Loads the model through the data service, so the tests see what was saved and not what the
    /// running game holds.
    /// </summary>
    private static WimoDevice Stored(Driver game) => game.Model<IDataService>().LoadDeviceModel();
}
