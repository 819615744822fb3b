/*
 * Turns the command line into a contact sheet: Create declares the arguments and hands them to
 * Run, which picks the sprites by the beginnings of their names and returns the exit code.
 */
using System.CommandLine;

namespace Wimo.Playtest;

/// <summary>Draws sprites side by side, for whoever is drawing them.</summary>
internal static class ArtVerb
{
    public static Command Create()
    {
        var output = new Option<string>("--out") { Description = "The PNG file to write.", Required = true };
        var prefixes = new Argument<string[]>("names") { Description = "Beginnings of sprite names." };
        var verb = new Command("art", "Draws sprites onto a contact sheet.") { output, prefixes };
        verb.SetAction(parsed => Run(parsed.GetValue(output)!, parsed.GetValue(prefixes)!));
        return verb;
    }

    private static int Run(string output, string[] prefixes)
    {
        // In a checkout the sources are read, so that a change shows without a build.
        var folder = Directory.Exists("content/art") ? "content/art" : ArtLibrary.ShippedFolder;
        var library = ArtLibrary.InFolder(folder);
        // Without prefixes every name is kept, and otherwise one match is enough. A name that the
        // library cannot find stops the run with an exception, so no sprite drops out unnoticed.
        var entries = ArtLibrary
            .NamesIn(folder)
            .Where(name => prefixes.Length == 0 || prefixes.Any(name.StartsWith))
            .Select(name => library.Find(name) ?? throw new InvalidDataException($"{name} has no view box."))
            .Select(sprite => new ContactSheet.Entry(sprite.Name, sprite.Size, sprite.Paint))
            .ToList();
        // Nothing is written in this case, so a sheet from an earlier run stays as it was.
        if (entries.Count == 0)
        {
            Console.Error.WriteLine("No sprite has such a name.");
            return 1;
        }
        ContactSheet.Write(output, entries);
        return 0;
    }
}
