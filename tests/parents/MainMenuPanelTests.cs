/*
 * Exercises what families meet around the main menu: the activity panel, the rating prompt, the
 * welcome after a break, the debug menu and the loading overlay. Household supplies one data
 * folder per test, so a further Launch ends the running game and starts the next on what was
 * saved. LaunchToMenu can alter the device's record beforehand, and skipping the world's clock
 * stands for time away.
 */
namespace Wimo.Tests;

public sealed class MainMenuPanelTests : Household
{
    [Fact]
    public void TodaysMinutesMatchTheTimePlayedAndAreGoneTomorrow()
    {
        LaunchToMenu().PlayUntil("game-Introduction");
        var start = Time.SinceStart;
        // The wait only fills up what the way here has left of 125 seconds: after 40 seconds on
        // the road it lasts 85.
        Game.PlayUntil("game-EquipmentInstruction").Wait(125 - (Time.SinceStart - start));
        Game.PressKey(Key.Escape);
        Open("round_exit_leave", "Intro");

        // The new launch makes sure that the score comes from saved data and not from the running
        // game's memory.
        Launch().PlayUntil("menu-Intro");
        Assert.InRange(Record.FitnessPanelScore, 124, 127);
        OpenActivity();
        // The share is taken from whole minutes out of 60: 125 seconds are 2 minutes, hence 3.3%,
        // where the exact seconds would give 3.5%.
        Assert.True(Game.Shows("played for 2 min") && Game.Shows("3.3%"));

        Press("CloseActivity");
        // The day changes while the game is running, so the panel has to notice it on opening,
        // without a new launch.
        Game.World.Clock.Skip(TimeSpan.FromDays(1));
        OpenActivity();
        Assert.True(Game.Shows("No play yet") && !Game.Shows("played for"));
    }

    /// <summary>
    /// The three inner rings are stacked. Of 1200 active seconds, light shows all (1), medium shows
    /// medium and vigorous (600, so 0.5), and vigorous only its own 300 (0.25). The outer ring and
    /// the turn stop at one hour, so 150% still gives 1 and 180 degrees.
    /// </summary>
    [Theory]
    [InlineData(1830, 600, 300, 300, "50.0%", 90, new[] { 0.5f, 1, 0.5f, 0.25f })]
    [InlineData(5400, 0, 0, 0, "150.0%", 180, new[] { 1f, 0, 0, 0 })]
    public void TheRingsShowTheShares(
        int seconds,
        int light,
        int medium,
        int vigorous,
        string share,
        int turn,
        float[] fills
    )
    {
        LaunchToMenu(device =>
            (
                device.FitnessPanelScore,
                device.FitnessPanelScoreLight,
                device.FitnessPanelScoreMedium,
                device.FitnessPanelScoreVigorous
            ) = (seconds, light, medium, vigorous)
        );
        OpenActivity();
        var view = Game.See<FitnessPanelView>();
        Assert.True(Game.Shows(share) && view.lmvBubble.BubbleActivated);
        Assert.Equal(turn, MathF.Abs(view.activityCircleGraph.Transform.Angle), 0.1f);

        // The second press comes while the rings are still filling.
        Press("ActivityRing", "ActivityRing");
        Game.Wait(2.2f);
        Image[] rings =
        [
            view.activityCircleGraph,
            view.activityCircleGraphLight,
            view.activityCircleGraphMedium,
            view.activityCircleGraphVigorous,
        ];
        Assert.Equal(fills, rings.Select(ring => ring.FillAmount));
        // The bubble was up before the two presses and must be down after them, so the second
        // press may not switch it back.
        Assert.True(Game.Shows($"Light: {light / 60} min") && !view.lmvBubble.BubbleActivated);

        Press("settings_companion");
        // The link must wait for the parents' gate; pressing the button alone opens nothing.
        Assert.Empty(Game.Phone.OpenedLinks);
        Parents.AnswerGate(Game);
        Assert.Single(Game.Phone.OpenedLinks);
    }

