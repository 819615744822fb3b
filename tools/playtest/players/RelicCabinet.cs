/*
 * Opens the relic cabinet with a prepared save and photographs one page of each kind. Turn moves
 * by taps on the view's two buttons, and the tour counts its pages from wherever the last turn
 * ended, so changing one turn shifts all the later pictures.
 */
namespace Wimo.Playtest;

/// <summary>How the relic cabinet is left, and how its kinds of page are shown.</summary>
public static class RelicCabinet
{
    [Plays("menu-Relic")]
    public static void Leave(Driver game) => game.Press("Back");

    /// <summary>
    /// The sign chooses the button, 1 for forward and 0 for back, and the size gives the number of
    /// taps. Zero taps nothing but still waits.
    /// </summary>
    public static void Turn(Driver game, int pages)
    {
        for (var page = 0; page < Math.Abs(pages); page++)
            game.Tap(game.See<RelicView>().button[pages > 0 ? 1 : 0]);
        game.Wait(0.9f);
    }

    [TourStop]
    public static void Pages(Tour tour)
    {
        var save = IslandMap.Finished(
            2,
            device =>
            {
                // One treasure is unlocked and the rest are not, which gives the tour both a found
                // page and a hidden one.
                var model = DriftmoorGameModel.Of(device);
                (model.PombleModeUnlocked, model.UnlockedPombleTreasures) = (true, [0]);
            }
        );
        using var game = tour.Start(prepare: save).PlayUntil("menu-Intro");
        game.Press("menu_relics");
        game.WaitFor("menu-Relic");
        game.Wait(1);
        game.Snap("relic-first-visit");
        // The turns add up: the pictures are taken 0, 1, 2, 4, 8 and 10 pages from the first.
        Turn(game, 1);
        game.Snap();
        Turn(game, 1);
        game.Snap("relic-silhouette");
        Turn(game, 2);
        game.Snap("relic-locked");
        Turn(game, 4);
        game.Snap("treasure-found");
        Turn(game, 2);
        game.Snap("treasure-hidden");
    }
}
