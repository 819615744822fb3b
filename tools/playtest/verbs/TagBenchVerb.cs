/*
 * Draws pictures with and without a marker under each condition in the table, runs one
 * MarkerFinder over them and prints how often it was right and how long it took. Run keeps
 * separate counts for each condition and adds them to the totals, while Search, which the pictures
 * after the warm-up go through, files its times by picture width. The times are therefore printed
 * at the end, once for each width. CornerErrors supplies the distances, and ThreadClock the time
 * that the thread itself ran.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wimo.Playtest;

/// <summary>Measures how surely and how quickly markers are found, in each kind of trouble that a webcam meets.</summary>
internal static class TagBenchVerb
{
    private const float HardestPixels = 110;
    private const float HardestTilt = 40;

    /// <summary>
    /// The place in this table is part of the seed of each condition's pictures, so new entries
    /// belong at the end if older figures are to stay comparable.
    /// </summary>
    private static readonly Condition[] Conditions =
    [
        new("ordinary", Trouble.None, 640, 480, Tags: 300, Empty: 300),
        new("glare x2.6 to x3.6, with haze", Trouble.Glare, 640, 480, Tags: 200, Empty: 100),
        new("very dim, x0.1 to x0.2", Trouble.Dim, 640, 480, Tags: 200, Empty: 100),
        new("a hard shadow edge across it, down to 35 %", Trouble.Shadow, 640, 480, Tags: 200, Empty: 100),
        new("a fingertip or stick over 1 to 5 % of its edge", Trouble.Fingers, 640, 480, Tags: 200, Empty: 100),
        new("dim, with grain of sigma 12 to 20", Trouble.DimAndGrainy, 640, 480, Tags: 200, Empty: 100),
        new("35 to 70 pixels in 1280 x 720", Trouble.Small, 1280, 720, Tags: 200, Empty: 100),
    ];

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Draws other pictures.", DefaultValueFactory = _ => 1 };
        var verb = new Command("tag-bench", "Tries the marker finder on made-up pictures, with and without a marker.")
        {
            seed,
        };
        verb.SetAction(parsed => Run(parsed.GetValue(seed)));
        return verb;
    }

    private static void Run(int seed)
    {
        var markers = MarkerFrames.Dataset.Markers;
        var (finder, image) = (new MarkerFinder(MarkerFrames.Dataset), new GreyImage());
        var times = new Dictionary<int, Times>();

        // The first searches include compiling the finder, which happens once a run.
        var warmUp = new MarkerFrames(seed + 1000);
        // These searches are left out of the times. The dataset must hold at least five markers.
        for (var i = 0; i < 5; i++)
            finder.Find(image.Take(warmUp.With(markers[i], out _)));

        var (allTags, allFound, allMisnamed, allImagined, allEmpty) = (0, 0, 0, 0, 0);
        foreach (var (index, condition) in Conditions.Index())
        {
            // Each condition draws from its own seed: seed 1 and index 2 make 102.
            var frames = new MarkerFrames(seed * 100 + index, condition.Width, condition.Height);
            var (found, misnamed, imagined) = (0, 0, 0);
            var (hardest, hardestFound) = (0, 0);
            var errors = new List<float>();
            for (var i = 0; i < condition.Tags; i++)
            {
                var marker = markers[i % markers.Count];
                var seen = Search(frames.With(marker, out _, condition.Trouble));
                var right = seen.FindAll(each => each.Marker == marker);
                // A picture counts as found once, however often its marker is sighted: three
                // sightings of which two are right add 1 to found and 1 to misnamed.
                found += right.Count > 0 ? 1 : 0;
                misnamed += seen.Count - right.Count;
                if (right.Count > 0)
                    errors.AddRange(CornerErrors(right[0].Corners, frames.Last.Corners));
                // Pictures that are both small and steep are counted whether or not the marker was
                // found, so that hardestFound can be held against hardest.
                if (frames.Last is { Pixels: <= HardestPixels, Tilt: >= HardestTilt })
                    (hardest, hardestFound) = (hardest + 1, hardestFound + (right.Count > 0 ? 1 : 0));
            }
            // There is no marker to find in these pictures, so each sighting is a wrong one.
            for (var i = 0; i < condition.Empty; i++)
                imagined += Search(frames.Without(condition.Trouble)).Count;

            // The median and the percentile below are read by position, which needs the sorted
            // order: 800 errors give entries 400 and 760. With no errors both print as NaN.
            errors.Sort();
            Console.WriteLine($"{condition.Name}:");
            Console.WriteLine(
                $"  {found} of {condition.Tags} found ({100.0 * found / condition.Tags:F1} %), {misnamed} wrong names; "
                    + $"corners off by {(errors.Count > 0 ? errors[errors.Count / 2] : float.NaN):F2} px (median), "
                    + $"{(errors.Count > 0 ? errors[(int)(errors.Count * 0.95)] : float.NaN):F2} px (95th percentile)"
            );
            if (hardest > 0)
                Console.WriteLine(
                    $"  of those at most {HardestPixels} pixels across and tilted by {HardestTilt} degrees or more: "
                        + $"{hardestFound} of {hardest} found"
                );
            Console.WriteLine($"  without one: {imagined} names in {condition.Empty} pictures");
            (allTags, allFound, allMisnamed) = (allTags + condition.Tags, allFound + found, allMisnamed + misnamed);
            (allImagined, allEmpty) = (allImagined + imagined, allEmpty + condition.Empty);

            List<Sighting> Search(Texture picture)
            {
                // Both clocks start before image.Take, so the times cover that step as well as the
                // search.
                var (start, worked) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds());
                var sightings = finder.Find(image.Take(picture));
                var each = times.TryGetValue(picture.Width, out var known) ? known : times[picture.Width] = new();
                each.Milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // Where the thread clock gives null the difference is null too, the pattern does
                // not match, and Working stays empty.
                if (ThreadClock.Milliseconds() - worked is { } spent)
                    each.Working.Add(spent);
                return sightings;
            }
        }

        Console.WriteLine(
            $"In all: {allFound} of {allTags} found, {allMisnamed} wrong names, {allImagined} names in {allEmpty} "
                + "pictures without a marker"
        );
        foreach (var (pictureWidth, each) in times.OrderBy(pair => pair.Key))
        {
            each.Milliseconds.Sort();
            each.Working.Sort();
            // Reads the sorted list by position, so part must be below 1: the 2100 searches at
            // width 640 give entry 1050 for 0.5 and entry 2079 for 0.99.
            var share = (double part) => each.Milliseconds[(int)(each.Milliseconds.Count * part)];
            Console.WriteLine(
                $"A picture {pictureWidth} wide takes {share(0.5):F1} ms; one in a hundred takes over {share(0.99):F1} ms, "
                    + $"the slowest {each.Milliseconds[^1]:F1} ms"
            );
            if (each.Working.Count > 0)
                Console.WriteLine(
                    $"  counting only the time that the search itself ran: one in a hundred over "
                        + $"{each.Working[(int)(each.Working.Count * 0.99)]:F1} ms, the slowest {each.Working[^1]:F1} ms"
                );
        }
    }

    /// <summary>How far each found corner is from the drawn one, in pixels, however the corners were numbered.</summary>
    private static IEnumerable<float> CornerErrors(Quad found, Quad drawn)
    {
        // The finder may number the corners from a different one than the drawing does, so the
        // found quad is compared in four turns and the one with the least total distance is used.
        // On a tie the earlier turn stays.
        var best = found;
        for (var (turn, turned) = (0, found); turn < 4; turn++, turned = turned.Turned)
            if (Off(turned).Sum() < Off(best).Sum())
                best = turned;
        return Off(best);

        float[] Off(Quad quad) =>
            [
                Vector2.Distance(quad.A, drawn.A),
                Vector2.Distance(quad.B, drawn.B),
                Vector2.Distance(quad.C, drawn.C),
                Vector2.Distance(quad.D, drawn.D),
            ];
    }

    private sealed record Condition(string Name, Trouble Trouble, int Width, int Height, int Tags, int Empty);

    private sealed class Times
    {
        public List<double> Milliseconds { get; } = [];
        public List<double> Working { get; } = [];
    }

    /// <summary>How long the calling thread has run, so that a search is not charged for the other programs on a busy machine.</summary>
    private static class ThreadClock
    {
        /// <summary>
        /// The id by which clock_gettime on Linux knows the processor time of the calling thread.
        /// Other systems may number their clocks differently, so Milliseconds asks only on Linux.
        /// </summary>
        private const int OfThisThread = 3;

        /// <summary>Null where the system does not tell.</summary>
        public static double? Milliseconds() =>
            OperatingSystem.IsLinux() && clock_gettime(OfThisThread, out var time) == 0
                ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
                : null;

        [DllImport("libc")]
        private static extern int clock_gettime(int clock, out TimeSpec time);

        /// <summary>
        /// Native code fills this in by position, so the two fields must keep their order.
        /// </summary>
        private struct TimeSpec
        {
            public long Seconds;
            public long Nanoseconds;
        }
    }
}
