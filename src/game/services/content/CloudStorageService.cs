using System.Text;
using static WimoFramework.WimoGame.WimoContentConstants;

namespace WimoFramework.WimoGame;

/// <summary>Keeps the content files up to date with the storage bucket. All of it runs on the main thread.</summary>
public sealed class CloudStorageService : ICDNService, IContentUpdated
{
    // Bounds on what a storage bucket can make the game fetch. The shipped content is a manifest of a few lines and a
    // few kilobytes of files; a bundle holds at most 8 MiB unpacked.
    private const int LargestManifest = 1 << 20;
    private const int MostLines = 64;
    private const int LargestFile = 16 << 20;
    private const long MostBytes = 32 << 20;
    private const int MostAtOnce = 3;
    private const string Unfinished = ".part";

    private readonly Dictionary<string, ContentDownload> cancellationTokenDict = [];
    private WimoManifest? localManifest;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject]
    public ContentDownloadedSignal ContentDownloadedSignal { get; set; } = null!;

    [Inject]
    public ContentDownloadProgressUpdatedSignal ContentDownloadProgressUpdatedSignal { get; set; } = null!;

    public string ContentFilePath =>
        ShouldLoadFromResources ? GetResourceFilePath(MANIFEST_FILENAME) : GetPersistedPath(MANIFEST_FILENAME);

    public bool ShouldLoadFromResources =>
        IsLater(ReadManifest(GetResourceFilePath).TimeStamp, ReadManifest(GetPersistedPath).TimeStamp);

    /// <summary>Lists the required files that the stored manifest promises and that have not arrived yet.</summary>
    private static string AwaitedPath => $"{App.PersistentDataPath}/awaited_content.txt";

    /// <summary>Every use starts a sign-in, and does not wait for it.</summary>
    private static ICloudStorage cloudStorage
    {
        get
        {
            Cloud.SignInAnonymously(
                user =>
                    Log.Info($"[CloudStorageService] User signed in successfully: {user.DisplayName} ({user.UserId})"),
                failure => Log.Error($"[CloudStorageService] {WimoCloudManager.Describe(failure)}")
            );
            return Cloud.Storage;
        }
    }

    private WimoManifest ManifestInForce => localManifest ??= DataService.ReadFromDisk<WimoManifest>(ContentFilePath);

    public void ReloadContent() => localManifest = DataService.ReadFromDisk<WimoManifest>(ContentFilePath);

    public void DownloadManifestFromCDN()
    {
        if (!Http.IsReachable)
            return;
        var known = ManifestInForce;
        Routine.Start(RetrieveManifest(known));
    }

    public void DownloadFileFromCDN(string fileName) => RetrieveAndWriteData(fileName, trackProgress: false);

    public void DownloadFileFromCDNWithProgress(string fileName) => RetrieveAndWriteData(fileName, trackProgress: true);

    public void CancelDownloadFile(string fileName)
    {
        if (cancellationTokenDict.Remove(fileName, out var download))
            download.Cancel();
    }

    public bool ShouldDownloadOptionalFile(string fileName) =>
        !PlainName.Is(fileName)
        || !File.Exists(GetPersistedPath(fileName))
        || ManifestInForce.LineOf(fileName) is not { } line
        || WimoUtility.GetHashString(GetPersistedPath(fileName)) != line.HashCode;

    public DateTime GetContentTimeStamp(string fileName) =>
        ManifestInForce.LineOf(fileName)?.TimeStamp ?? DateTime.MinValue;

    private static bool IsLater(DateTime first, DateTime second) => first.ToUniversalTime() > second.ToUniversalTime();

    private WimoManifest ReadManifest(Func<string, string> place) =>
        DataService.ReadFromDisk<WimoManifest>(place(MANIFEST_FILENAME));

    private IEnumerator RetrieveManifest(WimoManifest known)
    {
        var download = Begin(MANIFEST_FILENAME, LargestManifest);
        using var bytes = new MemoryStream();
        yield return download.Run(bytes, progress: null);
        if (download.IsComplete)
            ManifestRetrieved(known, bytes.ToArray());
    }

    private void ManifestRetrieved(WimoManifest known, byte[] bytes)
    {
        var remote = JsonReply.Read<WimoManifest>(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        if (remote?.Lines is null || remote.Lines.Contains(null!) || remote.TimeStamp == default)
        {
            Log.Error("[CloudStorageService] The remote manifest cannot be read, and the stored one stays.");
            return;
        }
        if (remote.Lines.Count > MostLines)
        {
            Log.Error(
                $"[CloudStorageService] The remote manifest names more than {MostLines} files, and the stored one stays."
            );
            return;
        }

        var isNews = IsLater(remote.TimeStamp, known.TimeStamp);
        var leftOver = DataService.ReadFromDisk<List<string>>(AwaitedPath);
        var awaited = remote
            .Lines.Where(line => !line.OptionalDownload && line.FileName != MANIFEST_FILENAME)
            .Where(line => leftOver.Contains(line.FileName) || (isNews && HasChanged(line)))
            .Select(line => line.FileName)
            .Distinct()
            .ToList();

        // Noted before the manifest is stored, so that not even a kill can make a missing file look up to date.
        if (awaited.Count + leftOver.Count > 0)
            DataService.WriteToDisk(awaited, AwaitedPath);
        Store(MANIFEST_FILENAME, bytes);
        if (isNews)
            localManifest = remote;
        RemoveUnnamed(remote);

        // A few at a time, and together no more than the room that the files already stored leave.
        var queue = new Queue<string>(awaited);
        var room = new ContentDownload.Room(MostBytes - StoredBytes(except: awaited));
        for (var runner = 0; runner < Math.Min(MostAtOnce, queue.Count); runner++)
            Routine.Start(FetchQueued());

        bool HasChanged(ManifestLine line) =>
            known.LineOf(line.FileName) is not { } own || IsLater(line.TimeStamp, own.TimeStamp);

        IEnumerator FetchQueued()
        {
            while (room.Left > 0 && queue.TryDequeue(out var fileName))
                if (IsFetchable(fileName))
                    yield return Retrieve(fileName, trackProgress: false, () => Arrived(fileName), room);
            if (room.Left > 0 || awaited.Count == 0)
                yield break;
            // Not even at a later start: only a later manifest may bring them.
            Log.Error(
                $"[CloudStorageService] The remote manifest brings more than {MostBytes >> 20} MiB, and the rest stays out."
            );
            (queue, awaited) = ([], []);
            DataService.WriteToDisk(awaited, AwaitedPath);
        }

        void Arrived(string fileName)
        {
            awaited.Remove(fileName);
            DataService.WriteToDisk(awaited, AwaitedPath);
        }
    }

    /// <summary>Files that neither the shipped manifest nor the stored one names are of no more use.</summary>
    private void RemoveUnnamed(WimoManifest stored)
    {
        var named = stored
            .Lines.Concat(ReadManifest(GetResourceFilePath).Lines)
            .Select(line => line?.FileName)
            .Append(MANIFEST_FILENAME)
            .ToHashSet();
        // A download under way keeps its unfinished file, and a copy set aside as damaged is kept for a person to see.
        named.UnionWith(cancellationTokenDict.Keys.Select(fileName => fileName + Unfinished));
        foreach (var path in ContentFiles())
            if (!named.Contains(Path.GetFileName(path)) && !Path.GetFileName(path).Contains(".damaged"))
                if (Try(() => File.Delete(path)))
                    Log.Info($"[CloudStorageService] Removed {Path.GetFileName(path)}, which no manifest names.");
    }

    private static long StoredBytes(IReadOnlyCollection<string> except) =>
        ContentFiles().Where(path => !except.Contains(Path.GetFileName(path))).Sum(path => new FileInfo(path).Length);

    private static string[] ContentFiles() =>
        Directory.Exists(GetPersistedPath("")) ? Directory.GetFiles(GetPersistedPath("")) : [];

    private void RetrieveAndWriteData(string fileName, bool trackProgress)
    {
        if (IsFetchable(fileName))
            Routine.Start(Retrieve(fileName, trackProgress, completeCallback: null));
    }

    private static bool IsFetchable(string fileName)
    {
        if (!PlainName.Is(fileName))
            Log.Error(
                $"[CloudStorageService] Refused a content file whose name is not plain: {LogMask.Apply(fileName)}"
            );
        return PlainName.Is(fileName) && Http.IsReachable;
    }

    /// <summary>Streams the file beside its place, and puts it there only once it is whole.</summary>
    private IEnumerator Retrieve(
        string fileName,
        bool trackProgress,
        Action? completeCallback,
        ContentDownload.Room? room = null
    )
    {
        var download = Begin(fileName, LargestFile);
        var (path, unfinished) = (GetPersistedPath(fileName), GetPersistedPath(fileName) + Unfinished);
        FileStream? file = null;
        if (!Try(() => file = SafeFile.Create(unfinished)) || file is null)
            yield break;
        if (trackProgress)
            cancellationTokenDict[fileName] = download;
        using (file)
        {
            yield return download.Run(
                file,
                trackProgress ? share => ContentDownloadProgressUpdatedSignal.Dispatch(fileName, share) : null,
                room
            );
            if (download.IsComplete)
                file.Flush(flushToDisk: true);
        }

        // By now the name may stand for a newer download, which must stay cancellable.
        if (cancellationTokenDict.GetValueOrDefault(fileName) == download)
            cancellationTokenDict.Remove(fileName);
        if (download.IsComplete && Try(() => File.Move(unfinished, path, overwrite: true)))
        {
            Stored(fileName);
            completeCallback?.Invoke();
        }
        else
            Try(() => File.Delete(unfinished));
    }

    private ContentDownload Begin(string fileName, long largest)
    {
        var relativePath = GetRelativePath(fileName);
        Log.Info($"Fetching {relativePath} from {CloudStorageUrl(relativePath)}");
        return new ContentDownload(cloudStorage, CONTENT_BUCKET + CloudStorageUrl(relativePath), largest);
    }

    /// <returns>False when the change failed for a reason of the disk's, which is logged.</returns>
    private static bool Try(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning(failure.Message);
            return false;
        }
    }

    private void Store(string fileName, byte[] bytes)
    {
        if (Try(() => SafeFile.Write(GetPersistedPath(fileName), bytes)))
            Stored(fileName);
    }

    private void Stored(string fileName)
    {
        Log.Info($"{GetRelativePath(fileName)} downloaded at {GetPersistedPath(fileName)}");
        ContentDownloadedSignal.Dispatch(fileName);
    }
}
