/*
 * Measures in two parts that share one FrameMeter. Run first plays one game through the campaign,
 * noting the time to the first screen, the memory after each island and the peak, and closes it
 * before taking the floor. It then visits the tour stops one after another, where each game that
 * joins gets a window through Show and leaves a memory reading when it closes. Last it measures
 * the event cache and writes the figures as one JSON report.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Wimo.Playtest;

/// <summary>Plays the campaign and then the tour in a real window, uncapped, and writes what the frames cost.</summary>
internal static class BenchVerb
{
    private const double Megabyte = 1 << 20;
    private const float SecondsToTakeAScreenIn = 3;

    public static Command Create(Verb verb)
    {
        var output = new Option<string>("--out") { Description = "The JSON file to write", Required = true };
        var islands = new Option<int>("--islands")
        {
            Description = "How many islands to finish",
            DefaultValueFactory = _ => 8,
        };
        var only = new Option<string[]>("--only") { Description = "Only the tour stops with this in their name" };
        return verb.Plays(
            new Command("bench", "Measures frames and memory in a real window.") { output, islands, only },
            (line, options, seed) =>
                Run(
                    line.GetValue(output)!,
                    line.GetValue(islands),
                    line.GetValue(only) ?? [],
                    options with
                    {
                        Size = options.Size ?? new(540, 960),
                    },
                    seed
                )
        );
    }

    private static void Run(string output, int islands, string[] filters, Options options, int seed)
    {
        NativeHeap.Settle();
        WarmUp.Begin();
        var meter = new FrameMeter();
        var afterIsland = new List<double>();
        var memory = new Dictionary<string, object>();
        var afterTourWindow = new List<double>();
        using var process = Process.GetCurrentProcess();
        double firstFrame,
            floor,
            peak;
        using (var game = Driver.Start(options, seed))
        {
            var host = Show(game, meter, isTour: false);
            // A launch does not wait for replies to its first requests, so neither does the time to its first screen.
            game.WaitsForNetwork = false;
            game.WaitUntil(() => game.MenuState != null);
            game.WaitsForNetwork = true;
            // Counted from the start of the process, so the runtime's own start is included.
            firstFrame = Math.Round((DateTime.Now - process.StartTime).TotalMilliseconds);
            WarmUp.Finish();
            game.PlayUntil("menu-Intro");
            while (afterIsland.Count < islands)
            {
                CampaignVerb.PlayIsland(game);
                afterIsland.Add(Math.Round(Environment.WorkingSet / Megabyte));
                // Memory by kind is taken after the second island and after the last: with 8
                // islands the keys are after_island_2 and after_island_8, and with 2 there is just
                // one.
                if (afterIsland.Count is 2 || afterIsland.Count == islands)
                    memory[$"after_island_{afterIsland.Count}"] = MemoryByKind.Measure(game.World, host.Window);
            }
            // Process keeps values it has read, so without a refresh the peak could be an old one.
            // It is read before the tour, and so covers the campaign only.
            process.Refresh();
            peak = Math.Round(process.PeakWorkingSet64 / Megabyte);
        }
        floor = Floor.MedianMilliseconds(options.Size);

        // A stop may join a game to the tour more than once; it is shown in one window all the same.
        var shown = new ConditionalWeakTable<Driver, object>();
        // The tour is run for its frames: the photographer given to it throws each picture away.
        foreach (var (_, visit) in Tour.Stops(filters))
            visit(
                new Tour(options, seed, (_, _) => { })
                {
                    Starting = game =>
                    {
                        // Going on for a game already shown would open a second window and add a
                        // second memory reading.
                        if (!shown.TryAdd(game, game))
                            return;
                        // Show has to run before the next subscription: handlers run in the order
                        // they were added, so the window is disposed of before the memory is read.
                        Show(game, meter, isTour: true);
                        // Once the window is gone, with what it held.
                        game.Closed += () => afterTourWindow.Add(Math.Round(Environment.WorkingSet / Megabyte));
                    },
                }
            );
        var (cacheMedian, cacheSlowest) = EventCacheCost.Measure(options.DataDirectory);

        // The property names become the keys of the JSON, so a rename here changes the report for
        // whoever reads it.
        var report = new
        {
            first_frame_ms = firstFrame,
            peak_rss_mb = peak,
            rss_after_island_mb = afterIsland,
            memory,
            rss_after_tour_window_mb = afterTourWindow,
            floor_ms = floor,
            states = meter.States.ToDictionary(state => state, meter.Report),
            tour_first_frames = meter.ReportTourFirstFrames(),
            event_cache = new
            {
                already_cached = EventCacheCost.AlreadyCached,
                median_ms = Math.Round(cacheMedian, 2),
                slowest_ms = Math.Round(cacheSlowest, 2),
            },
        };
        SafeFile.Write(output, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
    }

    private static WindowHost Show(Driver game, FrameMeter meter, bool isTour)
    {
        var host = new WindowHost(game.Phone, silentSpeaker: true);
        // Shown in a window, the drawn playground is painted as the program paints it: on another thread.
        if (game.World.Devices.Find<ICameraDevice>() is DesktopCamera camera)
            camera.PaintsAhead = true;
        // The window lives as long as the game: callers may use the host but need not dispose of
        // it.
        game.Closed += host.Dispose;
        game.Dawdle = SecondsToTakeAScreenIn;
        meter.Watch(game, host, isTour);
        return host;
    }
}
