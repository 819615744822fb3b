/*
 * Builds the names and paths of content files from the app version, the platform and the settings.
 * GetRelativePath puts a file in its platform's folder, and the shipped and persisted paths prefix
 * that with their own root. CloudStorageUrl adds only the bucket folder, so a platform folder must
 * already be in the path it is given.
 */
namespace WimoFramework.WimoGame;

/// <summary>The names of the content files, and where their shipped, downloaded and remote copies lie.</summary>
public static class WimoContentConstants
{
    public const string APP_ID = Constants.APP_ID;
    public const string BUCKET_FOLDER_NAME = APP_ID;
    public const string WIMOVERSION_FILE = "wimoversion.txt";
    public const string REQUEST_QUEUE_DATA_PATH = "requests.txt";

    public static string CONTENT_BUCKET => $"{Settings.Get("content:url")}/{Settings.Get("content:bucket")}";

    /// <summary>
    /// The editor shares the iOS folder. On any other platform this throws, and so does each path
    /// built through GetRelativePath.
    /// </summary>
    public static string PLATFORM =>
        App.Platform.Kind switch
        {
            RuntimePlatform.Android => "Android",
            RuntimePlatform.IPhone or RuntimePlatform.Editor => "iOS",
            _ => throw new PlatformNotSupportedException("Runtime platform not supported."),
        };

    public static string MANIFEST_FILENAME => Versioned("manifest");
    public static string DLC_SETTINGS_FILE => Versioned("settings_dlc");
    public static string SURVEY_SETTINGS_FILE => Versioned("settings_survey");
    public static string LOCALIZATION_SETTINGS_FILE => Versioned("settings_localization");
    public static string AD_SETTINGS_FILE => Versioned("settings_ad");

    public static string GetRelativePath(string fileName) => $"{PLATFORM}/{fileName}";

    public static string GetResourceFilePath(string fileName) => $"{Resources.Folder}/{GetRelativePath(fileName)}";

    public static string GetPersistedPath(string fileName) => $"{App.PersistentDataPath}/{GetRelativePath(fileName)}";

    public static string CloudStorageUrl(string relativePath) => $"/{BUCKET_FOLDER_NAME}/{relativePath}";

    /// <summary>
    /// Ties a file to one app version: for version 1.2, "manifest" becomes manifest_1.2.txt.
    /// </summary>
    private static string Versioned(string name) => $"{name}_{App.Version}.txt";
}
