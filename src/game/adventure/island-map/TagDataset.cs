namespace WimoFramework.WimoGame;

/// <summary>The files from which the image-target tracker learns its markers.</summary>
public static class TagDataset
{
    public const string Folder = MarkerDataset.Folder;
    public static readonly IReadOnlyList<string> Files = ["wimo_tags_device.dat", "wimo_tags_device.xml"];

    /// <summary>Copies the shipped files, one a frame, to where the tracker reads them. None is ever replaced.</summary>
    public static IEnumerator CopyToPersistentFolder()
    {
        foreach (var name in Files)
        {
            Copy(
                Path.Combine(App.StreamingAssetsPath, Folder, name),
                Path.Combine(App.PersistentDataPath, Folder, name)
            );
            yield return null;
        }
    }

    /// <summary>Writes the whole file or none of it, since half a file would count as present for ever.</summary>
    internal static void Copy(string source, string target)
    {
        try
        {
            if (File.Exists(target))
                Log.Info($"File successfully saved or already exists at: {target}");
            else
                SafeFile.Write(target, File.ReadAllBytes(source));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"[TagDataset] {target} will be tried again on the next visit: {exception.Message}");
        }
    }
}
