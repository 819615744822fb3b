/*
 * Plays the hot trap, in which numbers show the order for pulling the levers. WatchTheNumbers
 * waits for that display and returns the levers in the right order, so tapping them from first to
 * last wins. Right pulls are read from counter and mistakes from counterFailed.
 */
namespace Wimo.Tests;

public class HotTrapTests
{
    [Fact]
    public void FourRightPullsPutTheFiresOutAndFreeTheParent()
    {
        using var game = RoundStage.Start(DMGameState.Trap_Hot, island: 1);
        var trap = game.See<TrapHot>();
        game.UseTrapEquipment();
        // Before the numbers have been shown a pull counts neither as right nor as wrong.
        game.Tap(trap.sw[0]);
        Assert.Equal((0, 0), (trap.counter, trap.counterFailed));

        var knobs = HotTrapPlayer.WatchTheNumbers(game);
        Assert.DoesNotContain(trap.numbers, number => number.IsActive);
        game.Tap(knobs[0]);
        // After one pull a single entry of switchOn is true, and its index also finds the lever's
        // fire and its row in LeverTable.
        var pulled = Array.IndexOf(trap.switchOn, true);
        game.Tap(trap.sw[pulled]);
        Assert.Equal((1, 0), (trap.counter, trap.counterFailed));
        Assert.False(trap.fire[pulled].IsActive);
        Assert.Equal(TrapHot.LeverTable[pulled].Pulled, trap.sw[pulled].Transform.Angle, 0.1f);

        knobs.Skip(1).ToList().ForEach(game.Tap);
        // The trap must still be showing at 1.8 seconds and be gone within the next 0.4, which
        // pins how long the solved panel stays.
        game.Wait(1.8f);
        Assert.Equal("game-Trap_Hot", game.State);
        Assert.All(trap.checkmark, mark => Assert.True(mark.IsActive));

        // The levers are back at rest while the panel lingers, and must not count again.
        game.WaitFor("game-TrapFinished", seconds: 0.4f);
        game.Tap(knobs[0]);
        Assert.Equal((4, 0), (trap.counter, trap.counterFailed));
        Assert.DoesNotContain(trap.fire, fire => fire.IsActive);
    }

    [Fact]
    public void AWrongPullStartsOverAndAfterTheSecondTheNumbersStay()
    {
        using var game = RoundStage.Start(DMGameState.Trap_Hot, island: 1);
        var trap = game.See<TrapHot>();
        game.UseTrapEquipment();
        var knobs = HotTrapPlayer.WatchTheNumbers(game);
        for (var mistakes = 1; mistakes <= 2; mistakes++)
        {
            game.Tap(knobs[0]);
            // Skipping the second lever is the mistake. It also takes back the right pull before
            // it, so counter returns to 0 and the fires burn again.
            game.Tap(knobs[2]);
            Assert.Equal((0, mistakes), (trap.counter, trap.counterFailed));
            Assert.True(trap.feedback.IsActive);
            Assert.All(trap.fire, fire => Assert.True(fire.IsActive));

            knobs = HotTrapPlayer.WatchTheNumbers(game);
            // After the first mistake the numbers are hidden again once shown; only after the
            // second do they remain.
            Assert.All(trap.numbers, number => Assert.Equal(mistakes == 2, number.IsActive));
        }

        // Doing only what the hand shows wins.
        for (var pulls = 0; pulls < TrapHot.Levers; pulls++)
        {
            // The hand has to be visible before each pull, as the tap is aimed at the hand itself
            // and not at a lever.
            game.WaitUntil(() => trap.tutorial.IsActive);
            game.Tap(trap.tutorial);
        }
        game.WaitFor("game-TrapFinished");
    }
}
