/*
 * Checks which trap each island springs, and plays the boulder trap with aimed swipes and with
 * random scribbles. The boulders are counted as children of spawnPoint, so one that has flown off
 * is missing from the count. Swipes move them only after UseTrapEquipment.
 */
namespace Wimo.Tests;

/// <summary>The springing of a trap, and the boulders of the first island's.</summary>
public sealed class TrapShieldTests
{
    [Fact]
    public void EachIslandAnnouncesItsOwnTrap()
    {
        using var game = RoundStage.Start(DMGameState.Introduction);
        // Index pairs each id with its position: island 0 has trap 4 and island 3 has trap 1,
        // while from island 4 on the id is the island plus one.
        foreach (var (island, id) in ((int[])[4, 3, 2, 1, 5, 6, 7, 8]).Index())
        {
            game.Model<WimoDeviceSession>().IslandSelected = island;
            game.JumpTo(DMGameState.Trap);
            game.Wait(2);

            Assert.Equal(id, game.Round().GameStateAnimator.GetInteger(RoundParameter.TrapID));
            Assert.True(game.Shows(Localization.Format($"trap_intro_{(Trap.TrapType)id}_desc", "ORLO")));
            // Single throws unless exactly one overlay is active, so a leftover from the previous
            // island fails here as well.
            Assert.Equal($"{(Trap.TrapType)id}", game.See<Trap>().overlays.Single(overlay => overlay.IsActive).Name);
        }
    }

    [Fact]
    public void BouldersFlyOnlyAfterTheEquipmentAndASecondVisitStartsAfresh()
    {
        using var game = RoundStage.Start(DMGameState.Trap_Shield);
        var trap = game.See<TrapShield>();
        game.Wait(3);
        var all = Boulders().Count;

        SwipeTheTopOne();
        Assert.Equal(all, Boulders().Count);
        game.UseTrapEquipment();
        SwipeTheTopOne();
        Assert.Equal(all - 1, Boulders().Count);

        game.JumpTo(DMGameState.Trap_Shield);
        game.Wait(3);
        Assert.Equal(all, Boulders().Count);
        game.PlayState();
        Assert.Equal("game-TrapFinished", game.State);

        List<Boulder> Boulders() => trap.spawnPoint.FindAllInChildren<Boulder>();

        void SwipeTheTopOne()
        {
            // The highest boulder is looked up at each call, because the pile changes once one has
            // flown.
            var top = Boulders().Select(each => Driver.PointOf(each.Object)).MaxBy(point => point.Y);
            game.Drag(0.15f, top, top + new Vector2(0, 250));
            game.Wait(1.5f);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WildScribblingNeverThrowsABoulderOutOfReach(int seed)
    {
        using var game = RoundStage.Start(DMGameState.Trap_Shield, seed: seed);
        game.UseTrapEquipment();

        // The scribbling stops as soon as the trap is left. A boulder out of the strokes' reach
        // would keep the state unchanged through all 150, and the assertion below would fail.
        for (var strokes = 0; strokes < 150 && game.State == "game-Trap_Shield"; strokes++)
            game.Drag(0.3f, Anywhere(), Anywhere(), Anywhere());

        Assert.Equal("game-TrapFinished", game.State);

        static Vector2 Anywhere() => new(Dice.Range(-500f, 500f), Dice.Range(-750f, 100f));
    }
}
