namespace Wimo.Desktop;

/// <summary>The phone's folders on this machine.</summary>
public sealed class Storage : IDisposable
{
    private readonly bool isTemporary;

    /// <param name="picturesFolder">Null for a folder inside the data folder.</param>
    private Storage(string dataFolder, string? picturesFolder = null, bool isTemporary = false)
    {
        DataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        PersistentFolder = Path.Combine(DataFolder, "Android", "data", "wimo.driftmoor", "files");
        PicturesFolder = picturesFolder ?? Path.Combine(DataFolder, "Pictures");
        this.isTemporary = isTemporary;
        try
        {
            SafeFile.MakeFolder(PersistentFolder);
            // The game's own folder holds the family's records: one left open by an earlier version is closed.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(PersistentFolder, SafeFile.OwnerOnlyFolder);
        }
        catch (Exception fault) when (SafeFile.IsFileError(fault))
        {
            throw new SetupException($"The data folder {DataFolder} cannot be used: {fault.Message}");
        }
    }

    /// <summary>The root of the phone's external storage. Only album photos may be written outside it.</summary>
    public string DataFolder { get; }

    /// <summary>The game's own folder, with the saved games.</summary>
    public string PersistentFolder { get; }

    /// <summary>Beside the game's own folder, for files that need not last. It may not exist yet.</summary>
    public string CacheFolder => Path.Combine(Path.GetDirectoryName(PersistentFolder)!, "cache");

    /// <summary>Where photo albums go. It may not exist yet.</summary>
    public string PicturesFolder { get; }

    public void Dispose()
    {
        if (isTemporary && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    internal static Storage In(string dataFolder) => new(dataFolder);

    /// <summary>Folders that are deleted when the run ends.</summary>
    internal static Storage Temporary() =>
        new(Directory.CreateTempSubdirectory("driftmoor-").FullName, isTemporary: true);

    internal static Storage OfUser() =>
        new(
            Path.Combine(UserFolder(Environment.SpecialFolder.LocalApplicationData), "WimoDriftmoor"),
            UserFolder(Environment.SpecialFolder.MyPictures)
        );

    private static string UserFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