    [Theory]
    [InlineData(false, "3 5")]
    [InlineData(true, "3")]
    public void ARatingIsAskedForOnTheThirdStartAndUnlessGivenOnTheFifth(bool rates, string askedOn)
    {
        var asked = new List<int>();
        // The sixth start shows that the prompt does not come back after the fifth, whatever was
        // answered.
        for (var start = 1; start <= 6; start++)
        {
            LaunchToMenu().Wait(3);
            Game.PlayUntil("menu-Intro");
            // No prompt within three seconds means that this start does not ask, and the loop goes
            // on to the next launch.
            if (!Game.TryWaitUntil(() => Game.CanPress("rate_button"), 3))
                continue;
            asked.Add(start);
            Press(rates ? "rate_button" : "latter_button");
            if (rates)
                Parents.AnswerGate(Game);
            // Putting the rating off opens no link, while rating opens exactly one, after the
            // gate.
            Assert.Equal(rates ? ["?id=wimo.driftmoor"] : [], Game.Phone.OpenedLinks.Select(link => link.Query));
            Game.WaitUntil(() => Game.CanPress("menu_play"), 2);
        }
        Assert.Equal(askedOn, string.Join(' ', asked));
    }

    [Theory]
    [InlineData(59, "menu-Tutorial")]
    [InlineData(60, "menu-Inactive")]
    public void AnHourAfterTheLastGameTheFamilyIsWelcomedBack(int minutes, string next)
    {
        LaunchToMenu().PlayUntil("game-Introduction").PressKey(Key.Escape);
        // The time passes while the exit prompt is open. With the few seconds that follow, 59
        // minutes still stay under the hour and 60 reach it.
        Game.World.Clock.Skip(TimeSpan.FromMinutes(minutes));
        Open("round_exit_leave", "Intro");
        Game.Wait(2);
        Press("menu_play");
        Game.WaitFor(next);

        // Once they have played again they are no longer away.
        Game.PlayUntil("game-Introduction").PressKey(Key.Escape);
        Open("round_exit_leave", "Intro");
        Open("menu_play", "Tutorial");
    }

    [Fact]
    public void TheDebugMenuIsThereOnlyByItsSettingAndReachesIntoTheRound()
    {
        LaunchToMenu().Wait(1);
        Assert.False(Game.CanPress("OpenDebugMenu"));

        // The setting is put on the phone before the game starts, as the earlier launch without it
        // offers no debug button.
        Launch(prepare: phone => phone.Settings[DebugMenu.Setting] = "true").PlayUntil("menu-Intro");
        Press("OpenDebugMenu", "debug_win_island", "debug_skip_ar", "debug_complete", "CloseDebugMenu");
        Assert.True(Game.IsIn("menu-Intro"));
        // Winning from the menu must unlock each island for the first pair and count it as
        // completed once, without leaving the menu.
        Assert.All(
            Record.IslandSaveData,
            island => Assert.Equal((false, 1), (island.IsIslandLockedForPair[0], island.timesCompleted))
        );

        Game.PlayUntil("game-EquipmentInstruction");
        // Pressed during a round, the same button wins the round's island and leads on to the
        // artifact.
        Press("OpenDebugMenu", "debug_win_island");
        Game.WaitFor("game-ArtifactFound");
    }

    [Fact]
    public void TheLoadingOverlayCoversABundlesLoadAndNotesItsProgressOnlyMeanwhile()
    {
        LaunchToMenu();
        var progress = new List<string>();
        Game.World.Logged += (_, line) => progress.AddRange(line.StartsWith("Progress") ? [line] : []);
        var started = Game.Model<AssetBundleLoadingStartedSignal>();
        var going = Game.Model<AssetBundleLoadingProgressUpdatedSignal>();
        var completed = Game.Model<AssetBundleLoadingCompletedSignal>();

        // Neither a completion nor progress may have any effect before a load has started, so
        // these two must leave no line in the log.
        completed.Dispatch("pirates.zip");
        going.Dispatch("pirates.zip", 0.25);
        started.Dispatch("pirates.zip");
        started.Dispatch("pirates-2.zip");
        var overlay = Game.See<LoadingView>();
        going.Dispatch("pirates-2.zip", 0.5);
        // Two loads have been started by now, and the overlay names the one whose progress came
        // last.
        Assert.Equal("pirates-2.zip", overlay.Text.Text);

        completed.Dispatch("pirates-2.zip");
        // This comes after the completion, so it must not be noted; only the 0.5 from the time
        // between remains in the list.
        going.Dispatch("pirates-2.zip", 1);
        Assert.False(overlay.Object.ActiveSelf);
        Assert.Equal(["Progress: 0.5 for file: pirates-2.zip"], progress);
    }

    private void OpenActivity()
    {
        Press("OpenActivity");
        // Waiting for the close button makes sure that the panel can be used before a test reads
        // or presses anything on it.
        Game.WaitUntil(() => Game.CanPress("CloseActivity"));
    }
}
