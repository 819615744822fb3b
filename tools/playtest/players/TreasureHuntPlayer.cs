/*
 * Finds the treasure by feel: Hunt drags a finger over the beach with FollowTheScent, which steers
 * by the view's distance, then takes pictures and presses the button that is showing. The tour
 * stops differ in the save that Open prepares for the launch, one with nothing found and one with
 * six finds already recorded.
 */
namespace Wimo.Playtest;

/// <summary>How Pomble's treasure is found and shown.</summary>
public static class TreasureHuntPlayer
{
    private const float Pace = 14;
    private const int MostPaces = 3000;

    [Plays("menu-PombleMinigame")]
    public static void Hunt(Driver game)
    {
        var view = game.See<PombleMinigameView>();
        // A view that opens with its game already done skips the search and goes straight to the
        // result's picture.
        if (!view.isGameDone)
        {
            FollowTheScent(game);
            game.Wait(0.6f);
            game.Snap("menu-PombleMinigame-digging");
            game.Wait(2.5f);
            game.Snap("menu-PombleMinigame-chest");
        }
        game.Wait(1.2f);
        game.Snap(view.foundTreasure == null ? "menu-PombleMinigame-all-found" : "menu-PombleMinigame-found");
        game.Press(view.nextButtons.First(button => button.ActiveSelf));
    }

    /// <summary>Walks on while it gets warmer, and turns when it gets colder.</summary>
    public static void FollowTheScent(Driver game)
    {
        var view = game.See<PombleMinigameView>();
        var (finger, heading, pictured) = (new Vector2(0, -700), 60f, false);
        game.FingerDown(finger);
        game.Step();
        for (var pace = 0; pace < MostPaces && !view.isGameDone; pace++)
        {
            var before = view.distance;
            finger = Vector2.Clamp(finger + Maths.Direction(heading) * Pace, new(-500, -700), new(500, 500));
            game.FingerTo(finger);
            game.Step();
            // An unchanged distance counts as colder, so a finger stuck in a corner of the clamp
            // turns too, instead of pushing on until the paces run out.
            if (view.distance >= before)
                heading += 25;
            // Only the first pace that ends within 1.6 is pictured.
            if (pictured || view.distance > 1.6f)
                continue;
            game.Snap();
            pictured = true;
        }
        game.FingerUp();
    }

    [TourStop]
    public static void Beach(Tour tour)
    {
        using var game = Open(tour, found: []);
        game.Wait(1);
        game.Snap("menu-PombleMinigame-start");
        Hunt(game);
    }

    [TourStop]
    public static void NothingLeft(Tour tour)
    {
        using var game = Open(tour, found: [0, 1, 2, 3, 4, 5]);
        Hunt(game);
    }

    private static Driver Open(Tour tour, int[] found)
    {
        var save = TitleScreens.Returning(device =>
        {
            var model = DriftmoorGameModel.Of(device);
            (model.PombleModeEnabled, model.UnlockedPombleTreasures) = (true, [.. found]);
        });
        return tour.Join(Journey.To("menu-PombleMinigame", island: 0, tour.Options, tour.Seed, save));
    }
}
