using System.Text;

namespace Wimo.Engine;

/// <summary>File writing that a kill or a full disk cannot leave half done.</summary>
public static class SafeFile
{
    /// <summary>The modes, on Unix, of what is made here: for the user alone.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes beside the file, flushes to disk and renames. Makes the folder when it is missing. On Unix only the user
    /// may read the file, or enter a folder made for it.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        using (var stream = Create(temporary))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>An empty file to write, on Unix for the user alone. Makes the folder when it is missing.</summary>
    public static FileStream Create(string path)
    {
        MakeFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        // Still empty here; a copy left by an earlier run keeps its old mode unless it is set.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
        return stream;
    }

    /// <summary>Makes a folder and those missing above it, on Unix for the user alone.</summary>
    public static void MakeFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        // The mode given to the call reaches only the last folder that it makes.
        var missing = new Stack<string>();
        for (var folder = Path.GetFullPath(path); !Directory.Exists(folder); folder = Path.GetDirectoryName(folder)!)
            missing.Push(folder);
        while (missing.TryPop(out var folder))
            Directory.CreateDirectory(folder, OwnerOnlyFolder);
    }

    public static bool TryWrite(string path, string text) => TryWrite(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes, or logs why it could not and leaves the old file as it was.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Write(path, bytes);
            return true;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error($"[SafeFile] {path} could not be saved: {exception.Message}");
            return false;
        }
    }

    /// <summary>The path itself while nothing has it, and else with the first free number before its extension.</summary>
    public static string Unused(string path)
    {
        var free = path;
        for (var number = 2; Path.Exists(free); number++)
            free = $"{Path.ChangeExtension(path, null)}_{number}{Path.GetExtension(path)}";
        return free;
    }

    /// <summary>Renames a file that is about to be replaced, never over one kept earlier.</summary>
    /// <returns>Its new path, or null when it could not be moved.</returns>
    public static string? SetAside(string path, string suffix = "damaged")
    {
        var kept = $"{path}.{suffix}";
        for (var number = 2; Path.Exists(kept); number++)
            kept = $"{path}.{suffix}{number}";
        try
        {
            Directory.Move(path, kept);
            return kept;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error(exception);
            return null;
        }
    }

    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
