/*
 * Tests saving by running the campaign verb as a child process again and again on one data folder.
 * PlayAndKill ends the child after a random time and returns the islands that it reported as
 * finished, Create adds them to a running tally, and Restart opens the same folder in this process
 * and compares the save with the tally. The tally spans all the kills, so the folder must stay the
 * same throughout.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Wimo.Playtest;

/// <summary>
/// Plays the campaign in a second process and kills it at random moments, each time checking that the game still
/// starts from what was left on disk, with every island it had finished, and that no file had to be set aside.
/// </summary>
internal static class CrashVerb
{
    private const float ShortestLife = 0.2f;
    private const float LongestLife = 12;

    public static Command Create(Verb verb)
    {
        var times = new Option<int>("--times")
        {
            Description = "How often to kill the game",
            DefaultValueFactory = _ => 100,
        };
        return verb.Plays(
            new Command("crash", "Kills a playing game at random moments and starts it again.") { times },
            (line, options, seed) =>
            {
                var folder = options.DataDirectory ?? Directory.CreateTempSubdirectory("driftmoor-crash-").FullName;
                options = options with { DataDirectory = folder };
                var dice = new Random(seed);
                var finished = new Dictionary<int, int>();
                for (var kill = 1; kill <= line.GetValue(times); kill++)
                {
                    // NextDouble gives 0 up to but not including 1, so a draw of 0.5 makes a life
                    // of 0.2 + 0.5 * 11.8 = 6.1 s.
                    var life = ShortestLife + (float)dice.NextDouble() * (LongestLife - ShortestLife);
                    foreach (var island in PlayAndKill(folder, options, seed + kill, life))
                        finished[island] = finished.GetValueOrDefault(island) + 1;
                    Restart(options, seed + kill, finished, $"after kill {kill} at {life:F1} s");
                }
                var total = finished.Values.Sum();
                Console.WriteLine(
                    $"Killed the game {line.GetValue(times)} times; it kept all {total} finished islands and every file."
                );
            }
        );
    }

    /// <returns>The islands that the killed game said it had finished.</returns>
    private static List<int> PlayAndKill(string folder, Options options, int seed, float life)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in ChildArguments(folder, options, seed))
            start.ArgumentList.Add(argument);
        var finished = new List<int>();
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, said) =>
        {
            // The third word is the id: "Finished island 3 after 410 s." gives 3. Lines arrive on
            // another thread, hence the lock.
            if (said.Data is { } text && text.StartsWith("Finished island ", StringComparison.Ordinal))
                lock (finished)
                    finished.Add(int.Parse(text.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture));
        };
        // Standard error has to be read even though it is dropped, or a full pipe could stall the
        // child.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        // A game that ends by itself within its life is not killed, and its islands count all the
        // same.
        if (!game.WaitForExit(TimeSpan.FromSeconds(life)))
            game.Kill(entireProcessTree: true);
        // This overload also waits until the redirected output has been handled, which the timed
        // one does not, so the last lines before the kill are counted.
        game.WaitForExit();
        lock (finished)
            return [.. finished];
    }

    /// <summary>
    /// Only these options reach the child; the number of islands is left to the campaign's default
    /// of 8.
    /// </summary>
    private static IEnumerable<string> ChildArguments(string folder, Options options, int seed)
    {
        yield return "campaign";
        yield return "--data-dir";
        yield return folder;
        yield return "--seed";
        yield return seed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        yield return "--camera";
        yield return options.Camera.ToString().ToLowerInvariant();
        if (options.Backend.IsOff)
        {
            yield return "--backend";
            yield return "off";
        }
    }

    /// <summary>Starts the game on the folder as a person would after a crash, and looks at what it loaded.</summary>
    private static void Restart(Options options, int seed, Dictionary<int, int> finished, string when)
    {
        var setAside = Directory
            .EnumerateFiles(options.DataDirectory!, "*", SearchOption.AllDirectories)
            .Where(path => path.Contains(".damaged", StringComparison.Ordinal))
            .ToList();
        if (setAside.Count > 0)
            throw new PlaytestFailure($"A file could not be read {when}: {string.Join(", ", setAside)}");

        using var game = Driver.Start(options, seed).PlayUntil("menu-Intro");
        var islands = game.Model<WimoDevice>().IslandSaveData;
        foreach (var (island, times) in finished)
        {
            // More than the tally is accepted, because a kill can fall between the save and the
            // line that reports it: 3 kept against 2 reported passes.
            var kept = islands.Find(entry => entry.islandID == island)?.timesCompleted ?? 0;
            if (kept < times)
                throw game.Failure($"Island {island} was finished {times} times but kept as {kept} {when}");
        }
    }
}
