using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Wimo.Backend;

/// <summary>The content bucket: a bundle for each source folder, and the manifest that lists them.</summary>
internal sealed class ContentStorage(BackendOptions options)
{
    private static readonly DateTime Published = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly Lazy<Dictionary<string, byte[]>> bundles = new(() => PackAll(options));

    public Reply Answer(string fileName)
    {
        if (fileName == $"manifest_{options.AppVersion}.txt")
            return Manifest();
        return bundles.Value.TryGetValue(fileName, out var bundle)
            ? new Reply(200, "application/zip", bundle) { Duration = options.BundleTime }
            : Reply.NotFound;
    }

    private Reply Manifest()
    {
        var lines = bundles.Value.Select(bundle => new
        {
            FileName = bundle.Key,
            HashCode = HashText(bundle.Value),
            OptionalDownload = true,
            TimeStamp = Published,
        });
        return Reply.Json(new { Lines = lines, TimeStamp = Published });
    }

    /// <summary>The game hashes a file as UTF-8 text, even a binary one, and reads the digest as Latin-1.</summary>
    private static string HashText(byte[] file) =>
        Encoding.Latin1.GetString(MD5.HashData(Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(file))));

    private static Dictionary<string, byte[]> PackAll(BackendOptions options) =>
        Directory.Exists(options.BundlesFolder)
            ? Directory
                .GetDirectories(options.BundlesFolder)
                .ToDictionary(folder => $"{Path.GetFileName(folder)}_{options.AppVersion}.zip", Pack)
            : [];

    private static byte[] Pack(string folder)
    {
        using var zip = new MemoryStream();
        ZipFile.CreateFromDirectory(folder, zip);
        return zip.ToArray();
    }
}
