/*
 * Starts one game, hands it to a Monkey for the given length of game time and prints the states
 * that it visited.
 */
using System.CommandLine;

namespace Wimo.Playtest;

/// <summary>Lets a monkey loose on the game.</summary>
internal static class MonkeyVerb
{
    public static Command Create(Verb verb)
    {
        var minutes = new Option<float>("--minutes")
        {
            Description = "How long to play, in game time",
            DefaultValueFactory = _ => 10,
        };
        return verb.Plays(
            new Command("monkey", "Taps, drags, types, pauses and resizes at random.") { minutes },
            (line, options, seed) =>
            {
                using var game = Driver.Start(options, seed);
                // Minutes become seconds here, so the default of 10 plays for 600. Game and monkey
                // share the seed.
                var visited = new Monkey(game, seed).Play(60 * line.GetValue(minutes));
                Console.WriteLine($"Seed {seed} came through {visited.Count} states: {string.Join(' ', visited)}");
            }
        );
    }
}
