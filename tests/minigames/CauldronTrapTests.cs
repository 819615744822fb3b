/*
 * Plays the cauldron trap twice in one round and checks that the second visit starts afresh. Each
 * visit checks the resting chain and water level, shows that a swipe before the equipment does not
 * count, and then swipes until the plug drops and the water sinks from targetPos to endPos.
 */
namespace Wimo.Tests;

public class CauldronTrapTests
{
    [Fact]
    public void TheThirdSwipeDropsThePlugAndDrainsTheSoupOnEveryVisit()
    {
        using var game = RoundStage.Start(DMGameState.Trap_Balance, island: 2);
        var trap = game.See<TrapCauldronLeak>();
        for (var visit = 1; visit <= 2; visit++)
        {
            // A family can be away for minutes; the chain has to hold that long.
            game.Wait(visit == 1 ? 60 : 3);
            var seat = Driver.PointOf(trap.spawnPlug);
            Assert.Equal(Driver.PointOf(trap.targetPos).Y, Driver.PointOf(trap.water).Y, 1f);
            Assert.Equal(6, trap.spawnPlug.FindAllInChildren<Chain>().Count);
            Assert.InRange(Driver.PointOf(trap.plugClone.Children[^1]).Y - seat.Y, 200, 520);
            game.Drag(0.2f, seat + new Vector2(0, 150), seat + new Vector2(0, 50));
            // The drag goes over the plug, yet without the equipment it must not count as an
            // attempt.
            Assert.Equal(0, trap.attempt);

            game.UseTrapEquipment();
            game.Tap(seat);
            CauldronTrapPlayer.Tug(game);
            game.Drag(0.2f, seat - new Vector2(400, 0), seat + new Vector2(400, 0));
            Assert.True(game.Shows("Once more!"));
            game.Wait(3);
            // After the second swipe the plug has to settle back on its seat, ready for the third.
            Assert.Equal(seat, Driver.PointOf(trap.plugClone));

            CauldronTrapPlayer.Tug(game);
            game.WaitFor("game-TrapFinished", seconds: 4);
            Assert.Equal(Driver.PointOf(trap.endPos).Y, Driver.PointOf(trap.water).Y, 1f);
            game.Wait(visit == 1 ? 2 : 0);
            game.JumpTo(DMGameState.Trap_Balance);
        }
    }
}
