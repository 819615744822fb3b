using System.Text;
using static WimoFramework.WimoGame.WimoContentConstants;

namespace WimoFramework.WimoGame;

/// <summary>Keeps the content files up to date with the storage bucket. All of it runs on the main thread.</summary>
public sealed class CloudStorageService : ICDNService, IContentUpdated
{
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
        RetrieveData(MANIFEST_FILENAME, trackProgress: false, bytes => ManifestRetrieved(known, bytes));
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

    private void ManifestRetrieved(WimoManifest known, byte[] bytes)
    {
        var remote = JsonReply.Read<WimoManifest>(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        if (remote?.Lines is null || remote.Lines.Contains(null!) || remote.TimeStamp == default)
        {
            Log.Error("[CloudStorageService] The remote manifest cannot be read, and the stored one stays.");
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
        foreach (var fileName in awaited)
            RetrieveAndWriteData(fileName, trackProgress: false, () => Arrived(fileName));

        bool HasChanged(ManifestLine line) =>
            known.LineOf(line.FileName) is not { } own || IsLater(line.TimeStamp, own.TimeStamp);

        void Arrived(string fileName)
        {
            awaited.Remove(fileName);
            DataService.WriteToDisk(awaited, AwaitedPath);
        }
    }

    private void RetrieveAndWriteData(string fileName, bool trackProgress, Action? completeCallback = null) =>
        RetrieveData(
            fileName,
            trackProgress,
            bytes =>
            {
                if (Store(fileName, bytes))
                    completeCallback?.Invoke();
            }
        );

    private void RetrieveData(string fileName, bool trackProgress, Action<byte[]> received)
    {
        if (!PlainName.Is(fileName))
            Log.Error(
                $"[CloudStorageService] Refused a content file whose name is not plain: {LogMask.Apply(fileName)}"
            );
        else if (Http.IsReachable)
            Routine.Start(Retrieve(fileName, GetRelativePath(fileName), trackProgress, received));
    }

    private IEnumerator Retrieve(string fileName, string relativePath, bool trackProgress, Action<byte[]> received)
    {
        Log.Info($"Fetching {relativePath} from {CloudStorageUrl(relativePath)}");
        var download = new ContentDownload(cloudStorage, CONTENT_BUCKET + CloudStorageUrl(relativePath));
        if (trackProgress)
            cancellationTokenDict[fileName] = download;
        yield return download.Run(
            trackProgress ? share => ContentDownloadProgressUpdatedSignal.Dispatch(fileName, share) : null
        );

        // By now the name may stand for a newer download, which must stay cancellable.
        if (cancellationTokenDict.GetValueOrDefault(fileName) == download)
            cancellationTokenDict.Remove(fileName);
        if (download.Bytes is { } bytes)
            received(bytes);
    }

    private bool Store(string fileName, byte[] bytes)
    {
        try
        {
            SafeFile.Write(GetPersistedPath(fileName), bytes);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning(failure.Message);
            return false;
        }
        Log.Info($"{GetRelativePath(fileName)} downloaded at {GetPersistedPath(fileName)}");
        ContentDownloadedSignal.Dispatch(fileName);
        return true;
    }
}
