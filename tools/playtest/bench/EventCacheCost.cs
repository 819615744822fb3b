using Stopwatch = System.Diagnostics.Stopwatch;

namespace Wimo.Playtest;

/// <summary>
/// What a frame pays to cache one more analytics event when a long day without a network has left many waiting: the
/// whole list is made ready for the file, which another thread then replaces.
/// </summary>
internal static class EventCacheCost
{
    public const int AlreadyCached = 2000;
    private const int Samples = 200;

    /// <returns>The median and the slowest of the additions, in milliseconds.</returns>
    public static (double Median, double Slowest) Measure(string? dataFolder)
    {
        var folder = Path.Combine(dataFolder ?? Path.GetTempPath(), $"event-cache-{Environment.ProcessId}");
        var options = Driver.Defaults with { DataDirectory = folder, Backend = BackendChoice.Off };
        try
        {
            // One run leaves the events on disk, and the next run reads them, as a phone does after a restart.
            using (var earlier = Phone.Headless(options))
            {
                earlier.World.MakeCurrent();
                WimoEventCache.AddEventToEventCache([.. Enumerable.Range(0, AlreadyCached).Select(Sample)]);
            }
            using var phone = Phone.Headless(options);
            phone.World.MakeCurrent();
            ReadAhead();
            var times = new List<float>();
            for (var i = 0; i < Samples; i++)
            {
                var item = Sample(i);
                var began = Stopwatch.GetTimestamp();
                WimoEventCache.AddEventToEventCache(item);
                times.Add((float)Stopwatch.GetElapsedTime(began).TotalMilliseconds);

                // Events come seconds apart, long after the file has taken the last one.
                WimoEventCache.Settle();
            }
            return (FrameMeter.Percentile(times, 0.5), times.Max());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Reads the file on another thread, as the game does before it first sends an event.</summary>
    private static void ReadAhead()
    {
        var reading = WimoEventCache.Preload();
        while (reading.MoveNext())
            (reading.Current as Task)?.Wait();
    }

    /// <summary>The kinds that a round sends most, with their usual payloads.</summary>
    private static Event Sample(int i) =>
        (i % 3) switch
        {
            0 => new ScreenViewEvent("Map", "Intro"),
            1 => new EquipmentUsedEvent([new("Child", "profile-1", "Slide")], ["Slide", "Swing", "Bridge"]),
            _ => new ActivityEvent([
                new("Child", "profile-1", 61000, 120000, 45000),
                new("Parent", "profile-2", 0, 0, 0),
            ]),
        };
}
