using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>Keeps the stored models as indented JSON files in the persistent data folder.</summary>
public class JSONDataService : IDataService
{
    private static readonly JsonSerializerSettings WriterSettings = new()
    {
        Formatting = Formatting.Indented,
        TypeNameHandling = TypeNameHandling.Auto,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        Converters = { new PositionConverter() },
    };

    private static readonly JsonSerializerSettings ReaderSettings = new()
    {
        // A null in the file leaves the member at its start value, and only the converter looks at "$type".
        NullValueHandling = NullValueHandling.Ignore,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new PositionConverter(), new GameModelConverter() },
    };

    public WimoDevice WimoDevice { get; set; } = new();
    public WimoAccount WimoAccount { get; set; } = new();
    public WimoOfflineRequestQueue WimoOfflineRequestQueue { get; set; } = new();

    private static string DevicePath => Stored(WimoGameConstants.DEVICE_MODEL_DATA_PATH);
    private static string AccountPath => Stored(WimoGameConstants.ACCOUNT_MODEL_DATA_PATH);
    private static string RequestsPath => Stored(WimoContentConstants.REQUEST_QUEUE_DATA_PATH);

    private static BackgroundFileWriter Writer => World.State<Writes>().Writer;

    /// <summary>The text is made at once; the file is written on another thread, after every save asked for before.</summary>
    public void WriteToDisk<T>(T model, string path)
        where T : notnull
    {
        Log.Info($"Writing: {model.GetType().Name} with Hashcode: {model.GetHashCode()} to Path:{path}");
        ReportFailure(Writer);
        Writer.Replace(path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(model, WriterSettings)));
    }

    /// <summary>
    /// Writes a blank device record and account where nothing is kept. The serialiser builds the code that reads each
    /// member the first time that it writes it, which took longer than a frame in the first save. Any thread may call
    /// it: the records are made without their constructors, which draw on the run's dice and clock.
    /// </summary>
    public static void Rehearse()
    {
        foreach (var type in new[] { typeof(WimoDevice), typeof(WimoAccount) })
            _ = JsonConvert.SerializeObject(RuntimeHelpers.GetUninitializedObject(type), WriterSettings);
    }

    public T ReadFromDisk<T>(string path)
        where T : class, new() => ReadFile<T>(path, _ => true) ?? ReadBuiltIn<T>(path);

    public WimoDevice LoadDeviceModel()
    {
        Writer.Settle();
        var hadFile = File.Exists(DevicePath);
        var stored = ReadFile<WimoDevice>(DevicePath, text => text.Contains(nameof(WimoDevice.GameVersion)));
        WimoDevice = stored ?? (hadFile ? new WimoDevice() : ReadBuiltIn<WimoDevice>(DevicePath));
        if (hadFile && stored is null)
            Save<WimoDevice>();
        return WimoDevice;
    }

    public WimoAccount LoadAccountModel() => WimoAccount = ReadFromDisk<WimoAccount>(AccountPath);

    public WimoOfflineRequestQueue LoadOfflineRequestQueue()
    {
        WimoOfflineRequestQueue = ReadFromDisk<WimoOfflineRequestQueue>(RequestsPath);
        WimoOfflineRequestQueue.Requests.RemoveAll(request => request is null);
        return WimoOfflineRequestQueue;
    }

    public void Save()
    {
        Save<WimoDevice>();
        Save<WimoAccount>();
    }

    public void Save<T>()
    {
        if (typeof(T) == typeof(WimoDevice))
            WriteToDisk(WimoDevice, DevicePath);
        else if (typeof(T) == typeof(WimoAccount))
            WriteToDisk(WimoAccount, AccountPath);
        else if (typeof(T) == typeof(WimoOfflineRequestQueue))
            WriteToDisk(WimoOfflineRequestQueue, RequestsPath);
    }

    private static string Stored(string fileName) => Path.Combine(App.PersistentDataPath, fileName);

    /// <summary>The file's record, or null. A file of no use is set aside, since the next save would overwrite it.</summary>
    private static T? ReadFile<T>(string path, Predicate<string> isCurrentFormat)
        where T : class
    {
        Log.Info($"Reading: {path}");
        Writer.Settle();
        ReportFailure(Writer);
        if (!File.Exists(path))
            return null;

        try
        {
            var text = File.ReadAllText(path);
            if (isCurrentFormat(text) && JsonConvert.DeserializeObject<T>(text, ReaderSettings) is { } model)
                return model;
            Log.Error($"[JSONDataService] {path} holds no current record.");
        }
        catch (Exception error)
        {
            Log.Error($"[JSONDataService] {path} cannot be read: {error.Message}");
        }

        if (!path.StartsWith(Resources.Folder, StringComparison.Ordinal))
            SafeFile.SetAside(path);
        return null;
    }

    /// <summary>A save that failed left the file as it was, and the next one is tried as usual.</summary>
    private static void ReportFailure(BackgroundFileWriter writer)
    {
        if (writer.TakeFailure() is { } exception)
            Log.Error($"[JSONDataService] A file could not be saved: {exception.Message}");
    }

    private static T ReadBuiltIn<T>(string path)
        where T : class, new()
    {
        var text = Resources.LoadText(WimoContentConstants.GetRelativePath(Path.GetFileNameWithoutExtension(path)));
        return JsonConvert.DeserializeObject<T>(text ?? "", ReaderSettings) ?? new T();
    }

    /// <summary>A failed save is told in the frame after it; quitting waits for the saves that are still on their way.</summary>
    private sealed class Writes : IFrameSystem, IDisposable
    {
        public readonly BackgroundFileWriter Writer = new();

        public void Step(float seconds) => ReportFailure(Writer);

        public void Dispose()
        {
            Writer.Dispose();
            ReportFailure(Writer);
        }
    }
}
