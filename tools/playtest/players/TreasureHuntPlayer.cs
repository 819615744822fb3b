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
            if (view.distance >= before)
                heading += 25;
            if (pictured || view.distance > 1.6f)
                continue;
            game.Snap();
            pictured = true;
        }
        game.FingerUp();
    }

    /// <summary>A round with the treasure mode on, in which a press of a done button has just opened the hunt.</summary>
    public static Driver Open(int[] found, Options? options = null, int seed = 1)
    {
        var game = RoundStage.Start(
            DMGameState.EquipmentInstruction,
            options: options,
            seed: seed,
            arrange: game =>
            {
                var model = DriftmoorGameModel.Of(game.Model<WimoDevice>());
                (model.PombleModeEnabled, model.UnlockedPombleTreasures) = (true, [.. found]);
            }
        );
        game.Round().GameStateAnimator.SetInteger(RoundParameter.MinigamesCompleted, 3);
        game.Round().GameStateAnimator.SetBool(RoundParameter.HasActivatedTrap, true);
        game.Wait(2);
        game.Press(EquipmentInstructionView.ChildButton);
        game.WaitFor("menu-PombleMinigame");
        return game;
    }

    [TourStop]
    public static void Beach(Tour tour)
    {
        using var game = tour.Join(Open(found: [], tour.Options, seed: 4));
        game.Wait(1);
        game.Snap("menu-PombleMinigame-start");
        Hunt(game);
    }

    [TourStop]
    public static void NothingLeft(Tour tour)
    {
        using var game = tour.Join(Open(found: [0, 1, 2, 3, 4, 5], tour.Options));
        Hunt(game);
    }
}
