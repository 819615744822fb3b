using System.Collections.Concurrent;

namespace Wimo.Engine;

/// <summary>Finds sprites by name in a set of sheets. Safe to share between runs and threads.</summary>
/// <param name="readSheet">The text of the sheet with a given name, or null.</param>
/// <param name="fallback">Where to look for what these sheets lack.</param>
public sealed class ArtLibrary(Func<string, string?> readSheet, ArtLibrary? fallback = null)
{
    private readonly ConcurrentDictionary<string, ArtSheet?> sheets = new();
    private readonly ConcurrentDictionary<string, VectorSprite?> sprites = new();

    public static string ShippedFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content", "art");

    public static ArtLibrary Shipped { get; } = InFolder(ShippedFolder);

    public static ArtLibrary InFolder(string folder) =>
        new(name =>
            Path.Combine(folder, name + ".svg") is var path && File.Exists(path) ? File.ReadAllText(path) : null
        );

    /// <summary>The name of every sprite in the sheets below a folder.</summary>
    public static IEnumerable<string> NamesIn(string folder)
    {
        var library = InFolder(folder);
        return SheetsIn(folder).SelectMany(sheet => library.Sheet(sheet)!.SpriteIds.Select(id => $"{sheet}/{id}"));
    }

    /// <summary>Parses all the shipped art, which takes about a second: for another thread, so that no frame has to.</summary>
    public static void ParseShipped()
    {
        foreach (var sheet in SheetsIn(ShippedFolder))
            Shipped.Check(sheet);
    }

    public VectorSprite? Find(string name) =>
        sprites.GetOrAdd(name, static (name, self) => self.Load(name), this) ?? fallback?.Find(name);

    /// <summary>Parses every sprite of a sheet now, so that a faulty one throws here and not when it is drawn.</summary>
    public void Check(string sheetName)
    {
        var sheet = Sheet(sheetName) ?? throw new InvalidDataException($"There is no sheet {sheetName}.");
        foreach (var id in sheet.SpriteIds)
            Find($"{sheetName}/{id}")?.Parse();
    }

    internal ArtSheet? Sheet(string name) =>
        sheets.GetOrAdd(name, name => IsPlain(name) && readSheet(name) is { } text ? new(this, name, text) : null);

    private static IEnumerable<string> SheetsIn(string folder) =>
        Directory
            .EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    private static bool IsPlain(string name) =>
        name.Split('/').All(part => part != "" && part.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'));

    private VectorSprite? Load(string name)
    {
        var slash = name.LastIndexOf('/');
        var id = name[(slash + 1)..];
        return slash > 0 && Sheet(name[..slash]) is { } sheet && sheet.ViewBox(id) is { } box
            ? new VectorSprite(name, box.Size, () => sheet.Standalone(id, box))
            : null;
    }
}
