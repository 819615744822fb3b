using System.Security.Cryptography;
using System.Text;

namespace Wimo.Backend;

/// <summary>Keeps and compares secrets.</summary>
public static class Secrets
{
    private const int KeyBytes = 32;

    /// <summary>The random key in a file that only the user can read; a missing or damaged file gets a new one.</summary>
    public static byte[] LoadOrMake(string path)
    {
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        try
        {
            if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeyBytes } stored)
                return stored;
            Store(path, key);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // In a folder that cannot be written, the key serves for this run only.
        }
        return key;
    }

    /// <summary>Takes the same time wherever the two differ.</summary>
    internal static bool Match(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    private static void Store(string path, byte[] key)
    {
        var ownerOnly = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            ownerOnly.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path))
            File.Move(path, path + ".damaged", overwrite: true);
        using var file = new FileStream(path, ownerOnly);
        file.Write(key);
    }
}
