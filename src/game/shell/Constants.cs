/*
 * Gathers fixed identifiers together with addresses and paths that are composed on each access
 * from the settings and the platform's folders. The backend addresses all start from BACKEND_URL,
 * and the event cache shares its folder with the downloaded texts.
 */
namespace WimoCore;

/// <summary>Identifiers, backend addresses and file places shared by analytics, texts and data-rights requests.</summary>
public static class Constants
{
    public enum Environment
    {
        Development,
        Production,
    }

    public const Environment ENVIRONMENT = Environment.Production;
    public const string APP_ID = "wimo-driftmoor";
    public const string METATYPE = "wimo";
    public const string LOCALIZATION_ID = "driftmoor";
    public const string LOCAL_LOCALIZATION_FILENAME = "Localization.json";
    public const string EVENT_CACHE_FILENAME = "WimoEventCache";

    /// <summary>Scheme and host of the game backend.</summary>
    public static string BACKEND_URL => Settings.Get("backend:url").TrimEnd('/');

    public static string BACKEND_API_KEY => Settings.Get("backend:apiKey");

    public static string BACKEND_LOCALIZATION_URL =>
        $"{BACKEND_URL}/v1/localization/{LOCALIZATION_ID}?key={Uri.EscapeDataString(BACKEND_API_KEY)}";

    /// <summary>
    /// BACKEND_URL has its trailing slashes trimmed, so a setting of "host/" gives "host/v1/events"
    /// with a single slash.
    /// </summary>
    public static string EVENT_GAMES_ENDPOINT => $"{BACKEND_URL}/v1/events";
    public static string EVENT_GAMES_BATCH_ENDPOINT => $"{BACKEND_URL}/v1/events-batch";
    public static string WIMO_RIGHTS_END_POINT_FORGET => $"{BACKEND_URL}/v1/forget";
    public static string WIMO_RIGHTS_END_POINT_DATA_ACCEESS => $"{BACKEND_URL}/v1/data-access";

    public static string ANDROID_CUSTOM_DEVICE_IDENTIFIER => World.State<DeviceIdentifier>().Value;

    public static string LOCALIZATION_RESOURCES_PATH => $"{Resources.Folder}/WimoCore/";
    /// <summary>
    /// Ends in a slash, so that a file name can be appended directly.
    /// </summary>
    public static string LOCALIZATION_PERSISTENT_PATH => $"{App.PersistentDataPath}/WimoCore/";
    public static string EVENT_CACHE_PATH => LOCALIZATION_PERSISTENT_PATH;

    private sealed class DeviceIdentifier
    {
        /// <summary>
        /// An initialised property, not a computed one: the identifier is read once, when the state
        /// object is made, and not on each access.
        /// </summary>
        public string Value { get; } = WimoUtility.GetAndroidDeviceIdentifier();
    }
}
