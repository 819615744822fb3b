/*
 * Joins the game's JSON text files into one shared table on first use, and serialises that table
 * once as well. Localization falls back on the table and writes its JSON out as the first stored
 * copy.
 */
using System.Text.Json;

namespace WimoCore;

/// <summary>The text table that ships with the game: the files of the texts folder, joined once.</summary>
public static class BuiltInTexts
{
    private static readonly Lazy<LocalizationObject> Joined = new(Join);
    private static readonly Lazy<string> JoinedJson = new(() => Table.ToJson());

    public static LocalizationObject Table => Joined.Value;

    public static string Json => JoinedJson.Value;

    private static LocalizationObject Join()
    {
        var table = new LocalizationObject();
        // Ordinal order fixes which file wins: a key in both a.json and b.json keeps only the
        // entry of b.json, with all its languages.
        foreach (
            var file in Directory.GetFiles(Path.Combine(App.DataPath, "texts"), "*.json").Order(StringComparer.Ordinal)
        )
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var entry in document.RootElement.EnumerateObject())
                table.localizations[entry.Name] = LocalizationStrings.Read(entry.Value);
        }
        return table;
    }
}
