/*
 * Plays the game at random through a Driver until its time is up, and reports the states it saw.
 * Play turns weighted moves into a deck and draws from it, one frame and one move at a time, while
 * a handler on the driver's Stepped event records states and draws pictures. Choices come from one
 * seeded random generator, shared by the moves. Faults that the driver throws end the run, while
 * an ordinary failure to move on is swallowed in PlayProperly.
 */
namespace Wimo.Playtest;

/// <summary>A player with no plan, and now and then a lucky streak that carries it deeper into the game.</summary>
public sealed class Monkey(Driver game, int seed)
{
    private const int Fingers = 6;
    private const float SecondsBetweenPictures = 15;

    private static readonly string[] Scribbles =
    [
        "a",
        " ",
        "pa@example.org",
        "שלום",
        "<color=#",
        "{0",
        "Harb",
        "😀",
        "../..",
    ];

    private readonly Random random = new(seed);
    private readonly SortedSet<string> visited = new(StringComparer.Ordinal);

    /// <returns>The states that it came through.</returns>
    public IReadOnlySet<string> Play(float seconds)
    {
        (int Weight, Action Do)[] moves =
        [
            (22, PressSomething),
            (20, () => game.Tap(Anywhere())),
            (12, () => game.Drag(Chance(0.6f), Anywhere(), Anywhere(), Anywhere())),
            (5, Paw),
            (6, () => game.PressKey(Pick(Enum.GetValues<Key>()), Chance(0.5f))),
            (2, () => game.Type(Pick(Scribbles))),
            (2, Scroll),
            (12, () => game.Wait(Chance(2))),
            (1, PutAway),
            (1, () => game.World.Display.WindowSize = new(random.Next(90, 900), random.Next(90, 900))),
            (3, PlayProperly),
        ];
        // Each action is in the deck as often as its weight, so an even pick respects the weights:
        // PressSomething has 22 of 86 cards, about one move in four.
        var deck = moves.SelectMany(move => Enumerable.Repeat(move.Do, move.Weight)).ToArray();

        var clock = game.World.Clock;
        // Stepped fires before the driver checks for faults, so one that drawing adds to
        // World.Faults ends the run in the same step. States are sampled every tenth frame, so a
        // shorter one can be missing from the result.
        game.Stepped += () =>
        {
            // Drawing has faults of its own to find.
            if (
                (clock.Frame % 10 == 0 && game.MenuState != null && visited.Add(game.State))
                || clock.Frame % (int)(SecondsBetweenPictures / Driver.FrameSeconds) == 0
            )
                game.World.Renderer.Capture(scale: 0.1f);
        };
        // Time is checked only between moves, so a long one such as PlayProperly can overrun it.
        while (clock.RealElapsed < seconds)
        {
            game.Step();
            Pick(deck)();
        }
        return visited;
    }

    private float Chance(float most) => random.NextSingle() * most;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Runs from -0.52 to 0.52 of the design size around the centre, so some points fall just past
    /// the screen's edge, at 0.5.
    /// </summary>
    private Vector2 Anywhere() =>
        (new Vector2(Chance(1.04f), Chance(1.04f)) - new Vector2(0.52f)) * game.World.Display.DesignSize;

    /// <summary>Sometimes twice or two things at once, as an eager child does. It leaves less often than it goes on.</summary>
    private void PressSomething()
    {
        var controls = game
            .World.Scenes.FindAll<Selectable>()
            .Select(control => control.Object)
            .Where(game.CanPress)
            .ToList();
        if (random.Next(4) > 0)
            controls.RemoveAll(control => control.Name == "Back");
        if (controls.Count == 0)
            return;
        var (point, other) = (Driver.PointOf(Pick(controls)), Driver.PointOf(Pick(controls)));
        var together = random.Next(8) == 0;
        if (together)
            game.FingerDown(other, finger: 1);
        // No frame passes between the two presses, so both fingers land together. Both picks may
        // be the same control.
        game.FingerDown(point);
        game.Step(2);
        game.LiftFingers();
        if (random.Next(5) == 0)
            game.Tap(point);
    }

    private void Paw()
    {
        var count = random.Next(2, Fingers + 1);
        for (var finger = 0; finger < count; finger++)
            game.FingerDown(Anywhere(), finger);
        // Counts down to zero inclusive, so the fingers wander for 1 to 40 frames.
        for (var frames = random.Next(40); frames >= 0; frames--)
        {
            game.Step();
            game.FingerTo(Anywhere(), random.Next(count));
        }
        game.LiftFingers();
    }

    private void Scroll()
    {
        game.FingerTo(Anywhere());
        game.World.Input.Scroll(random.Next(-5, 6));
    }

    private void PutAway()
    {
        game.World.SetFocused(false);
        game.World.SetPaused(true);
        // The exponent is drawn evenly, so absences run from 1 minute to 2048, about 34 hours, and
        // half are under 46 minutes.
        game.World.Clock.Skip(TimeSpan.FromMinutes(Math.Pow(2, Chance(11))));
        game.World.SetPaused(false);
        game.World.SetFocused(true);
    }

    private void PlayProperly()
    {
        try
        {
            for (var states = random.Next(1, 9); states > 0; states--)
            {
                var state = game.State;
                game.PlayUntil(() => game.State != state, "the next state");
            }
        }
        catch (PlaytestFailure failure) when (!failure.IsFault)
        {
            // A screen that the monkey has been at is not always as its player expects.
            game.LiftFingers();
        }
    }
}
