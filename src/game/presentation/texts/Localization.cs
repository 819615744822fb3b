/*
 * Looks up visible texts by key and current language in up to three tables: the overlay, the
 * loaded table and the built-in one. The first lookup runs Setup, which makes sure that a stored
 * file exists, loads it and, when the network is reachable, asks the backend for its table. A
 * download that passes the test replaces the table in memory. A stored file that fails to load is
 * set aside and rewritten from the built-in table, but only once in the life of the state.
 */
using System.Globalization;

namespace WimoCore;

/// <summary>The text table: every visible text is looked up here by its key, in the current language.</summary>
public static class Localization
{
    public const string TEST_KEY = "start_splash";

    private sealed class State
    {
        public bool IsReady;
        public LocalizationObject? localizationObject;
        public LocalizationObject? overlay;
        /// <summary>
        /// The value none means undecided: GetLanguage then asks the platform and keeps the answer.
        /// </summary>
        public LanguageCode currentLanguage = LanguageCode.none;
        /// <summary>
        /// Set by the first restore and not cleared afterwards, so that a second failure ends there
        /// instead of looping between loading and restoring.
        /// </summary>
        public bool reloadFromResources;
    }

    private static State Run => World.State<State>();

    /// <summary>
    /// Joined without a separator, so any that is needed must be in the constants.
    /// </summary>
    private static string StoredPath => Constants.LOCALIZATION_PERSISTENT_PATH + Constants.LOCAL_LOCALIZATION_FILENAME;

    public static bool IsReady => Run.IsReady;

    /// <summary>Texts that come before the table's, for as long as a downloaded scene is up.</summary>
    public static LocalizationObject? Overlay
    {
        get => Run.overlay;
        set => Run.overlay = value;
    }

    /// <summary>The key's text, or the key itself when there is none.</summary>
    public static string GetText(string key)
    {
        if (!IsReady)
            Setup();
        return ExtractTextFromLocalization(key);
    }

    /// <summary>The key's text with its placeholders filled. A text whose placeholders are broken is shown as it stands.</summary>
    public static string Format(string key, params object?[] values)
    {
        var text = GetText(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            Log.Error($"[Localization] The text of \"{key}\" has a broken placeholder.");
            return text;
        }
    }

    public static void SetLanguage(LanguageCode language) => Run.currentLanguage = language;

    public static LanguageCode GetLanguage()
    {
        if (Run.currentLanguage == LanguageCode.none)
            SetLanguage(TranslateSystemLanguageToLanguageCode(App.Platform.Language));
        return Run.currentLanguage;
    }

    /// <summary>
    /// French and Spanish map to the regional codes fr_ca and es_la. A language outside the switch
    /// gives null, which is logged and becomes en.
    /// </summary>
    public static LanguageCode TranslateSystemLanguageToLanguageCode(SystemLanguage systemLanguage)
    {
        LanguageCode? code = systemLanguage switch
        {
            SystemLanguage.English => LanguageCode.en,
            SystemLanguage.French => LanguageCode.fr_ca,
            SystemLanguage.Spanish => LanguageCode.es_la,
            SystemLanguage.Italian => LanguageCode.it,
            SystemLanguage.German => LanguageCode.de,
            SystemLanguage.Hebrew => LanguageCode.he,
            _ => null,
        };
        if (code is null)
            Log.Error($"[WimoLanguage] No language code defined for: {systemLanguage}");
        return code ?? LanguageCode.en;
    }

    public static string[] GetAllKeys()
    {
        if (!IsReady)
            Setup();
        return [.. (Run.localizationObject ?? BuiltInTexts.Table).localizations.Keys];
    }

    public static void Setup()
    {
        if (!File.Exists(StoredPath))
            CopyResourcesLocalizationFileIntoPersistentPath();
        LoadLocalizationFromPersistentPath();
        // Set even when loading failed, because lookups still have the built-in table; otherwise
        // every GetText would run Setup again.
        Run.IsReady = true;
        if (Http.IsReachable)
            RequestRemoteLocalizationFromBackend();
    }

