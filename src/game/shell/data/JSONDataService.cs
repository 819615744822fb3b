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

    public void WriteToDisk<T>(T model, string path)
        where T : notnull
    {
        Log.Info($"Writing: {model.GetType().Name} with Hashcode: {model.GetHashCode()} to Path:{path}");
        SafeFile.TryWrite(path, JsonConvert.SerializeObject(model, WriterSettings));
    }

    public T ReadFromDisk<T>(string path)
        where T : class, new() => ReadFile<T>(path, _ => true) ?? ReadBuiltIn<T>(path);

    public WimoDevice LoadDeviceModel()
    {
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

    private static T ReadBuiltIn<T>(string path)
        where T : class, new()
    {
        var text = Resources.LoadText(WimoContentConstants.GetRelativePath(Path.GetFileNameWithoutExtension(path)));
        return JsonConvert.DeserializeObject<T>(text ?? "", ReaderSettings) ?? new T();
    }
}
