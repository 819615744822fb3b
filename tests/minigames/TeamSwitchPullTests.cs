/*
 * Pulls the two levers by touch and by key, and checks the half second allowed between them, the
 * three tries and the return to a fresh gate. The tests wait for gameStarted where a pull is meant
 * to count, because pulls during the countdown are ignored. The number of misses is read from
 * roundCounter.
 */
namespace Wimo.Tests;

/// <summary>Winning and losing at the levers.</summary>
public sealed class TeamSwitchPullTests
{
    private const DMGameState State = DMGameState.Minigame_TeamSwitchPull;

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void TwoFingersWinOnlyWithinHalfASecondOfTheFirstPull(float gap, bool wins)
    {
        using var game = RoundStage.Start(State);
        var gate = game.See<TeamSwitchPull>();
        game.WaitUntil(() => gate.gameStarted);

        game.FingerDown(Driver.PointOf(game.Pressable("LeverLeft")!), finger: 1);
        game.Wait(gap);
        // The left lever is already held by a finger when its key goes down as well. In the case
        // of 0.6 seconds this must not start the half second afresh, or the round would be won.
        game.World.Input.SetKey(Key.Left, down: true);
        game.FingerDown(Driver.PointOf(game.Pressable("LeverRight")!), finger: 2);
        game.Wait(7.3f);
        // A miss has been counted by now, but a win is entered only between 7.3 and 7.7 seconds
        // after the second pull.
        Assert.Equal((0, wins ? 0 : 1), (game.Round().minigamesCompleted, gate.roundCounter));
        game.Wait(0.4f);
        Assert.Equal(wins ? 1 : 0, game.Round().minigamesCompleted);
    }

    [Fact]
    public void EarlyPullsDoNotCountAndTheThirdMissSpringsTheTrap()
    {
        using var game = RoundStage.Start(State);
        var gate = game.See<TeamSwitchPull>();
        // The countdown still shows its 1 at this moment, so both key presses come too early.
        game.Wait(2.7f);
        game.PressKey(Key.Left);
        game.PressKey(Key.Right);
        var said = new List<string>();
        // Each change of the text is noted once. Listening begins after the early presses, which
        // is why the first list entry is "1" and not "3".
        game.Stepped += () =>
        {
            if (said.LastOrDefault() != gate.counter.Text)
                said.Add(gate.counter.Text);
        };

        game.WaitFor("game-Trap", seconds: 21);

        var (pull, fail, again) = (Text("start"), Text("fail"), Text("try_again"));
        // The third miss is not followed by the call to try again, as the trap springs instead.
        Assert.Equal(["1", pull, fail, again, "3", "2", "1", pull, fail, again, "3", "2", "1", pull, fail], said);
        Assert.Equal(0, game.Round().minigamesCompleted);

        static string Text(string key) => Localization.GetText($"team_switch_pull_{key}");
    }

    [Fact]
    public void ASecondPlayStartsWithTheGateShutAndAllItsTries()
    {
        using var game = RoundStage.Start(State);
        var gate = game.See<TeamSwitchPull>();
        var shut = Driver.PointOf(gate.SwitchDoorLeft.Object);
        // Missing once first leaves a count of 1, so that the 0 expected on the second play proves
        // a reset.
        game.WaitUntil(() => gate.roundCounter == 1);
        game.PlayState();
        game.Wait(3);

        game.JumpTo(State);
        game.Wait(1.5f);
        Assert.Equal((shut, 0), (Driver.PointOf(gate.SwitchDoorLeft.Object), gate.roundCounter));
        // A countdown showing 2 after 1.5 seconds means that it began again from the top.
        Assert.True(game.Shows("2"));
        game.PlayState();
        Assert.Equal(2, game.Round().minigamesCompleted);
    }

    [Fact]
    public void TheCountdownAndTheKeysWaitWhileTheExitPromptIsUp()
    {
        using var game = RoundStage.Start(State);
        var gate = game.See<TeamSwitchPull>();
        game.WaitUntil(() => gate.gameStarted);
        game.Press("Back");
        game.WaitFor("menu-ExitPrompt");
        game.PressKey(Key.Left);
        // Five seconds would outlast the rest of the round's pull time if the prompt did not hold
        // it, and endGame would be set.
        game.Wait(5);
        Assert.False(gate.switchOneOn || gate.endGame);
    }
}
