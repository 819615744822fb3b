/*
 * Plays the tour's stops in parallel, captures the screens they show, and writes them as PNG files
 * and numbered contact sheets. While the stops run, pictures stay in memory, in one album per
 * stop, and problems gather in a shared set. Afterwards a single thread merges the albums by name,
 * writes the files, and only then reports the problems as one failure, so the pictures are there
 * to look at even when the verb fails.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Wimo.Playtest;

/// <summary>Writes a picture of every screen, and contact sheets of them.</summary>
internal static class TourVerb
{
    private const int PicturesToASheet = 10;

    public static Command Create(Verb verb)
    {
        var output = new Option<string>("--out") { Description = "The folder for the pictures", Required = true };
        var only = new Option<string[]>("--only") { Description = "Only the stops with this in their name" };
        return verb.Plays(
            new Command("tour", "Takes a picture of every screen.") { output, only },
            (line, options, seed) => Run(line.GetValue(output)!, line.GetValue(only) ?? [], options, seed)
        );
    }

    private static void Run(string folder, string[] filters, Options options, int seed)
    {
        var pictures = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        // The keys serve as a set that several threads can fill: a label that overflows in many
        // pictures is told once if its text and path stay the same.
        var problems = new ConcurrentDictionary<string, bool>();
        var stops = Tour.Stops(filters);
        // A stop writes only to the album at its own index, so these plain dictionaries need no
        // lock.
        var albums = stops.Select(_ => new Dictionary<string, byte[]>()).ToList();
        Parallel.For(
            0,
            stops.Count,
            new ParallelOptions { MaxDegreeOfParallelism = 3 },
            index =>
            {
                try
                {
                    stops[index]
                        .Visit(
                            new Tour(
                                options,
                                seed,
                                (game, name) =>
                                {
                                    albums[index][name] = game.World.Renderer.Capture().EncodePng();
                                    foreach (var label in game.Labels.Where(label => label.Overflows))
                                        problems[$"\"{label.Text}\" does not fit in {label.Object.Path}."] = true;
                                }
                            )
                        );
                }
                catch (PlaytestFailure failure)
                {
                    // Catching the failure here lets the other stops go on, and the pictures this
                    // stop took before it failed are kept.
                    problems[$"{stops[index].Name}: {failure.Message}"] = true;
                }
            }
        );

        // A stop with few pictures was made for them, so its picture of a state wins over one taken in passing.
        foreach (var (name, png) in albums.OrderByDescending(album => album.Count).SelectMany(album => album))
            SafeFile.Write(Path.Combine(folder, $"{name}.png"), pictures[name] = png);
        // The dictionary is sorted by ordinal name, so the sheets do not depend on which stop
        // finished first. With 23 pictures, sheet-01 and sheet-02 hold ten each and sheet-03 holds
        // three.
        foreach (var (index, sheet) in pictures.Chunk(PicturesToASheet).Index())
            ContactSheet.Write(
                Path.Combine(folder, $"sheet-{index + 1:D2}.png"),
                [.. sheet.Select(picture => Entry(picture.Key, picture.Value))]
            );
        Console.WriteLine($"Wrote {pictures.Count} pictures from {stops.Count} stops.");
        if (!problems.IsEmpty)
            throw new PlaytestFailure(string.Join('\n', problems.Keys.Order()));
    }

    private static ContactSheet.Entry Entry(string name, byte[] png)
    {
        // The entry takes the texture's Paint as a delegate, so the texture must stay usable until
        // the sheet is drawn.
        var picture = Texture.Decode(png)!;
        return new ContactSheet.Entry(name, picture.Size, picture.Paint);
    }
}
