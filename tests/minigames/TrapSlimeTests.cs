/*
 * Wipes the slime off the parent with several fingers, and then frees each slimed parent in turn.
 * Progress is read from the surface's Completion, which must equal PristineCompletion as long as
 * nothing has been wiped.
 */
namespace Wimo.Tests;

/// <summary>Wiping the slime off the parent.</summary>
public sealed class TrapSlimeTests
{
    [Fact]
    public void UpToFiveFingersWipeButOnlyAfterTheEquipment()
    {
        using var game = RoundStage.Start(DMGameState.Trap_SlimeCleaning, island: 5);
        var slime = game.See<TrapSlimeCleaning>().slimeSurface;
        var audio = game.See<AudioServices>();
        game.Wait(2);
        game.Drag(0.2f, new(-200, 0), new(200, 0));
        game.UseTrapEquipment();
        Assert.Equal(slime.PristineCompletion, slime.Completion);

        // All six fingers land on one spot. One more than five stops the wiping for all of them,
        // though the sound plays on.
        for (var finger = 0; finger < 6; finger++)
            game.FingerDown(new(-200, -100), finger);
        game.Step();
        Assert.Equal(slime.PristineCompletion, slime.Completion);
        Assert.True(audio.IsSFXLoopActive("SFX_Wiping"));

        game.FingerUp(5);
        game.Step();
        // With five fingers left, the last of them sweeps from -200 to 250 and so passes the
        // sampled point at x = 20.
        game.FingerTo(new(250, -100), 4);
        game.Step();
        Assert.True(GremlinAttackTests.IsErased(slime, new(20, -100)));
        game.LiftFingers();
        Assert.False(audio.IsSFXLoopActive("SFX_Wiping"));
    }

    [Fact]
    public void EachParentIsFreedFromASlimeOfTheirOwnShape()
    {
        using var game = RoundStage.Start(DMGameState.Trap_SlimeCleaning, island: 5);
        var trap = game.See<TrapSlimeCleaning>();
        var shapes = new HashSet<float>();

        foreach (var parent in TrapSlimeCleaning.SlimedParents)
        {
            CharacterDatabase.Instance.SetPair(CharacterType.NUNA, parent);
            game.JumpTo(DMGameState.Trap_SlimeCleaning);
            // Add returns false for a value already seen, so two parents with equally large slime
            // would fail here.
            Assert.True(shapes.Add(trap.slimeSurface.Completion));
            // Even unwiped slime reports some completion, as the value depends on the shape;
            // progress does not begin at 0.
            Assert.InRange(trap.slimeSurface.Completion, 0.1f, 0.5f);

            game.PlayState();
            Assert.Equal("game-TrapFinished", game.State);
            Assert.False(game.See<AudioServices>().IsSFXLoopActive("SFX_Wiping"));
            game.Wait(2);
        }
    }
}
