/*
 * Loads settings lazily and caches them: the first read of Settings calls ReloadContent, which
 * reads ContentFilePath. That path depends on the time stamps that the downloaded and shipped
 * manifests give for the file.
 */
namespace WimoFramework.WimoGame;

/// <summary>Reads one settings file on first use: the downloaded copy if it is the newer one, else the shipped copy.</summary>
public abstract class BaseSettingsService<T> : IContentUpdated
    where T : class, new()
{
    private T? settings;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    public abstract string SettingsFileName { get; }

    public T Settings
    {
        get
        {
            // An override of ReloadContent must assign Settings, or this getter returns null.
            if (settings is null)
                ReloadContent();
            return settings!;
        }
        protected set => settings = value;
    }

    public string ContentFilePath =>
        ShouldLoadFromResources
            ? WimoContentConstants.GetResourceFilePath(SettingsFileName)
            : WimoContentConstants.GetPersistedPath(SettingsFileName);

    /// <summary>
    /// Equal stamps choose the shipped copy, as does a missing downloaded stamp. If only the
    /// shipped stamp is missing, the comparison with null is false and the downloaded copy is used.
    /// </summary>
    public bool ShouldLoadFromResources =>
        StampIn(WimoContentConstants.GetPersistedPath) is not { } downloaded
        || downloaded <= StampIn(WimoContentConstants.GetResourceFilePath);

    public virtual void ReloadContent() => Settings = DataService.ReadFromDisk<T>(ContentFilePath);

    private DateTime? StampIn(Func<string, string> place) =>
        DataService
            .ReadFromDisk<WimoManifest>(place(WimoContentConstants.MANIFEST_FILENAME))
            .LineOf(SettingsFileName)
            ?.TimeStamp.ToUniversalTime();
}
