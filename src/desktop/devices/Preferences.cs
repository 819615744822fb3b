/*
 * Keeps integers by key in a dictionary that is read from the file at first use. SetInt changes
 * the dictionary and then writes the whole of it back, while GetInt answers from memory, with 0
 * for an unset key.
 */
using System.Text.Json;

namespace Wimo.Desktop;

/// <summary>Preferences in one small JSON file, written on every change.</summary>
internal sealed class Preferences(string file) : IPreferences
{
    private Dictionary<string, int> Values => field ??= Load();

    public int GetInt(string key) => Values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        Values[key] = value;
        SafeFile.TryWrite(file, JsonSerializer.Serialize(Values));
    }

    private Dictionary<string, int> Load()
    {
        try
        {
            return File.Exists(file)
                ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(file)) ?? []
                : [];
        }
        catch (Exception fault) when (fault is JsonException || SafeFile.IsFileError(fault))
        {
            Log.Error($"[Preferences] {file} cannot be read: {fault.Message}");
            // This comes before the empty set is returned, because the next SetInt writes to the
            // same path.
            SafeFile.SetAside(file);
            return [];
        }
    }
}
