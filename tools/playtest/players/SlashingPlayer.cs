/*
 * Cuts leaves and seaweed with strokes of the finger, for both the clearing game and the seaweed
 * trap. Slash is the heart of it: it asks Standing for what is left, strokes through the nearest
 * piece and asks again. OnScreen keeps each point of a stroke within bounds. The tours stage the
 * two states, run the same players and photograph the start, the cutting or the win.
 */
namespace Wimo.Playtest;

/// <summary>How leaves and seaweed are cut and shown.</summary>
public static class SlashingPlayer
{
    /// <summary>
    /// A limit for a game that never runs out of leaves; Slash then returns with some still
    /// standing, and throws nothing.
    /// </summary>
    private const int MostStrokes = 120;
    private const int StrokesBeforePicture = 3;

    [Plays("game-Minigame_MacheteClearing")]
    public static void ClearTheWay(Driver game) => ClearTheWay(game, picture: null);

    [Plays("game-Trap_SeaweedSlashing")]
    public static void FreeTheParent(Driver game)
    {
        game.UseTrapEquipment();
        game.Wait(2);
        game.Snap("game-Trap_SeaweedSlashing-start");
        Slash(game, picture: null);
    }

    /// <summary>Strokes across whatever is nearest the middle, until nothing is left standing.</summary>
    public static void Slash(Driver game, string? picture)
    {
        var slashing = game.See<Slashing>();
        // The list is made anew before each stroke, since the last one may have cut several
        // pieces. An empty list does not match the pattern and ends the loop.
        for (var stroke = 0; stroke < MostStrokes && Standing(slashing) is [var target, ..]; stroke++)
        {
            // Strokes lean right and left by turns, so that a piece missed by one slant is crossed
            // by the other.
            var reach = new Vector2(stroke % 2 == 0 ? 150 : -150, 260);
            game.FingerDown(OnScreen(target + reach));
            for (var frame = 0; frame <= 16; frame++)
            {
                game.Step();
                // The stroke runs straight through the target: frame 0 is at target + reach, frame
                // 8 at the target and frame 16 at target - reach, unless OnScreen pulls a point
                // in.
                game.FingerTo(OnScreen(target + reach * (1 - frame / 8f)));
            }
            game.Step();
            // The fourth stroke, taken before the finger lifts so that the stroke is still under
            // way. If the cutting ends sooner, there is no picture.
            if (stroke == StrokesBeforePicture)
                game.Snap(picture);
            game.FingerUp();
            game.Wait(0.15f);
        }
    }

    [TourStop]
    public static void Jungle(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Minigame_MacheteClearing);
        game.Wait(1.5f);
        game.Snap("game-Minigame_MacheteClearing-start");
        ClearTheWay(game);
        // Slash returns when nothing stands, which may be a moment before the game changes state,
        // so the win is waited for.
        game.WaitUntil(() => game.State != "game-Minigame_MacheteClearing");
        game.Wait(0.4f);
        game.Snap("game-Minigame_MacheteClearing-won");
    }

    [TourStop]
    public static void KelpForest(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Minigame_MacheteClearing, island: 7);
        ClearTheWay(game, "game-Minigame_MacheteClearing-seaweed");
    }

    [TourStop]
    public static void Tangle(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Trap_SeaweedSlashing, island: 7);
        FreeTheParent(game);
        game.WaitFor("game-TrapFinished");
        game.Wait(0.3f);
        game.Snap("game-Trap_SeaweedSlashing-won");
    }

    /// <summary>
    /// Both the player and the kelp tour come through here, so the pause before the first stroke is
    /// the same for each.
    /// </summary>
    private static void ClearTheWay(Driver game, string? picture)
    {
        game.Wait(1.2f);
        Slash(game, picture);
    }

    /// <summary>
    /// Where to cut next, nearest the middle first. A leaf with no next piece is dropped by OfType,
    /// so it no longer counts as standing.
    /// </summary>
    private static Vector2[] Standing(Slashing slashing) =>
        [
            .. slashing
                .Object.FindAllInChildren<MacheteLeaf>()
                .Select(leaf => leaf.NextPiece)
                .OfType<SceneObject>()
                .Select(Driver.PointOf)
                .OrderBy(point => point.Length()),
        ];

    /// <summary>Also clear of the back button, which a stroke must not start on.</summary>
    private static Vector2 OnScreen(Vector2 point) =>
        Vector2.Clamp(point, new(point.Y > 720 ? -300 : -520, -900), new(520, 940));
}
