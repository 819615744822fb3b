namespace Wimo.Playtest;

/// <summary>What the traps' players and tour stops share.</summary>
public static class TrapPictures
{
    /// <summary>Waits until the parent has been set free, and offers that as a picture.</summary>
    public static void SnapTheRescue(this Driver game)
    {
        var trap = game.See<TrapBase>();
        game.WaitUntil(() => trap.IsFreed);
        game.Wait(0.35f);
        game.Snap($"{game.State}-freed");
    }

    /// <summary>Plays one trap through, with a parent of one's choice in it.</summary>
    public static void PlayTrap(this Tour tour, DMGameState trap, int island, CharacterType parent)
    {
        using var game = tour.Stage(trap, island, parent);
        game.PlayState();
    }
}
