/*
 * Pulls the cauldron's plug with three downward drags, spaced by fixed waits and photographed
 * along the way.
 */
namespace Wimo.Playtest;

/// <summary>How the plug is pulled.</summary>
public static class CauldronTrapPlayer
{
    [Plays("game-Trap_Balance")]
    public static void PullThePlug(Driver game)
    {
        game.UseTrapEquipment();
        game.Wait(2.6f);
        game.Snap();
        Tug(game);
        game.Snap("game-Trap_Balance-tug");
        game.Wait(0.5f);
        Tug(game);
        game.Wait(0.5f);
        Tug(game);
        game.Wait(0.15f);
        game.Snap("game-Trap_Balance-pop");
        game.SnapTheRescue();
    }

    public static void Tug(Driver game)
    {
        // The plug's place is read anew for each tug, so the drag starts where the plug is now and
        // ends 220 units lower.
        var plug = Driver.PointOf(game.See<TrapCauldronLeak>().spawnPlug);
        game.Drag(0.2f, plug, plug - new Vector2(0, 220));
    }

    [TourStop]
    public static void Visit(Tour tour) => tour.PlayTrap(DMGameState.Trap_Balance, island: 2, CharacterType.GRUM);
}
