using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Wimo.Desktop;

/// <summary>The shipped settings, one file per feature, with the user's file laid over them.</summary>
public sealed class PhoneSettings : ISettings
{
    private const string UsualName = "settings.json";

    /// <summary>Hundreds of times what the shipped files hold together; more is not a file of settings.</summary>
    private const int LargestFile = 1 << 20;

    private readonly Dictionary<string, string?> values = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="userFile">Null for the usual file in the data folder, which need not exist.</param>
    /// <exception cref="SetupException">A file is not a JSON object, or the file asked for is missing.</exception>
    internal PhoneSettings(string dataFolder, string? userFile)
    {
        var shipped = Directory.GetFiles(Path.Combine(App.DataPath, "settings"), "*.json");
        foreach (var file in shipped.Order(StringComparer.Ordinal))
            LayOver(file);

        var usualFile = Path.Combine(dataFolder, UsualName);
        if (userFile is not null || File.Exists(usualFile))
            LayOver(userFile ?? usualFile);
    }

    /// <summary>A value that is set holds for this run only.</summary>
    public string? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set => values[key] = value;
    }

    private void LayOver(string file)
    {
        try
        {
            using var stream = new MemoryStream(ReadAtMost(file, LargestFile));
            foreach (var (key, value) in new ConfigurationBuilder().AddJsonStream(stream).Build().AsEnumerable())
                if (value is not null)
                    values[key] = value;
        }
        catch (JsonException fault)
        {
            throw new SetupException($"The settings file {file} is not valid JSON (line {fault.LineNumber + 1}).");
        }
        catch (Exception fault) when (fault is FormatException || SafeFile.IsFileError(fault))
        {
            throw new SetupException($"The settings file {file} cannot be read: {fault.Message}");
        }
    }

    /// <summary>Reads no further than a byte past the limit, so that a device or a pipe without end cannot fill memory.</summary>
    private static byte[] ReadAtMost(string file, int limit)
    {
        using var stream = File.OpenRead(file);
        var (bytes, length) = (new byte[limit + 1], 0);
        for (int read; length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0; )
            length += read;
        if (length > limit)
            throw new SetupException($"The settings file {file} is larger than {limit >> 20} MiB.");
        return bytes[..length];
    }
}
