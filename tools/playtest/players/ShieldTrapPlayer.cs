/*
 * Clears the boulders by swiping upwards from the highest one, again and again, until the trap
 * says that it is finished or the swipes run out.
 */
namespace Wimo.Playtest;

/// <summary>How the boulders are cleared away.</summary>
public static class ShieldTrapPlayer
{
    /// <summary>
    /// Keeps the loop from running for ever if the trap does not finish; after that many swipes the
    /// method simply returns.
    /// </summary>
    private const int MostSwipes = 60;

    [Plays("game-Trap_Shield")]
    public static void ClearTheBoulders(Driver game)
    {
        var trap = game.See<TrapShield>();
        game.Wait(2);
        game.UseTrapEquipment();
        game.Wait(0.8f);
        game.Snap();
        for (var swipes = 0; swipes < MostSwipes && !trap.gameFinished; swipes++)
        {
            // The boulders are looked up afresh for each swipe, as they come and go in between.
            var boulders = trap.spawnPoint.FindAllInChildren<Boulder>().Select(each => Driver.PointOf(each.Object));
            // With no boulder about, this is the zero vector, so the swipe starts from the middle
            // and does no harm to the loop.
            var top = boulders.OrderByDescending(point => point.Y).FirstOrDefault();
            game.Drag(0.15f, top, top + new Vector2(0, 250));
            game.Wait(0.3f);
            // Counting starts at zero, so this is the fifth swipe; a trap that finishes sooner
            // gets no such picture.
            if (swipes == 4)
                game.Snap("game-Trap_Shield-smash");
            game.Wait(0.3f);
        }
    }
}
