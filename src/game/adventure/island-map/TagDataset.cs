namespace WimoFramework.WimoGame;

/// <summary>The files from which the image-target tracker learns its markers.</summary>
public static class TagDataset
{
    public const string Folder = MarkerDataset.Folder;
    public static readonly IReadOnlyList<string> Files = ["wimo_tags_device.dat", "wimo_tags_device.xml"];

    /// <summary>
    /// Copies the shipped files to where the tracker reads them, one after the other. None is ever replaced. Each is
    /// flushed to disk before it counts as there, which can take longer than a frame, so the copying is done aside and
    /// only what it has to say is logged here.
    /// </summary>
    public static IEnumerator CopyToPersistentFolder()
    {
        var (shipped, persistent) = (
            Path.Combine(App.StreamingAssetsPath, Folder),
            Path.Combine(App.PersistentDataPath, Folder)
        );
        var copying = Task.Run(() =>
            Files.Select(name => Copy(Path.Combine(shipped, name), Path.Combine(persistent, name))).ToList()
        );
        World.Track(copying);
        yield return copying;
        foreach (var note in copying.Result)
            if (note is (LogLevel.Warning, var warning))
                Log.Warning(warning);
            else if (note is (_, var line))
                Log.Info(line);
    }

    /// <summary>Writes the whole file or none of it, since half a file would count as present for ever.</summary>
    /// <returns>What is to be logged of it, if anything.</returns>
    internal static (LogLevel Level, string Line)? Copy(string source, string target)
    {
        try
        {
            if (File.Exists(target))
                return (LogLevel.Info, $"File successfully saved or already exists at: {target}");
            SafeFile.Write(target, File.ReadAllBytes(source));
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return (
                LogLevel.Warning,
                $"[TagDataset] {target} will be tried again on the next visit: {exception.Message}"
            );
        }
    }
}
