/*
 * Skips the story films and leaves the poster in ordinary play, and on tours lets the films run
 * and photographs them at chosen moments. Watch does the waiting, by the film's own position, and
 * returns once the state has changed.
 */
namespace Wimo.Playtest;

/// <summary>How the story films and Osko's poster are played and shown.</summary>
public static class Story
{
    [Plays("menu-OpeningPano", "menu-PremisePano")]
    public static void Skip(Driver game) => game.Press("story_skip");

    [Plays("menu-OskoScene")]
    public static void LeavePoster(Driver game) => game.Press("osko_poster_leave");

    [TourStop]
    public static void Films(Tour tour)
    {
        // Starts without a returning player's save, unlike the poster's tour, and stops at the
        // first film before Skip can answer it.
        using var game = tour.Start().PlayUntil("menu-OpeningPano");
        Watch(game, "opening", 2.2f, 7.3f, 16.2f);
        game.PlayUntil("menu-PremisePano");
        Watch(game, "premise", 2.8f, 6, 9.3f, 11.2f, 18, 23.6f);
    }

    [TourStop]
    public static void Poster(Tour tour)
    {
        // The save is set up so that the poster follows the intro by itself; the tour only waits
        // for it.
        using var game = tour.Start(prepare: TitleScreens.Returning(device => device.ActivationTimes = 3));
        game.PlayUntil("menu-Intro").WaitFor("menu-OskoScene");
        game.Wait(0.45f);
        game.Snap("osko-page-turning");
        game.Wait(2.2f);
        game.Snap();
    }

    /// <summary>
    /// The moments are positions in the film in seconds and must rise, since a moment already
    /// passed is photographed at once.
    /// </summary>
    private static void Watch(Driver game, string name, params float[] moments)
    {
        var (film, state) = (game.See<VideoPlayer>(), game.State);
        foreach (var (index, moment) in moments.Index())
        {
            game.WaitUntil(() => film.Position >= moment);
            // The first picture leaves its name to Snap; the later ones are numbered, as in
            // opening-1 and opening-2.
            game.Snap(index == 0 ? null : $"{name}-{index}");
        }
        // Nothing is pressed, so the film plays to its end before the tour goes on.
        game.WaitUntil(() => game.State != state);
    }
}
