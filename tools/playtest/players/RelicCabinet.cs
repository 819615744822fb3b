namespace Wimo.Playtest;

/// <summary>How the relic cabinet is left, and how its kinds of page are shown.</summary>
public static class RelicCabinet
{
    [Plays("menu-Relic")]
    public static void Leave(Driver game) => game.Press("Back");

    /// <summary>Gives the family some finished islands and, unless null, some treasures; then opens the cabinet.</summary>
    public static RelicView Open(Driver game, int[] finishedIslands, int[]? treasures = null)
    {
        var device = game.PlayUntil("menu-Intro").Model<WimoDevice>();
        foreach (var island in finishedIslands)
            IslandProgress.Entry(device, island, 0).FinishedPairIDs.Add(0);
        var model = DriftmoorGameModel.Of(device);
        (model.PombleModeUnlocked, model.UnlockedPombleTreasures) = (treasures != null, [.. treasures ?? []]);
        game.Press("menu_relics");
        game.WaitFor("menu-Relic");
        return game.See<RelicView>();
    }

    public static void Turn(Driver game, int pages)
    {
        for (var page = 0; page < Math.Abs(pages); page++)
            game.Tap(game.See<RelicView>().button[pages > 0 ? 1 : 0]);
        game.Wait(0.9f);
    }

    [TourStop]
    public static void Pages(Tour tour)
    {
        using var game = tour.Start();
        Open(game, finishedIslands: [0, 1], treasures: [0]);
        game.Wait(1);
        game.Snap("relic-first-visit");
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