    public static string ExtractTextFromLocalization(string key)
    {
        // The stored table may have been written by an older build, which had fewer keys.
        var language = GetLanguage();
        // A table without this key in this language gives null, which passes the search on to the
        // next. An empty text is not null, so it ends the search. In the text found, tabs,
        // carriage returns and a written-out backslash with n all become line breaks.
        if (
            (
                Overlay?.Find(key, language)
                ?? Run.localizationObject?.Find(key, language)
                ?? BuiltInTexts.Table.Find(key, language)
            ) is
            { } text
        )
            return text.Replace('\t', '\n').Replace('\r', '\n').Replace("\\n", "\n");

        Log.Missing("text", key);
        return key;
    }

    public static void CopyResourcesLocalizationFileIntoPersistentPath() =>
        SafeFile.TryWrite(StoredPath, BuiltInTexts.Json);

    public static void LoadLocalizationFromPersistentPath()
    {
        try
        {
            // Parsing errors are handled inside this call; the catch below is for failures to read
            // the file.
            LoadLocalizationFromJson(File.ReadAllText(StoredPath));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            RestoreBuiltInTable(error);
        }
    }

    public static void LoadLocalizationFromJson(string jsonString)
    {
        try
        {
            Run.localizationObject = ParseAndTest(jsonString);
            Run.IsReady = true;
        }
        catch (Exception error)
        {
            RestoreBuiltInTable(error);
        }
    }

    public static void RequestRemoteLocalizationFromBackend() =>
        WebRequest.GetRequest(Constants.BACKEND_LOCALIZATION_URL, WriteRemoteLocalizationFileIntoPersistentPath);

    public static void WriteRemoteLocalizationFileIntoPersistentPath(int responseCode, string jsonString)
    {
        if (responseCode != 200)
        {
            Log.Error($"LOCALIZATION CALL RESPONSE ERROR: {responseCode}");
            return;
        }

        LocalizationObject table;
        try
        {
            // Tested before anything changes, so a bad download leaves the table in memory and the
            // stored file as they were.
            table = ParseAndTest(jsonString);
        }
        catch (Exception error)
        {
            Log.Error($"[Localization] The downloaded table is unsound and was not stored: {error.Message}");
            return;
        }

        // Nearly every launch gets the table that it has already.
        if (table != Run.localizationObject)
            SafeFile.TryWrite(StoredPath, jsonString);
        Run.localizationObject = table;
    }

    /// <summary>
    /// Text equal to the built-in JSON returns the shared built-in table. That saves a parse, and
    /// it lets the reference comparison after a download recognise the table as the one in use and
    /// skip the write.
    /// </summary>
    private static LocalizationObject ParseAndTest(string json)
    {
        var table = json == BuiltInTexts.Json ? BuiltInTexts.Table : LocalizationObject.FromJson(json);
        // Only an empty test text is rejected. A missing one gives null and passes, as lookups can
        // fall back on the built-in table.
        return table.Find(TEST_KEY, GetLanguage()) is ""
            ? throw new InvalidDataException(
                "[Localization - LoadLocalizationFromJSON] No Value received for test key!"
            )
            : table;
    }

    private static void RestoreBuiltInTable(Exception error)
    {
        if (Run.reloadFromResources)
        {
            Log.Error("[Localization] The table is still unsound after the built-in one was restored.");
            return;
        }

        Log.Error(
            "[Localizaton] Error! Failed to read from loaded localization. \n"
                + $"Exception: {error.Message} \nStacktrace: {error.StackTrace}"
        );
        Run.reloadFromResources = true;
        // Comes before the copy, which writes to the same path.
        if (File.Exists(StoredPath))
            SafeFile.SetAside(StoredPath);
        CopyResourcesLocalizationFileIntoPersistentPath();
        LoadLocalizationFromPersistentPath();
    }
}
