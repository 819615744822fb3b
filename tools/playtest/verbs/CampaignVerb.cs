/*
 * Plays the game from its launch and checks each island as it goes. PlayIsland carries a game from
 * the menu through one island to the island selection, and throws unless the photo album and the
 * save record show the result. Create repeats it, and BenchVerb uses it for its own run.
 */
using System.CommandLine;

namespace Wimo.Playtest;

/// <summary>Plays from the launch to the main menu, and on through the islands.</summary>
internal static class CampaignVerb
{
    public static Command Create(Verb verb)
    {
        var islands = new Option<int>("--islands")
        {
            Description = "How many islands to finish",
            DefaultValueFactory = _ => 8,
        };
        return verb.Plays(
            new Command("campaign", "Plays through the menus and the islands, then quits.") { islands },
            (line, options, seed) =>
            {
                using var game = Driver.Start(options, seed).PlayUntil("menu-Intro");
                Console.WriteLine($"Reached the main menu after {game.World.Clock.Elapsed:F0} s of game time.");
                for (var played = 0; played < line.GetValue(islands); played++)
                {
                    // CrashVerb reads this line from the output of its child and takes the third
                    // word as the id, so the wording has to match on both sides.
                    Console.WriteLine($"Finished island {PlayIsland(game)} after {game.World.Clock.Elapsed:F0} s.");
                    if (IslandMap.ComeBack(game))
                        Console.WriteLine("Saw the card for having saved all islands.");
                }
            }
        );
    }

    /// <returns>The id of the island that was played.</returns>
    public static int PlayIsland(Driver game)
    {
        game.PlayUntil("menu-Game");
        var id = game.Model<WimoDeviceSession>().IslandSelected;
        var before = Completions();
        // One more photo is expected only where AR is supported: an album of 3 must then hold 4,
        // and otherwise still 3.
        var photos = ARVisit.Album(game).Length + (ARBaseView.AR_SUPPORTED ? 1 : 0);
        game.PlayUntil("menu-IslandSelection");
        if (ARVisit.Album(game).Length != photos)
            throw game.Failure($"The photo of island {id} is not in the album");
        ARVisit.CheckUpright(game);
        return Completions() == before + 1 ? id : throw game.Failure($"Island {id} was played but not recorded");

        // An island with no entry yet counts as 0, so a first finish goes from 0 to 1.
        int Completions() =>
            game.Model<WimoDevice>().IslandSaveData.Find(island => island.islandID == id)?.timesCompleted ?? 0;
    }
}
