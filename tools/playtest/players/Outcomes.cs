/*
 * Brings a fresh game to the wanted state through Journey, notes the round's count and the game's
 * clock, and lets the state's own player act. The result is then judged by the count of minigames
 * won, the state reached or the treasures kept, and a wrong one is thrown as a failure. Reach and
 * ReachTheHunt set up the games, LostTo checks both defeats, and Say prints one line for each
 * result. Times are the game's own seconds, not the computer's.
 */
using static WimoFramework.WimoGame.DMGameState;

namespace Wimo.Playtest;

/// <summary>
/// Plays every minigame, trap and the treasure hunt to its end with its own player, from a round reached by playing,
/// loses the two that can be lost, and says how each ended. These stops take no pictures.
/// </summary>
public static class Outcomes
{
    /// <summary>
    /// The time allowed for the gremlin swat to run out by itself; Losses adds one second of slack.
    /// </summary>
    private const float SwatSeconds = 20;

    [TourStop]
    public static void Minigames(Tour tour)
    {
        // The statue's island is appended to the catalogue's rows, so the dusting is also played
        // there.
        foreach (
            var (state, island) in RoundCatalogue
                .Minigames.Select(row => (row.State, Journey.IslandOf(row.State)))
                .Append((Minigame_InscriptionDusting, InscriptionDusting.StatueIsland))
        )
        {
            using var game = Reach(tour, $"game-{state}", island);
            var (before, started) = (game.Round().minigamesCompleted, game.World.Clock.Elapsed);
            game.PlayState();
            // A win must add exactly one to the count and must not lead to the trap; checking the
            // state alone would not show that the win was counted.
            if (game.Round().minigamesCompleted != before + 1 || game.IsIn("game-Trap"))
                throw game.Failure($"{state} on island {island} was played but not won");
            var name = game.Round().Island == InscriptionDusting.StatueIsland ? "the statue" : $"{state}";
            Say($"Won {name} on island {island} in {game.World.Clock.Elapsed - started:F1} s.");
        }
    }

    [TourStop]
    public static void Traps(Tour tour)
    {
        // Each island has its own trap.
        var traps = RoundCatalogue.Traps.OrderBy(row => row.Island).Select(row => row.State);
        foreach (var trap in traps)
        {
            using var game = Reach(tour, $"game-{trap}", Journey.IslandOf(trap));
            var started = game.World.Clock.Elapsed;
            game.PlayState();
            // The player returning does not prove the parent is free, so the finished state must
            // follow within five seconds.
            game.WaitFor("game-TrapFinished", seconds: 5);
            Say($"Freed the parent from {trap} in {game.World.Clock.Elapsed - started:F1} s.");
        }
    }

    /// <summary>The crystal hears a low hum and a high squeal, each as loud, through the microphone.</summary>
    [TourStop]
    public static void Crystal(Tour tour)
    {
        using var game = Reach(tour, $"game-{Trap_GlassBreaking}", Journey.IslandOf(Trap_GlassBreaking));
        // FeedTone belongs to the headless microphone, so the cast makes this stop depend on that
        // device being in use.
        var (trap, microphone) = (
            game.See<TrapGlassBreaking>(),
            (HeadlessMicrophone)game.World.Devices.Find<IMicrophoneDevice>()!
        );
        game.UseTrapEquipment();
        foreach (var hertz in (ReadOnlySpan<int>)[1000, 3000])
        {
            // Read again for each tone, so the second result leaves out the first: if the count
            // goes from 0 to 4 and then to 9, the lines say 4 and 5.
            var before = trap.currentTaps;
            microphone.FeedTone(hertz, seconds: 2);
            // Slightly longer than the tone, so all of it has been played before the count is
            // read. The numbers are only reported; no count makes this stop fail.
            game.Wait(2.2f);
            Say($"Two seconds of a {hertz} Hz tone broke the crystal {trap.currentTaps - before} times.");
        }
    }

