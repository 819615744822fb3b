/*
 * Plays the map from arrival to setting sail, and prepares saves with a chosen number of islands
 * finished. SetOut first lets ComeBack deal with a conversation left from the last round, then
 * either hears the opening one or presses play. HearOut pages through both kinds of conversation,
 * and Pose adds a picture only when someone is photographing. The tour stops combine these steps
 * with different saves.
 */
namespace Wimo.Playtest;

/// <summary>How the island map and the panorama are played and shown.</summary>
public static class IslandMap
{
    private const string Map = "menu-IslandSelection";
    private const string Play = "island_map_play";
    private const string AllIslandsCard = "island_map_all_ok";

    /// <summary>A save in which the first islands have been finished, and the one after them is open.</summary>
    public static Action<Phone> Finished(int islands, Action<WimoDevice>? more = null) =>
        TitleScreens.Returning(device =>
        {
            // With islands = 2, islands 0 and 1 are finished, 2 is open, and 3 onwards are locked.
            // Passing the full count finishes them all and locks none. Only the first pair's
            // progress is written.
            for (var id = 0; id < IslandCatalog.Art.Count; id++)
            {
                var entry = IslandProgress.Entry(device, id);
                entry.IsIslandLockedForPair[0] = id > islands;
                if (id < islands)
                    (entry.FinishedPairIDs, entry.timesCompleted) = ([0], 1);
            }
            // Runs after the loop, so a caller's changes win over the values set there.
            more?.Invoke(device);
        });

    [Plays(Map)]
    public static void SetOut(Driver game)
    {
        ComeBack(game);
        // Hearing the closing conversation may already have led away from the map, and then there
        // is nothing left to press here.
        if (game.State != Map)
            return;
        if (game.See<IslandView>().seenPano)
        {
            HearOut(game, "IslandSelection-opening");
            return;
        }
        game.WaitUntil(() => game.CanPress(Play));
        game.Press(Play);
    }

    [Plays("menu-TransPano")]
    public static void GoAshore(Driver game)
    {
        game.Wait(2);
        game.Snap();
        game.Press("island_pano_land");
    }

    /// <summary>Hears the conversation after a round, if one is waiting, and goes on from it.</summary>
    /// <returns>Whether the card for all islands was shown.</returns>
    public static bool ComeBack(Driver game)
    {
        if (!game.See<IslandView>().EndConvo.Interactable)
            return false;
        HearOut(game, "IslandSelection-closing");
        // Three things can follow the conversation: the card, the play button, or another screen.
        // The play button may be ready before the card, so the card gets another half second
        // before the answer is no.
        game.WaitUntil(() => game.CanPress(AllIslandsCard) || game.CanPress(Play) || game.State != Map);
        if (!game.TryWaitUntil(() => game.CanPress(AllIslandsCard), 0.5f))
            return false;
        game.Wait(1.5f);
        Pose(game, "IslandSelection-all-islands");
        game.Press(AllIslandsCard);
        return true;
    }

    /// <summary>From the island in view to another, by the arrow buttons.</summary>
    public static void SailTo(Driver game, int island)
    {
        var map = game.See<IslandView>();
        game.WaitUntil(() => map.zoomDone);
        // Each press should move one island, and the current one is read again before the next:
        // from 0 to 3 takes three presses of NextIsland. The loop has no limit of its own, so the
        // target must be an island the arrows can reach.
        while (map.currentIsland != island)
            game.Press(map.currentIsland < island ? "NextIsland" : "PrevIsland");
        game.Wait(2.5f);
    }

    [TourStop]
    public static void FirstVisit(Tour tour)
    {
        using var game = tour.Join(Driver.Start(tour.Options).PlayUntil(Map));
        game.WaitUntil(() => game.CanPress(Play));
        Pose(game, "IslandSelection");
    }

    [TourStop]
    public static void Homecoming(Tour tour)
    {
        // Islands 0 to 6 are finished and 7 is open, so the round played next is the one that
        // should bring the card.
        using var game = Driver.Start(tour.Options with { Camera = CameraMode.Off }, prepare: Finished(7));
        CampaignVerb.PlayIsland(game);
        if (!ComeBack(tour.Join(game)))
            throw game.Failure("The card for all islands was not shown");
    }

    [TourStop]
    public static void Chart(Tour tour)
    {
        using var game = tour.Join(Driver.Start(tour.Options, prepare: Finished(2)).PlayUntil(Map));
        game.Wait(1.8f);
        game.Snap("menu-IslandSelection-overview");
        SailTo(game, 3);
        game.Snap("menu-IslandSelection-locked");
        SailTo(game, 1);
        game.Snap("menu-IslandSelection-finished");
        SailTo(game, 2);
        game.PlayUntil("menu-Game");
    }

    [TourStop]
    public static void Upgrades(Tour tour)
    {
        var save = Finished(
            8,
            device =>
            {
                device.hasFinishedAllIslands = true;
                // Replaces the single completion set by Finished: island 7 gets 1, island 6 gets 2
                // and island 5 gets 3. The loop below visits 8 - times, so picture "upgrade-2"
                // shows island 6, finished twice.
                device.IslandSaveData.ForEach(entry => entry.timesCompleted = 8 - entry.islandID);
            }
        );
        using var game = tour.Join(Driver.Start(tour.Options, prepare: save).PlayUntil(Map));
        for (var times = 1; times <= 3; times++)
        {
            SailTo(game, 8 - times);
            game.Snap($"menu-IslandSelection-upgrade-{times}");
        }
    }

    [TourStop]
    public static void Landscapes(Tour tour)
    {
        // Each island gets a new game whose save has all earlier islands finished, which makes
        // this one the open one.
        for (var island = 0; island < IslandCatalog.Art.Count; island++)
        {
            using var game = tour.Join(
                Driver.Start(tour.Options, prepare: Finished(island)).PlayUntil("menu-TransPano")
            );
            game.Wait(3.2f);
            game.Snap($"island-{island}-from-the-sea");
            game.PlayUnseenUntil("game-IslandPano").Wait(2.7f);
            game.Snap($"island-{island}-theft");
            game.PlayUnseenUntil("game-EquipmentInstruction").Wait(4);
            game.Snap($"island-{island}-in-play");
        }
    }

    private static void HearOut(Driver game, string picture)
    {
        game.WaitUntil(() => game.CanPress(ConversationPanel.NextName));
        // The play button marks the end of the conversation, so next is pressed until it appears,
        // however many lines there are.
        while (!game.CanPress(ConversationPanel.PlayName))
        {
            game.Press(ConversationPanel.NextName);
            game.Wait(0.3f);
        }
        Pose(game, picture);
        game.Press(ConversationPanel.PlayName);
    }

    private static void Pose(Driver game, string picture)
    {
        // Without a photographer the wait is skipped too, which keeps plain playthroughs quick.
        if (game.Photographer == null)
            return;
        game.Wait(1);
        game.Snap($"menu-{picture}");
    }
}
