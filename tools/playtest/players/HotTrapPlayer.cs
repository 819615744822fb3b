/*
 * Notes where each number appears, then taps those places in the same order once the levers
 * respond. WatchTheNumbers does the remembering for both the ordinary player and the stop that
 * makes a mistake on purpose.
 */
namespace Wimo.Playtest;

/// <summary>How the fires are put out.</summary>
public static class HotTrapPlayer
{
    [Plays("game-Trap_Hot")]
    public static void PullTheLevers(Driver game)
    {
        game.UseTrapEquipment();
        foreach (var (index, knob) in WatchTheNumbers(game).Index())
        {
            game.Tap(knob);
            game.Wait(0.5f);
            // Index counts from zero, so this picture follows the second lever.
            if (index == 1)
                game.Snap();
        }
        game.Snap("game-Trap_Hot-freed");
    }

    /// <summary>Remembers where each number appears, and returns those places in order once the levers can be pulled.</summary>
    public static List<Vector2> WatchTheNumbers(Driver game)
    {
        var trap = game.See<TrapHot>();
        var knobs = new List<Vector2>();
        for (var number = 1; number <= TrapHot.Levers; number++)
        {
            // Numbers are awaited in order from 1, and each place is noted while its badge is
            // active, because Showing cannot find it afterwards.
            game.WaitUntil(() => Showing(number) != null, what: $"the number {number}");
            knobs.Add(Driver.PointOf(Showing(number)!));
        }
        game.Wait(0.5f);
        game.Snap("game-Trap_Hot-numbers");
        // Callers tap the places soon after this returns, so it holds them back until the first
        // lever can be pressed.
        game.WaitUntil(() => game.CanPress(trap.sw[0]));
        return knobs;

        SceneObject? Showing(int number) =>
            trap.numbers.FirstOrDefault(badge => badge.IsActive && badge.FindInChildren<Label>()!.Text == $"{number}");
    }

    [TourStop]
    public static void Visit(Tour tour) => tour.PlayTrap(DMGameState.Trap_Hot, island: 1, CharacterType.ORLO);

    [TourStop]
    public static void Mistake(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Trap_Hot);
        game.UseTrapEquipment();
        game.Wait(1);
        game.Snap("game-Trap_Hot-watch");
        var knobs = WatchTheNumbers(game);
        game.Wait(4.5f);
        game.Snap("game-Trap_Hot-hint");
        // The second number's place is tapped first, which breaks the order.
        game.Tap(knobs[1]);
        game.Wait(0.4f);
        game.Snap("game-Trap_Hot-wrong");
    }
}
