using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Wimo.Backend;

/// <summary>
/// The content bucket: a bundle for each source folder, each settings file beside them in its versioned name, and the
/// manifest that lists them. Everything in it was published after the shipped content, so a first start fetches the
/// settings files; bundles are fetched only on request.
/// </summary>
internal sealed class ContentStorage(BackendOptions options)
{
    private const string SettingsExtension = ".txt";

    private static readonly DateTime Published = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly Lazy<Dictionary<string, StoredFile>> files = new(() => GatherAll(options));

    public Reply Answer(string fileName)
    {
        if (fileName == $"manifest_{options.AppVersion}.txt")
            return Manifest();
        return files.Value.TryGetValue(fileName, out var file)
            ? new Reply(200, file.Type, file.Bytes) { Duration = file.IsBundle ? options.BundleTime : TimeSpan.Zero }
            : Reply.NotFound;
    }

    private Reply Manifest()
    {
        var lines = files.Value.Select(file => new
        {
            FileName = file.Key,
            HashCode = HashText(file.Value.Bytes),
            OptionalDownload = file.Value.IsBundle,
            TimeStamp = Published,
        });
        return Reply.Json(new { Lines = lines, TimeStamp = Published });
    }

    /// <summary>The game hashes a file as UTF-8 text, even a binary one, and reads the digest as Latin-1.</summary>
    private static string HashText(byte[] file) =>
        Encoding.Latin1.GetString(MD5.HashData(Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(file))));

    private static Dictionary<string, StoredFile> GatherAll(BackendOptions options)
    {
        if (!Directory.Exists(options.BundlesFolder))
            return [];
        var bundles = Directory
            .GetDirectories(options.BundlesFolder)
            .Select(folder => (Name: $"{Path.GetFileName(folder)}_{options.AppVersion}.zip", File: Pack(folder)));
        var settings = Directory
            .GetFiles(options.BundlesFolder, "*" + SettingsExtension)
            .Select(path =>
                (
                    Name: $"{Path.GetFileNameWithoutExtension(path)}_{options.AppVersion}{SettingsExtension}",
                    File: new StoredFile("application/json", File.ReadAllBytes(path), IsBundle: false)
                )
            );
        return bundles.Concat(settings).ToDictionary(each => each.Name, each => each.File);
    }

    private static StoredFile Pack(string folder)
    {
        using var zip = new MemoryStream();
        ZipFile.CreateFromDirectory(folder, zip);
        return new StoredFile("application/zip", zip.ToArray(), IsBundle: true);
    }

    private sealed record StoredFile(string Type, byte[] Bytes, bool IsBundle);
}
