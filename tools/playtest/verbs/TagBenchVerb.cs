using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wimo.Playtest;

/// <summary>Measures how surely and how quickly markers are found.</summary>
internal static class TagBenchVerb
{
    private const int Frames = 1000;
    private const float HardestPixels = 110;
    private const float HardestTilt = 40;

    public static Command Create()
    {
        var verb = new Command("tag-bench", "Tries the marker finder on made-up pictures, with and without a marker.");
        verb.SetAction(_ => Run());
        return verb;
    }

    private static void Run()
    {
        var (frames, markers) = (new MarkerFrames(seed: 1), MarkerFrames.Dataset.Markers);
        var (finder, image) = (new MarkerFinder(MarkerFrames.Dataset), new GreyImage());
        var (found, misnamed, imagined) = (0, 0, 0);
        var (hardest, hardestFound) = (0, 0);
        var (milliseconds, working) = (new List<double>(), new List<double>());

        // The first searches include compiling the finder, which happens once a run.
        var warmUp = new MarkerFrames(seed: 2);
        for (var i = 0; i < 5; i++)
            finder.Find(image.Take(warmUp.With(markers[i], out _)));

        for (var i = 0; i < Frames; i++)
        {
            var marker = markers[i % markers.Count];
            var seen = Search(frames.With(marker, out _));
            var isFound = seen.Exists(each => each.Marker == marker);
            found += isFound ? 1 : 0;
            misnamed += seen.Count(each => each.Marker != marker);
            if (frames.Last is { Pixels: <= HardestPixels, Tilt: >= HardestTilt })
                (hardest, hardestFound) = (hardest + 1, hardestFound + (isFound ? 1 : 0));
            imagined += Search(frames.Without()).Count;
        }
        milliseconds.Sort();
        working.Sort();
        Console.WriteLine($"With a marker: {found} of {Frames} found, {misnamed} wrong names");
        Console.WriteLine(
            $"Of those at most {HardestPixels} pixels across and tilted by {HardestTilt} degrees or more: "
                + $"{hardestFound} of {hardest} found"
        );
        Console.WriteLine($"Without one: {imagined} names in {Frames} pictures");
        Console.WriteLine(
            $"A picture of 640 x 480 takes {Share(0.5):F1} ms; one in a hundred takes over {Share(0.99):F1} ms, "
                + $"the slowest {milliseconds[^1]:F1} ms"
        );
        if (working.Count > 0)
            Console.WriteLine(
                $"Counting only the time that the search itself ran, the slowest took {working[^1]:F1} ms"
            );

        double Share(double share) => milliseconds[(int)(milliseconds.Count * share)];

        List<Sighting> Search(Texture picture)
        {
            var (start, worked) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds());
            var sightings = finder.Find(image.Take(picture));
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (ThreadClock.Milliseconds() - worked is { } spent)
                working.Add(spent);
            return sightings;
        }
    }

    /// <summary>How long the calling thread has run, so that a search is not charged for the other programs on a busy machine.</summary>
    private static class ThreadClock
    {
        private const int OfThisThread = 3;

        /// <summary>Null where the system does not tell.</summary>
        public static double? Milliseconds() =>
            OperatingSystem.IsLinux() && clock_gettime(OfThisThread, out var time) == 0
                ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
                : null;

        [DllImport("libc")]
        private static extern int clock_gettime(int clock, out TimeSpec time);

        private struct TimeSpec
        {
            public long Seconds;
            public long Nanoseconds;
        }
    }
}
