/*
 * Follows the round from TrapFinished to ArtifactFound, once by a bare trigger and once behind a
 * screen transition, and checks panels, state and overlay at fixed times. A last test warms the
 * graph up on a separate thread.
 */
namespace Wimo.Tests;

/// <summary>Where a round's triggers lead, and how its panels follow.</summary>
public sealed class RoundGraphTests
{
    [Fact]
    public void ALeftPanelTakesNoPressesAtOnceAndIsPutAwayAfterItsFade()
    {
        using var game = RoundStage.Start(DMGameState.TrapFinished);
        var panels = game.See<DriftmoorGameView>().statesToWimoCanvasGroups;
        var left = panels["TrapFinished"];
        game.Wait(2);

        After(game, RoundParameter.Next);
        var entered = panels["ArtifactFound"];
        // After one step the fade has not begun, yet the presses already belong to the new panel.
        Assert.Equal((1, false), (left.canvasGroup.Alpha, left.canvasGroup.Interactable));
        Assert.Equal((0, true), (entered.canvasGroup.Alpha, entered.canvasGroup.Interactable));

        game.Wait(1.1f);
        Assert.False(left.Object.IsActive);
        Assert.Equal(1, entered.canvasGroup.Alpha);
    }

    [Fact]
    public void ATriggerWithATransitionWaitsUntilTheScreenIsCovered()
    {
        using var game = RoundStage.Start(DMGameState.TrapFinished);
        var manager = game.Round().transitionManager;
        var overlay = manager.Object.Get<Animator>();

        manager.ChangeMenuStateTriggerWithTransition(RoundParameter.Next, "Flash", duration: 1);
        // The waits add up: at 0.35 seconds the overlay is covering and the old state holds, at
        // 1.25 the state has changed under it, and at 1.95 the screen is clear.
        game.Wait(0.35f);
        Assert.Equal(("game-TrapFinished", "Covering"), (game.State, overlay.State!.Name));
        game.Wait(0.9f);
        Assert.Equal(("game-ArtifactFound", "Covering"), (game.State, overlay.State!.Name));
        game.Wait(0.7f);
        Assert.Equal("Clear", overlay.State!.Name);
    }

    /// <summary>It runs while the window opens, on a thread of its own, where no game is current.</summary>
    [Fact]
    public async Task TheRoundIsWarmedUpWithoutAGame() =>
        await Task.Factory.StartNew(RoundGraph.WarmUp, TaskCreationOptions.LongRunning);

    /// <summary>
    /// Fires the trigger and steps once, so the transition is taken but hardly any time passes.
    /// </summary>
    private static string After(Driver game, string trigger)
    {
        game.Round().GameStateAnimator.SetTrigger(trigger);
        game.Step();
        return game.State;
    }
}
