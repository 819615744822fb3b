using System.Diagnostics;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>Keeps the frame rate by sleeping, and measures how long each frame lasted.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double due;
    private double previous;

    /// <summary>Sleeps until the next frame is due.</summary>
    /// <returns>The seconds since the call before.</returns>
    public float WaitForFrame(int framesPerSecond)
    {
        // Counting from when the last frame was due evens out oversleeping; a late frame is not made up for.
        var now = clock.Elapsed.TotalSeconds;
        due = Math.Max(due + 1.0 / framesPerSecond, now);
        SDL_DelayNS((ulong)((due - now) * 1e9));

        now = clock.Elapsed.TotalSeconds;
        var elapsed = now - previous;
        previous = now;
        return (float)elapsed;
    }
}
