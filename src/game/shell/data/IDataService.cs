namespace WimoFramework.WimoGame;

/// <summary>The store of the device record, the account and the offline requests. Nothing is saved unless asked for.</summary>
public interface IDataService
{
    void WriteToDisk<T>(T model, string path)
        where T : notnull;

    /// <summary>Reads the file; failing that the built-in resource of the same name; failing that makes a new record.</summary>
    T ReadFromDisk<T>(string path)
        where T : class, new();

    WimoDevice LoadDeviceModel();

    WimoAccount LoadAccountModel();

    WimoOfflineRequestQueue LoadOfflineRequestQueue();

    /// <summary>Saves the device record, then the account.</summary>
    void Save();

    /// <summary>Saves one of the three stored models.</summary>
    void Save<T>();
}
