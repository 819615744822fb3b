/*
 * Plays the two-lever game by pressing the Left key and then the lever on the right, 0.15 s apart,
 * and returns without waiting for the outcome. Gate stages a round, runs that play and times the
 * pictures that follow; Missed stages its own round and presses only the Right key.
 */
namespace Wimo.Playtest;

/// <summary>How the levers are pulled and shown.</summary>
public static class TeamSwitchPullPlayer
{
    /// <summary>The parent takes the key, and the child the mouse.</summary>
    [Plays("game-Minigame_TeamSwitchPull")]
    public static void PullTogether(Driver game)
    {
        var gate = game.See<TeamSwitchPull>();
        game.WaitUntil(() => gate is { gameStarted: true, endGame: false });
        game.Wait(0.4f);
        game.PressKey(Key.Left);
        game.Wait(0.15f);
        game.Snap();
        game.Press("LeverRight");
    }

    [TourStop]
    public static void Gate(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Minigame_TeamSwitchPull, island: 1);
        game.Wait(1.7f);
        game.Snap("game-Minigame_TeamSwitchPull-start");
        PullTogether(game);
        // The waits add up, so the pictures fall about 2.8, 4.9 and 8.0 s after PullTogether
        // returns.
        foreach (
            var (seconds, beat) in (ReadOnlySpan<(float, string)>)[(2.8f, "opening"), (2.1f, "open"), (3.1f, "won")]
        )
        {
            game.Wait(seconds);
            game.Snap($"game-Minigame_TeamSwitchPull-{beat}");
        }
    }

    [TourStop]
    public static void Missed(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Minigame_TeamSwitchPull, island: 4);
        game.Wait(3.5f);
        game.PressKey(Key.Right);
        game.Wait(2.2f);
        game.Snap("game-Minigame_TeamSwitchPull-missed");
    }
}
