/*
 * Holds texts by key and then by language, and converts them to and from JSON. Reading and writing
 * share one shape, such as {"localizations":{"start_splash":{"strings":{"en":"Hello"}}}}. Its
 * property names come from the field names through nameof, so renaming a field changes the file
 * format and makes stored tables unreadable.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace WimoCore;

/// <summary>A text table, in the shape of its file.</summary>
public sealed class LocalizationObject
{
    public readonly Dictionary<string, LocalizationStrings> localizations = [];

    /// <summary>Throws when the text is not a table.</summary>
    public static LocalizationObject FromJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        var table = new LocalizationObject();
        // GetProperty throws when the property is missing, so a single entry without strings
        // rejects the whole table.
        foreach (var entry in document.RootElement.GetProperty(nameof(localizations)).EnumerateObject())
            table.localizations[entry.Name] = LocalizationStrings.Read(
                entry.Value.GetProperty(nameof(LocalizationStrings.strings))
            );
        return table;
    }

    // Written by hand: a serialiser's warm-up would be paid before the first frame.
    public string ToJson()
    {
        using var bytes = new MemoryStream();
        // This using must end before the bytes are read, because disposing the writer flushes what
        // it still buffers.
        using (var json = new Utf8JsonWriter(bytes, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteStartObject(nameof(localizations));
            foreach (var (key, entry) in localizations)
            {
                json.WriteStartObject(key);
                json.WriteStartObject(nameof(entry.strings));
                foreach (var (language, text) in entry.strings)
                    json.WriteString(language.ToString(), text);
                json.WriteEndObject();
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // The buffer can be longer than what was written, hence the explicit length.
        return System.Text.Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
    }

    /// <summary>
    /// Null stands for a missing key as well as a missing language, which lets callers chain tables
    /// with ??.
    /// </summary>
    public string? Find(string key, LanguageCode language) =>
        localizations.GetValueOrDefault(key)?.strings.GetValueOrDefault(language);
}

/// <summary>One key's texts, by language.</summary>
public sealed class LocalizationStrings
{
    public readonly Dictionary<LanguageCode, string> strings = [];

    /// <summary>Languages that this build does not know are passed over.</summary>
    public static LocalizationStrings Read(JsonElement languages)
    {
        var entry = new LocalizationStrings();
        // Names must match the enum's in case. A JSON null is skipped, and a repeated language
        // keeps its last text.
        foreach (var member in languages.EnumerateObject())
            if (Enum.TryParse<LanguageCode>(member.Name, out var language) && member.Value.GetString() is { } text)
                entry.strings[language] = text;
        return entry;
    }
}
