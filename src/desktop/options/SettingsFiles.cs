using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Wimo.Desktop;

/// <summary>Reads the shipped settings, one file per feature, and lays the user's file over them.</summary>
internal static class SettingsFiles
{
    private const string UsualName = "settings.json";

    /// <returns>Every value by its path, such as "Location:Latitude", in any case.</returns>
    /// <exception cref="SetupException">A file is not a JSON object, or the file asked for is missing.</exception>
    public static Dictionary<string, string> Load(string shippedFolder, string dataFolder, string? userFile)
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in Directory.GetFiles(shippedFolder, "*.json").Order(StringComparer.Ordinal))
            LayOver(values, file);

        var usualFile = Path.Combine(dataFolder, UsualName);
        if (userFile is not null || File.Exists(usualFile))
            LayOver(values, userFile ?? usualFile);
        return values;
    }

    private static void LayOver(Dictionary<string, string> values, string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            foreach (var (key, value) in new ConfigurationBuilder().AddJsonStream(stream).Build().AsEnumerable())
                if (value is not null)
                    values[key] = value;
        }
        catch (JsonException fault)
        {
            throw new SetupException($"The settings file {file} is not valid JSON (line {fault.LineNumber + 1}).");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException)
        {
            throw new SetupException($"The settings file {file} cannot be read: {fault.Message}");
        }
    }
}
