using System.Diagnostics;

namespace Wimo.Playtest;

/// <summary>Shows each frame of a driven game in a window, and records what the frame cost, by state.</summary>
internal sealed class FrameMeter
{
    private readonly SortedDictionary<string, (List<float> Milliseconds, List<float> Bytes)> states = new(
        StringComparer.Ordinal
    );
    private readonly List<(string State, float Milliseconds)> tourFirstFrames = [];
    private (long Time, long Bytes) began;

    public IEnumerable<string> States => states.Keys;

    /// <summary>The driver's own work between frames is not counted.</summary>
    /// <param name="isTour">The window was opened for a tour stop, straight onto a later screen.</param>
    public void Watch(Driver game, WindowHost host, bool isTour)
    {
        var window = Open(isTour);
        game.Stepping += () =>
        {
            began = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            host.TakeEvents();
        };
        game.Stepped += () =>
        {
            var drawn = host.Show();
            var (time, bytes) = (
                Stopwatch.GetElapsedTime(began.Time),
                GC.GetAllocatedBytesForCurrentThread() - began.Bytes
            );
            window.Count(game.MenuState == null ? null : game.State, (float)time.TotalMilliseconds, bytes, drawn);
        };
    }

    /// <summary>The frames of one window, counted as they come.</summary>
    public Window Open(bool isTour) => new(this, isTour);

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

    /// <summary>The first frame that each tour window drew, which waited for its launch.</summary>
    public object? ReportTourFirstFrames()
    {
        if (tourFirstFrames.Count == 0)
            return null;
        var times = tourFirstFrames.ConvertAll(frame => frame.Milliseconds);
        return new
        {
            windows = tourFirstFrames.ConvertAll(frame => new
            {
                state = frame.State,
                ms = Math.Round(frame.Milliseconds, 2),
            }),
            median_ms = Percentile(times, 0.5),
            slowest_ms = Math.Round(times.Max(), 2),
        };
    }

    public static double Percentile(List<float> values, double share) =>
        Math.Round(values.Order().ElementAt((int)Math.Ceiling(share * values.Count) - 1), 2);

    /// <summary>
    /// The first frame a window draws is part of its launch (it waits for the window's shaders, among others), not of
    /// the state it shows, so it is kept out of that state's frames. A tour window's is reported on its own; the
    /// campaign's launch is reported as the time to its first screen.
    /// </summary>
    internal sealed class Window(FrameMeter meter, bool isTour)
    {
        private bool hasDrawn;

        /// <param name="state">Null while no menu state is shown yet: such frames are not counted.</param>
        /// <param name="drawn">False when the window showed nothing, as it does for an empty screen while warming up.</param>
        public void Count(string? state, float milliseconds, float bytes, bool drawn)
        {
            if (drawn && !hasDrawn)
            {
                hasDrawn = true;
                if (isTour)
                    meter.tourFirstFrames.Add((state ?? "loading", milliseconds));
                return;
            }
            if (state == null)
                return;
            if (!meter.states.TryGetValue(state, out var frames))
                meter.states[state] = frames = ([], []);
            frames.Milliseconds.Add(milliseconds);
            frames.Bytes.Add(bytes);
        }
    }
}
