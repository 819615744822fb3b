/*
 * Reaches the extras from the main menu, downloads the story there and plays it for the pictures.
 * Open and Download are the shared steps, while the three players only press the way out of their
 * screens, so ordinary play starts no download.
 */
namespace Wimo.Playtest;

/// <summary>How the downloadable scenes are played and shown.</summary>
public static class Extras
{
    [Plays("menu-DLCSceneSelect")]
    public static void Leave(Driver game) => game.Press("Back");

    [Plays("menu-DLCAbout")]
    public static void CloseAbout(Driver game) => game.Press("dlc_ok");

    [Plays("menu-DLCDownload")]
    public static void Cancel(Driver game) => game.Press("dlc_cancel");

    /// <summary>
    /// Hands back the driver it was given, so a caller can start, open and own the game in one
    /// using declaration.
    /// </summary>
    public static Driver Open(Driver game)
    {
        game.PlayUntil("menu-Intro").Press("menu_extras");
        game.WaitFor("menu-DLCSceneSelect");
        game.Wait(1);
        return game;
    }

    /// <summary>Starts the download, and waits until its bar has filled so far.</summary>
    public static void Download(Driver game, float share)
    {
        game.Press("dlc_download");
        // While there is no download view the fill is null, and null >= share is false, so the
        // wait simply goes on.
        game.WaitUntil(() => game.World.Scenes.Find<DLCDownloadView>()?.progressBarImage.FillAmount >= share);
    }

    [TourStop]
    public static void NightStory(Tour tour)
    {
        using var game = Open(tour.Start(prepare: TitleScreens.Returning()));
        game.Snap();
        game.Press("dlc_about");
        game.Wait(1);
        game.Snap();
        CloseAbout(game);
        Download(game, 0.6f);
        game.Snap();
        game.WaitFor("menu-DLCSceneSelect");
        game.Wait(0.5f);
        game.Snap("extras-downloaded");
        game.Press("dlc_play");
        game.WaitFor("menu-OpeningPano");
        game.Wait(2);
        game.Snap("extras-night-1");
        game.Wait(6);
        game.Snap("extras-night-2");
    }

    [TourStop]
    public static void Offline(Tour tour)
    {
        using var game = Open(tour.Start(tour.Options with { Backend = BackendChoice.Off }, TitleScreens.Returning()));
        // Pressed directly because Download would go on to wait for the bar to fill.
        game.Press("dlc_download");
        game.Wait(1);
        game.Snap("extras-offline");
    }
}
