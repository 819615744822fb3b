/*
 * Plays the dusting minigame with simulated fingers and checks the sand, the brushes, the gem and
 * the tutorial hand. The sand surface reports its cleared share, dusting is done once that share
 * passes the island's threshold, and a tap on the gem then completes the minigame.
 */
namespace Wimo.Tests;

/// <summary>Brushing the inscription and the statue free.</summary>
public sealed class DustingTests
{
    private const DMGameState State = DMGameState.Minigame_InscriptionDusting;

    [Theory]
    [InlineData(0, 0.91f)]
    [InlineData(4, 0.99f)]
    public void TheIslandsOwnFindIsClearedAndWokenByItsGemTwiceInARound(int island, float threshold)
    {
        using var game = RoundStage.Start(State, island);
        var dusting = WipingPlayers.Dusting(game);
        // Single also demands that the scenes hold exactly two of these, so the untouched one can
        // be checked later.
        var other = game.World.Scenes.FindAll<InscriptionDusting>().Single(each => each != dusting);
        var sand = dusting.sandSurface;
        // Runs at every report in both plays, so the flag must already match the share when this
        // handler is called, and must be false again for the second play.
        sand.OnCompletionUpdate += share => Assert.Equal(share > threshold, dusting.isDustingDone);

        for (var won = 1; won <= 2; won++)
        {
            game.Wait(1);
            Assert.Equal("Buried", dusting.animator.State?.Name);
            Assert.Equal(sand.PristineCompletion, sand.Completion);
            Assert.Equal(IslandCatalog.Art[island].SandColour, dusting.SandColour[0].Color);
            Assert.False(game.CanPress("Gem"));
            // This finger is still down when the sand goes.
            game.FingerDown(default, finger: 1);
            game.Step();
            Assert.Equal(1, dusting.dusters.Count(brush => brush.IsActive));
            WipingPlayers.Scrub(game, sand, () => dusting.isDustingDone);
            // A second brush that stamps in the same frame reports once more, and must not ask for the reveal again.
            sand.EraseAlphaOnViewportPosition(new(0.5f, 0.5f));
            game.Step();
            Assert.False(dusting.animator.GetBool("Play"));
            game.LiftFingers();
            Assert.Equal(other.sandSurface.PristineCompletion, other.sandSurface.Completion);

            game.Wait(6);
            // Clearing the sand alone does not end the minigame: six seconds later it still waits
            // for the gem.
            Assert.Equal($"game-{State}", game.State);
            var gem = game.Pressable("Gem")!;
            game.Tap(gem);
            // The second tap must not count as another win, which the check against won would
            // reveal.
            game.Tap(gem);
            game.WaitFor("game-EquipmentInstruction");
            game.Wait(3);
            Assert.Equal(won, game.Round().minigamesCompleted);
            game.JumpTo(State);
        }
    }

    [Fact]
    public void ThreeFingersGetBrushesAndAPauseBringsTheHandToWhatIsLeft()
    {
        using var game = RoundStage.Start(State);
        var dusting = WipingPlayers.Dusting(game);
        Vector2[] spots = [new(-200, 200), new(200, 200), new(-200, -200), new(200, -200)];
        game.Wait(6);
        Assert.False(dusting.tutorial.IsActive);

        foreach (var (finger, spot) in spots.Index())
            game.FingerDown(spot, finger);
        game.Step();
        // There are three brushes, so the fourth finger clears nothing.
        Assert.Equal([true, true, true, false], spots.Select(IsBare));
        game.FingerUp(0);
        game.FingerUp(3);
        game.Step();
        // Lifting finger 0 gave a brush back, so a new touch at the fourth spot now clears it.
        game.Tap(spots[3]);
        Assert.True(IsBare(spots[3]));

        game.Wait(3.8f);
        Assert.False(dusting.tutorial.IsActive);
        // The hand appears between 3.8 and 4.1 seconds after the last tap, although fingers 1 and
        // 2 still rest on the sand.
        game.Wait(0.3f);
        Assert.True(dusting.tutorial.IsActive);
        Assert.False(IsBare(Driver.PointOf(dusting.tutorial)));

        bool IsBare(Vector2 point) => GremlinAttackTests.IsErased(dusting.sandSurface, point);
    }
}
