using System.Diagnostics;

namespace Wimo.Playtest;

/// <summary>Shows each frame of a driven game in a window, and records what the frame cost, by state.</summary>
internal sealed class FrameMeter
{
    private readonly SortedDictionary<string, (List<float> Milliseconds, List<float> Bytes)> states = new(
        StringComparer.Ordinal
    );
    private (long Time, long Bytes) began;

    public IEnumerable<string> States => states.Keys;

    /// <summary>The driver's own work between frames is not counted.</summary>
    public void Watch(Driver game, WindowHost host)
    {
        game.Stepping += () =>
        {
            began = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            host.TakeEvents();
        };
        game.Stepped += () =>
        {
            host.Show();
            var (time, bytes) = (
                Stopwatch.GetElapsedTime(began.Time),
                GC.GetAllocatedBytesForCurrentThread() - began.Bytes
            );
            if (game.MenuState == null)
                return;
            if (!states.TryGetValue(game.State, out var frames))
                states[game.State] = frames = ([], []);
            frames.Milliseconds.Add((float)time.TotalMilliseconds);
            frames.Bytes.Add(bytes);
        };
    }

    /// <summary>A steady frame is the median one.</summary>
    public object Report(string state) =>
        new
        {
            frames = states[state].Milliseconds.Count,
            median_ms = Percentile(states[state].Milliseconds, 0.5),
            p99_ms = Percentile(states[state].Milliseconds, 0.99),
            slowest_ms = Math.Round(states[state].Milliseconds.Max(), 2),
            bytes_per_frame = Percentile(states[state].Bytes, 0.5),
        };

    public static double Percentile(List<float> values, double share) =>
        Math.Round(values.Order().ElementAt((int)Math.Ceiling(share * values.Count) - 1), 2);
}
