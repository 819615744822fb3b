/*
 * Taps a gremlin that is showing every half second until the game reports its end. The tour stop
 * first taps up to three for a picture, then lets Swat finish the same game.
 */
namespace Wimo.Playtest;

/// <summary>How the gremlin swat is played and shown.</summary>
public static class GremlinSwatPlayer
{
    [Plays("game-Minigame_GremlinSwat")]
    public static void Swat(Driver game)
    {
        var swat = game.See<GremlinSwat>();
        while (!swat.gameFinished)
        {
            game.Wait(0.5f);
            // Find gives null when no gremlin is up, and the loop then just waits for its next
            // look.
            if (swat.gremlins.Find(gremlin => gremlin.IsShown) is { } gremlin)
                game.Tap(gremlin.reach.Object);
        }
    }

    [TourStop]
    public static void Meadow(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Minigame_GremlinSwat);
        var swat = game.See<GremlinSwat>();
        game.Wait(4);
        game.Snap("game-Minigame_GremlinSwat-start");
        game.Wait(1.5f);
        // FindAll makes its own list, so the choice stays fixed even if gremlins hide during the
        // taps.
        foreach (var gremlin in swat.gremlins.FindAll(each => each.IsShown).Take(3))
        {
            game.Wait(0.3f);
            game.Tap(gremlin.reach.Object);
        }
        game.Wait(0.08f);
        game.Snap();
        Swat(game);
        game.Wait(0.5f);
        game.Snap("game-Minigame_GremlinSwat-won");
        game.Wait(1.4f);
        game.Snap("game-EquipmentInstruction-progress");
    }
}
