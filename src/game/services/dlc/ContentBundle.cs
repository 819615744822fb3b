using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace WimoFramework.WimoGame;

/// <summary>
/// A zip of data only. Its bundle.json names a built-in scene and holds texts; its art folder holds sheets whose sprites
/// replace those of the same name. It is read into memory, and never unpacked to disk.
/// </summary>
internal sealed record ContentBundle(string Scene, ArtLibrary Art, LocalizationObject Texts)
{
    private const string Description = "bundle.json";
    private const string ArtFolder = "art/";
    private const string SheetExtension = ".svg";
    private const int MostEntries = 256;
    private const int MostSprites = 256;
    private const int MostBytes = 8 << 20;
    private const int DeepestMarkup = 64;

    /// <summary>Ten times the longest shipped text: a label lays out a longer one for seconds in every frame.</summary>
    private const int LongestText = 4 << 10;

    /// <summary>Reads and checks all of it, which is too slow for the main thread.</summary>
    /// <exception cref="Exception">Whatever is wrong with the file.</exception>
    public static ContentBundle Open(string path, ArtLibrary builtInArt)
    {
        var files = Unpack(path);
        using var description = JsonDocument.Parse(
            files.Remove(Description, out var json)
                ? json
                : throw new InvalidDataException($"{Description} is missing.")
        );
        var texts = new LocalizationObject();
        if (description.RootElement.TryGetProperty("texts", out var table))
            foreach (var entry in table.EnumerateObject())
                if (
                    (texts.localizations[entry.Name] = LocalizationStrings.Read(entry.Value)).strings.Values.Any(IsLong)
                )
                    throw new InvalidDataException("A text of the bundle is too long for a label.");

        // Sheets see only one another: the built-in art fills in whole sprites, and lends them no pieces.
        var art = new ArtLibrary(sheet => files.GetValueOrDefault(ArtFolder + sheet + SheetExtension), builtInArt);
        if (files.Values.Sum(CountSprites) > MostSprites)
            throw new InvalidDataException("The bundle has too many sprites.");
        foreach (var name in files.Keys)
            art.Check(name[ArtFolder.Length..^SheetExtension.Length]);
        return new ContentBundle(description.RootElement.GetProperty("scene").GetString() ?? "", art, texts);
    }

    private static bool IsLong(string text) => text.Length > LongestText;

    private static Dictionary<string, string> Unpack(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        if (zip.Entries.Count > MostEntries)
            throw new InvalidDataException("The bundle has too many entries.");

        var files = new Dictionary<string, string>();
        long room = MostBytes;
        foreach (var entry in zip.Entries)
        {
            var name = entry.FullName;
            if (!name.TrimEnd('/').Split('/').All(PlainName.Is))
                throw new InvalidDataException($"The entry {name} does not have a plain name.");
            if (name.EndsWith('/'))
                continue;
            if (
                name != Description
                && !(
                    name.StartsWith(ArtFolder, StringComparison.Ordinal)
                    && name.EndsWith(SheetExtension, StringComparison.Ordinal)
                )
            )
                throw new InvalidDataException($"The entry {name} is neither art nor the description.");
            if (entry.Length < 0 || (room -= entry.Length) < 0)
                throw new InvalidDataException("The bundle is too large when unpacked.");

            // No more is read than the entry owns up to.
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            files.Add(name, Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        }
        return files;
    }

    /// <summary>Also refuses deep markup: building a tree from it takes time with the square of its depth.</summary>
    private static int CountSprites(string text)
    {
        var sprites = 0;
        using var reader = System.Xml.XmlReader.Create(new StringReader(text));
        while (reader.Read())
            if (reader.Depth > DeepestMarkup)
                throw new InvalidDataException("A sheet of the bundle is nested too deeply.");
            else if (reader is { NodeType: System.Xml.XmlNodeType.Element, LocalName: "symbol" })
                sprites++;
        return sprites;
    }
}