    [TourStop]
    public static void Losses(Tour tour)
    {
        using (var game = Reach(tour, $"game-{Minigame_GremlinSwat}", island: 0))
        {
            // The gremlins pop up, and nobody catches one.
            var (swat, before) = (game.See<GremlinSwat>(), game.Round().minigamesCompleted);
            var started = game.World.Clock.Elapsed;
            // The clock was noted before this wait, so the printed time includes it, while the
            // limit given to LostTo starts only after the first gremlin shows.
            game.WaitUntil(() => swat.gremlins.Exists(gremlin => gremlin.IsShown));
            LostTo(game, Minigame_GremlinSwat, before, started, SwatSeconds + 1);
        }

        using (var game = Reach(tour, $"game-{Minigame_TeamSwitchPull}", island: 0))
        {
            // Only the child ever pulls, once a try.
            var (gate, before) = (game.See<TeamSwitchPull>(), game.Round().minigamesCompleted);
            var started = game.World.Clock.Elapsed;
            var pulled = false;
            // Moves one frame at a time for at most 25 seconds and stops as soon as the trap is
            // sprung, which is why LostTo needs only one second more.
            for (var waited = 0f; waited < 25 && !game.IsIn("game-Trap"); waited += Driver.FrameSeconds)
            {
                if (gate is { gameStarted: true, endGame: false } && !pulled)
                {
                    game.PressKey(Key.Right);
                    pulled = true;
                }
                // Keeps the mark while the try is running and clears it when gameStarted turns
                // false, so the next try gets its own single pull.
                pulled &= gate.gameStarted;
                game.Step();
            }
            LostTo(game, Minigame_TeamSwitchPull, before, started, seconds: 1);
        }
    }

    [TourStop]
    public static void Hunts(Tour tour)
    {
        // One hunt starts with nothing found and the other with a gap at 1, so the kept lists
        // should grow to one and four entries.
        foreach (
            var found in (int[][])
                [
                    [],
                    [0, 2, 3],
                ]
        )
        {
            using var game = ReachTheHunt(tour, found);
            var started = game.World.Clock.Elapsed;
            game.PlayState();
            var kept = DriftmoorGameModel.Of(game.Model<WimoDevice>()).UnlockedPombleTreasures;
            if (kept.Count != found.Length + 1)
                throw game.Failure($"The treasure hunt ended with [{string.Join(", ", kept)}]");
            // The last entry of the list is taken to be the treasure just found.
            Say($"Pomble found treasure {kept[^1]} in {game.World.Clock.Elapsed - started:F1} s.");
        }

        // There is nothing left to add here, so no count is checked and only the state that
        // follows is reported.
        using (var game = ReachTheHunt(tour, [0, 1, 2, 3, 4, 5]))
        {
            game.PlayState();
            Say($"With every treasure found, the hunt said so and led on to {game.State}.");
        }
    }

    /// <summary>
    /// The count passed as before must be read before the game is lost, since an unchanged count is
    /// what shows that no win was recorded.
    /// </summary>
    private static void LostTo(Driver game, DMGameState state, int before, double started, float seconds)
    {
        game.WaitFor("game-Trap", seconds);
        if (game.Round().minigamesCompleted != before)
            throw game.Failure($"{state} was counted as won");
        Say($"Lost {state} after {game.World.Clock.Elapsed - started:F1} s: the trap was sprung.");
    }

    /// <summary>A round that has come to a state by playing, with nobody photographing it.</summary>
    private static Driver Reach(Tour tour, string state, int island) =>
        Journey.To(state, island, OwnFolder(tour, state), tour.Seed);

    /// <summary>Stops run side by side, and each of these starts from a save of its own.</summary>
    private static Options OwnFolder(Tour tour, string state) =>
        tour.Options.DataDirectory is { } folder
            ? tour.Options with
            {
                DataDirectory = Path.Combine(folder, $"outcome-{state}"),
            }
            : tour.Options;

    private static Driver ReachTheHunt(Tour tour, int[] found)
    {
        var save = TitleScreens.Returning(device =>
        {
            var model = DriftmoorGameModel.Of(device);
            (model.PombleModeEnabled, model.UnlockedPombleTreasures) = (true, [.. found]);
        });
        // The number of treasures is part of the folder's name, so the hunts with 0, 3 and 6 found
        // do not share a save.
        var folder = OwnFolder(tour, $"menu-PombleMinigame-{found.Length}");
        return Journey.To("menu-PombleMinigame", island: 0, folder, tour.Seed, save);
    }

    private static void Say(string line)
    {
        // Stops run side by side, and the shared lock lets them write only one line at a time.
        lock (typeof(Outcomes))
            Console.WriteLine(line);
    }
}
