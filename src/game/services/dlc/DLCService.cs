namespace WimoFramework.WimoGame;

/// <summary>Knows the downloadable scenes, which of them are on the device, and which one the family has chosen.</summary>
public sealed class DLCService : BaseSettingsService<WimoDLCSettings>
{
    public TransitionSettings? CurrentDLCGameTransitionSettings;

    private WimoDLCScene? selectedDLCScene;

    [Inject]
    public ICDNService CDNService { get; set; } = null!;

    public override string SettingsFileName => WimoContentConstants.DLC_SETTINGS_FILE;

    /// <summary>An id becomes part of a path, so an entry whose id is not a plain name is dropped.</summary>
    public override void ReloadContent()
    {
        base.ReloadContent();
        if (Settings.Settings.RemoveAll(scene => !PlainName.Is(scene?.Id)) > 0)
            Log.Error("[DLCService] Refused a downloadable scene whose id is not a plain name.");
    }

    public List<WimoDLCScene> GetAllDLCScenes() => Settings.Settings;

    public WimoDLCScene? GetDLCSetting(string dlcId) => GetAllDLCScenes().Find(scene => scene.Id == dlcId);

    public void SetDLCScene(string dlcId) => selectedDLCScene = GetDLCSetting(dlcId);

    public bool DLCPlayable(string dlcId) => File.Exists(BundlePath(dlcId));

    public bool DLCUpdatable(string dlcId) =>
        BundlePath(dlcId) is { } path
        && CDNService.GetContentTimeStamp(dlcId).ToUniversalTime() > File.GetLastWriteTimeUtc(path);

    public void DeleteDLC(string dlcId)
    {
        if (DLCPlayable(dlcId))
            File.Delete(BundlePath(dlcId)!);
    }

    public void DownloadDLC(string dlcId)
    {
        if (GetDLCSetting(dlcId) is { } scene && !DLCPlayable(dlcId))
            CDNService.DownloadFileFromCDNWithProgress(scene.ContentFile);
    }

    public void CancelDownloadDLC(string dlcId)
    {
        if (GetDLCSetting(dlcId) is { } scene)
            CDNService.CancelDownloadFile(scene.ContentFile);
    }

    /// <summary>The downloaded scene to load in place of a built-in one, if any. A chosen one is handed out once.</summary>
    public WimoDLCScene? GetNextDLCScene(string sceneName)
    {
        var candidate = selectedDLCScene ?? GetAllDLCScenes().Find(scene => scene.AutoLoad && scene.Scene == sceneName);
        if (candidate?.Scene != sceneName || !DLCPlayable(candidate.Id))
            return null;
        selectedDLCScene = null;
        return candidate;
    }

    public TransitionSettings? GetCurrentDLCTransitionSettings() => CurrentDLCGameTransitionSettings;

    public void SetCurrentTransitionSetting(TransitionSettings? settings) =>
        CurrentDLCGameTransitionSettings = settings;

    private string? BundlePath(string dlcId) =>
        GetDLCSetting(dlcId) is { } scene ? WimoContentConstants.GetPersistedPath(scene.ContentFile) : null;
}
