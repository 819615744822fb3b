/*
 * Adds the shared options and a recursive seed option to the root command, then wraps a verb's
 * work so that a PlaytestFailure becomes an error message, a command line to repeat it, and exit
 * code 1.
 */
using System.CommandLine;

namespace Wimo.Playtest;

/// <summary>What the verbs that play the game have in common: their options, and how a failure is told.</summary>
internal sealed class Verb
{
    private readonly SharedOptions shared;
    private readonly Option<int> seed = new("--seed")
    {
        Description = "Seeds the game's chances",
        DefaultValueFactory = _ => 1,
        Recursive = true,
    };

    public Verb(Command root)
    {
        shared = new SharedOptions(root);
        root.Options.Add(seed);
    }

    public Command Plays(Command verb, Action<ParseResult, Options, int> play)
    {
        verb.SetAction(line =>
        {
            try
            {
                // The options are read inside the try, so a PlaytestFailure thrown while reading
                // them is told in the same way.
                play(line, shared.Read(line, Driver.Defaults), line.GetValue(seed));
                return 0;
            }
            catch (PlaytestFailure failure)
            {
                Console.Error.WriteLine(failure.Message);
                Console.Error.WriteLine($"To repeat it: playtest {string.Join(' ', line.Tokens)}");
                return 1;
            }
        });
        return verb;
    }
}
