using System.CommandLine;
using System.Diagnostics;

namespace Wimo.Playtest;

/// <summary>Measures how surely and how quickly markers are found.</summary>
internal static class TagBenchVerb
{
    private const int Frames = 1000;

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
        var milliseconds = new List<double>();
        for (var i = 0; i < Frames; i++)
        {
            var marker = markers[i % markers.Count];
            var seen = Search(frames.With(marker, out _));
            found += seen.Exists(each => each.Marker == marker) ? 1 : 0;
            misnamed += seen.Count(each => each.Marker != marker);
            imagined += Search(frames.Without()).Count;
        }
        milliseconds.Sort();
        Console.WriteLine($"With a marker: {found} of {Frames} found, {misnamed} wrong names");
        Console.WriteLine($"Without one: {imagined} names in {Frames} pictures");
        Console.WriteLine($"A picture takes {Share(0.5):F1} ms; one in a hundred takes over {Share(0.99):F1} ms");

        double Share(double share) => milliseconds[(int)(milliseconds.Count * share)];

        List<Sighting> Search(Texture picture)
        {
            var start = Stopwatch.GetTimestamp();
            var sightings = finder.Find(image.Take(picture));
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return sightings;
        }
    }
}
