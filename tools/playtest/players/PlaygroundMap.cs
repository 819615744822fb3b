/*
 * Opens the playground map, searches and zooms it, and photographs the results with and without a
 * backend. Open, Search and Zoom are the shared steps; Search and Zoom expect a map that is
 * already on the screen. The tours use them in turn, or reach the nearby map from the tag question
 * instead.
 */
namespace Wimo.Playtest;

/// <summary>How the playground map is played and shown.</summary>
public static class PlaygroundMap
{
    [Plays("menu-WimoMap", "menu-NearbyMap")]
    public static void Leave(Driver game) => game.Press("Back");

    /// <summary>
    /// Hands back the driver it was given, so a caller can start, open and dispose of the game in
    /// one using declaration.
    /// </summary>
    public static Driver Open(Driver game)
    {
        game.PlayUntil("menu-Intro").Press("menu_map");
        game.WaitFor("menu-WimoMap");
        game.Wait(2.5f);
        return game;
    }

    public static void Search(Driver game, string words)
    {
        game.Press("map_search");
        game.Type(words);
        game.Wait(0.5f);
    }

    /// <summary>Turns the mouse wheel over the middle of the screen.</summary>
    public static void Zoom(Driver game, float notches)
    {
        // Scroll is given no position, so the pointer is put in the middle first.
        game.FingerTo(Vector2.Zero);
        game.World.Input.Scroll(notches);
        game.Wait(1);
    }

    [TourStop]
    public static void SampleTown(Tour tour)
    {
        using var game = Open(tour.Start(prepare: TitleScreens.Returning()));
        game.Snap();
        Zoom(game, -6);
        game.Snap("map-town");
        Search(game, "nowhere");
        game.Snap("map-no-results");
        Search(game, "playground");
        game.Snap("map-search");
        game.Press("Suggestion 1");
        game.Wait(2.5f);
        game.Snap("map-found");
    }

    [TourStop]
    public static void FromTheTagQuestion(Tour tour)
    {
        using var game = tour.Start(prepare: TitleScreens.Returning()).PlayUntil("menu-TagSelect");
        game.Press("tag_select_map");
        game.WaitFor("menu-NearbyMap");
        game.Wait(2.5f);
        game.Snap();
        // The way back is played by Leave above, which answers menu-NearbyMap with Back.
        game.PlayUntil("menu-TagSelect");
    }

    [TourStop]
    public static void Offline(Tour tour)
    {
        // Only the backend differs from the tour's own options; the save is the same as for the
        // sample town.
        using var game = Open(tour.Start(tour.Options with { Backend = BackendChoice.Off }, TitleScreens.Returning()));
        game.Snap("map-offline");
        Search(game, "park");
        game.Snap("map-search-offline");
    }
}
