namespace Wimo.Playtest;

/// <summary>How the main menu is played and shown.</summary>
public static class MainMenu
{
    [Plays("menu-Intro")]
    public static void Play(Driver game)
    {
        // The reminder of the bonus character may take the screen away first.
        game.WaitUntil(() =>
            game.CanPress("menu_play") || game.CanPress("latter_button") || game.State != "menu-Intro"
        );
        if (game.CanPress("latter_button"))
            game.Press("latter_button");
        if (game.State == "menu-Intro")
            game.Press("menu_play");
    }

    [Plays("menu-Inactive")]
    public static void ComeBack(Driver game) => game.Press("menu_lets_go");

    [TourStop]
    public static void FirstRun(Tour tour)
    {
        using var game = tour.Start().PlayUntil("menu-Intro");
        game.Wait(2);
        game.Snap();
    }

    [TourStop]
    public static void Veterans(Tour tour)
    {
        using var game = tour.Start(prepare: AllIslandsFinished(times: 3)).PlayUntil("menu-Intro");
        game.Wait(2.4f);
        game.Snap("menu-Intro-stamps");

        // They come back to a round that has lain for two hours, and leave it.
        game.PlayUnseenUntil("game-Introduction").Press("Back");
        game.World.Clock.Skip(TimeSpan.FromHours(2));
        game.Press("round_exit_leave");
        game.WaitFor("menu-Intro");
        game.Press("menu_play");
        game.Wait(1);
        game.Snap();

        game.Press("menu_lets_go");
        game.Wait(0.2f);
        game.Snap("cover-boat-arriving");
        game.Wait(0.5f);
        game.Snap("cover-boat");
    }

    public static Action<Phone> AllIslandsFinished(int times) =>
        IslandMap.Finished(
            IslandCatalog.Art.Count,
            device => device.IslandSaveData.ForEach(island => island.timesCompleted = times)
        );
}
