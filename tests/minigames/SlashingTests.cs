/*
 * Cuts plants in the minigame and in the seaweed trap, both of which run on the Slashing view. A
 * piece counts as attached while its body has no gravity, so the tests compare Attached before and
 * after a stroke to see what was cut. Blades lists the trails that follow the fingers.
 */
namespace Wimo.Tests;

/// <summary>Cutting leaves and seaweed, in the minigame and in the trap.</summary>
public sealed class SlashingTests
{
    private const DMGameState Clearing = DMGameState.Minigame_MacheteClearing;

    [Theory]
    [InlineData(0, "leaves")]
    [InlineData(7, "seaweed")]
    public void ClearingEverythingWinsOnceAndASecondPlayGrowsItAllAgain(int island, string plants)
    {
        using var game = RoundStage.Start(Clearing, island);
        game.Wait(1.2f);
        Assert.True(game.Shows(plants));
        var grown = Attached(game).Count;

        // This finger is still down when the panel goes.
        game.FingerDown(new(0, -900), finger: 3);
        game.PlayState();
        // The finger that is still down gets three more seconds in which a second win could
        // wrongly be counted.
        game.Wait(3);
        game.LiftFingers();
        Assert.Equal(1, game.Round().minigamesCompleted);

        game.JumpTo(Clearing);
        // The new play must have as many attached pieces as the first had, and no blade left over
        // from the held finger.
        Assert.Equal((grown, 0), (Attached(game).Count, Blades(game).Count));
        game.PlayState();
        Assert.Equal(2, game.Round().minigamesCompleted);
    }

    [Fact]
    public void TheVeryFirstTapCutsTheFrontLayerOnlyAndThePieceFallsAway()
    {
        using var game = RoundStage.Start(Clearing);
        var slashing = game.See<Slashing>();
        game.Wait(1.2f);
        var tip = slashing.parent[1].FindInChildren<MacheteLeaf>()!.NextPiece!;
        var before = Attached(game);

        game.Tap(tip);
        // What was attached before and is no longer has been cut loose; the tapped piece must be
        // among it, and nothing from outside parent[1].
        var cut = before.Except(Attached(game)).ToList();
        Assert.Contains(tip.Get<Body2D>(), cut);
        Assert.All(cut, piece => Assert.True(piece.Object.IsWithin(slashing.parent[1])));

        // The piece has to be gone by 3.8 seconds. The tutorial is still hidden then and back 0.4
        // later, so it returns after about four seconds without a cut.
        game.Wait(3.8f);
        Assert.True(tip.IsDestroyed);
        Assert.False(slashing.tutorial.ActiveSelf);
        game.Wait(0.4f);
        Assert.True(slashing.tutorial.ActiveSelf);
    }

    [Fact]
    public void FiveFingersCarryABladeEachAndASixthStopsThemAll()
    {
        using var game = RoundStage.Start(Clearing);
        game.Wait(1.2f);
        for (var finger = 0; finger < 5; finger++)
            game.FingerDown(new(100 * finger, 0), finger);
        game.Step();
        Assert.Equal([0, 100, 200, 300, 400], BladeXs());

        game.FingerDown(new(0, 300), finger: 5);
        // Finger 0 moves while six fingers are down, so its blade must stay at 0. Once the sixth
        // is lifted the blade catches up at -200, without a new touch.
        game.FingerTo(new(-200, 0), finger: 0);
        game.Step(2);
        Assert.Equal([0, 100, 200, 300, 400], BladeXs());

        game.FingerUp(finger: 5);
        game.Step(2);
        Assert.Equal([-200, 100, 200, 300, 400], BladeXs());
        game.LiftFingers();
        Assert.Empty(Blades(game));

        List<int> BladeXs() => [.. Blades(game).Select(blade => (int)MathF.Round(Driver.PointOf(blade.Object).X))];
    }

    [Fact]
    public void TheTrapsSeaweedHoldsUntilTheEquipmentWasUsedEachTime()
    {
        using var game = RoundStage.Start(DMGameState.Trap_SeaweedSlashing, island: 7);
        // The second pass shows that the use of the equipment is not remembered from the first
        // visit.
        for (var play = 0; play < 2; play++)
        {
            game.Wait(1.5f);
            Assert.True(game.Shows($"PERRA and ORLO, go and {game.Round().EquipmentText}"));
            var grown = Attached(game).Count;
            // This stroke runs across the seaweed before the equipment is used and must cut
            // nothing.
            game.Drag(1, new(-500, -200), new(500, -200), new(-500, 300));
            Assert.Equal(grown, Attached(game).Count);

            game.PlayState();
            game.Wait(3);
            Assert.Equal("game-TrapFinished", game.State);
            game.JumpTo(DMGameState.Trap_SeaweedSlashing);
        }
    }

    /// <summary>
    /// Cut pieces still exist for a while as they fall, so counting the bodies alone would not do;
    /// gravity tells them apart.
    /// </summary>
    private static List<Body2D> Attached(Driver game) =>
        [.. game.See<Slashing>().Object.FindAllInChildren<Body2D>().Where(body => body.GravityScale == 0)];

    private static List<MacheteTrail> Blades(Driver game) =>
        game.See<Slashing>().Object.FindAllInChildren<MacheteTrail>();
}
