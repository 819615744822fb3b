/*
 * Keeps the settings, counters and progress that are written to the device file. On loading, the
 * constructor first sets start values through Reset, Json.NET then overwrites what the file
 * contains, and Repair runs last on the result. A member that the file lacks thus keeps its start
 * value, such as true for HelpBubblesEnabled. Reset can also be called later on the same object,
 * which then gets new lists.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>The stored record of one installation: switches, counters and the family's progress.</summary>
public sealed class WimoDevice : IResetModel
{
    /// <summary>
    /// The least number of flags. Reset and Repair both size the array by it, so raising it also
    /// lengthens arrays from stored files.
    /// </summary>
    private const int GremlinAttackTutorialGroups = 3;

    // Members are written in the order they stand here, fields first; the names are the file's.
    public string GameVersion = "";
    /// <summary>
    /// Goes with LanguageOverwrite; Reset and Repair clear the two together.
    /// </summary>
    public LanguageCode LanguageCodeOverwrite;
    public int permissionAgreementVersion;

    [JsonProperty]
    private List<WimoEquipment> _totalEquipments = [];

    public WimoDevice() => Reset();

    public string Id { get; set; } = "";
    public float FrameworkVersion { get; set; }
    public bool PrivacyEnabled { get; set; }
    public bool HelpBubblesEnabled { get; set; }
    public bool NotificationsEnabled { get; set; }
    public bool ShowDLCWelcome { get; set; }
    public bool HowToEnabled { get; set; }
    public bool HasRatedApp { get; set; }
    public bool PermissionsAgreementViewed { get; set; }
    public int AgeVerificated { get; set; }
    public bool ForceAgeVerificated { get; set; }
    public bool HasSeenActivityPanelBubble { get; set; }

    /// <summary>The day that the four activity scores, which are in seconds, belong to.</summary>
    public DateTime FitnessPanelDate { get; set; }

    public DateTime LastSkippedRatingDate { get; set; }
    public DateTime LastOskoApperanceMain { get; set; }
    public DateTime LastPlaygroundSuggestionDate { get; set; }
    public int FitnessPanelScore { get; set; }
    public int FitnessPanelScoreLight { get; set; }
    public int FitnessPanelScoreMedium { get; set; }
    public int FitnessPanelScoreVigorous { get; set; }
    public WimoLanguage LanguageOverwrite { get; set; }
    public bool[] seenTutorialGroupsGremlinAttack { get; set; } = [];
    public bool IsRelicFirstTime { get; set; }
    public int StampsCollected { get; set; }
    public bool FishUnlocked { get; set; }
    public bool OskoMainMenu { get; set; }
    public bool OskoMainMenuPopupSceen { get; set; }
    public bool OskoUnlockFirstTime { get; set; }
    public bool DontAskForLocation { get; set; }
    public int ActivationTimes { get; set; }
    public int TimesAppHasStarted { get; set; }
    public bool HasRatedAppFromRateMePanel { get; set; }
    public bool HasSeenRateMePanel { get; set; }
    public bool isMusicActive { get; set; }
    public bool isSFXActive { get; set; }

    /// <summary>Positions: X is the latitude and Y the longitude, in degrees.</summary>
    public List<Vector2> RatedPlaygrounds { get; set; } = [];

    public List<Vector2> StampPlaygrounds { get; set; } = [];
    /// <summary>
    /// GameModel is abstract, so Json.NET can rebuild an entry only if the file names its class.
    /// </summary>
    public List<GameModel> GameModels { get; set; } = [];
    public string SystemUDID { get; set; } = "";
    public List<IslandSaveData> IslandSaveData { get; set; } = [];
    public bool hasFinishedAllIslands { get; set; }

    [JsonIgnore]
    public List<WimoEquipment> TotalEquipments
    {
        // An empty list is replaced by the full default set. DEFAULT_EQUIPENT_LIST builds a new
        // list at each read, so the result is put in the field; without that, plays recorded on
        // its entries would be lost at the next read.
        get =>
            _totalEquipments is { Count: > 0 }
                ? _totalEquipments
                : _totalEquipments = WimoGameConstants.DEFAULT_EQUIPENT_LIST;
        set => _totalEquipments = value;
    }

    /// <summary>Start values. The format version, the privacy and rating marks and a few more outlast a reset.</summary>
    public void Reset()
    {
        Id = "";
        GameVersion = App.Version;
        HelpBubblesEnabled = true;
        NotificationsEnabled = true;
        ShowDLCWelcome = true;
        HowToEnabled = true;
        PermissionsAgreementViewed = false;
        AgeVerificated = -1;
        ForceAgeVerificated = true;
        HasSeenActivityPanelBubble = false;
        FitnessPanelDate = Time.UtcNow;
        LastSkippedRatingDate = DateTime.MinValue;
        LastOskoApperanceMain = Time.UtcNow;
        LastPlaygroundSuggestionDate = DateTime.MinValue;
        FitnessPanelScore = 0;
        LanguageOverwrite = WimoLanguage.NONE;
        LanguageCodeOverwrite = LanguageCode.none;
        seenTutorialGroupsGremlinAttack = new bool[GremlinAttackTutorialGroups];
        IsRelicFirstTime = true;
        StampsCollected = 0;
        FishUnlocked = false;
        OskoUnlockFirstTime = false;
        DontAskForLocation = false;
        ActivationTimes = 0;
        permissionAgreementVersion = 0;
        TimesAppHasStarted = 0;
        HasRatedAppFromRateMePanel = false;
        HasSeenRateMePanel = false;
        isMusicActive = true;
        isSFXActive = true;
        RatedPlaygrounds = [];
        StampPlaygrounds = [];
        GameModels = [];
        // Left empty and not filled with the defaults: Json.NET by default adds to a list that
        // already exists, so stored entries would land behind a full set.
        _totalEquipments = [];
        SystemUDID = Dice.NewGuid().ToString();
        IslandSaveData = [];
        hasFinishedAllIslands = false;
    }

    /// <summary>Mends what a damaged or hand-edited file left out, so that no reader has to check.</summary>
    [OnDeserialized]
    private void Repair(StreamingContext _)
    {
        _totalEquipments.RemoveAll(equipment => equipment is null);
        GameModels.RemoveAll(model => model is null);

        var seen = seenTutorialGroupsGremlinAttack;
        // Works on a local variable, as a property cannot be passed by ref. Two stored flags
        // become three, the last one false; five stay five, so no flag is cut off.
        Array.Resize(ref seen, Math.Max(seen.Length, GremlinAttackTutorialGroups));
        seenTutorialGroupsGremlinAttack = seen;

        // A number that is no member of LanguageCode puts both overrides back to none, so that
        // they cannot disagree.
        if (!Enum.IsDefined(LanguageCodeOverwrite))
            (LanguageOverwrite, LanguageCodeOverwrite) = (WimoLanguage.NONE, LanguageCode.none);

        // Entries belong to islands by position, so a hole is filled and not closed.
        for (var i = 0; i < IslandSaveData.Count; i++)
        {
            // With null at index 2, the slot gets an island with id 2, and the islands behind it
            // keep their places.
            var island = IslandSaveData[i] ??= new IslandSaveData { islandID = i };
            // An empty list gets a flag for pair 0: false for the first island, so that it is
            // open, and true for the others.
            if (island.IsIslandLockedForPair.Count == 0)
                island.IsIslandLockedForPair.Add(i != 0);
        }
    }
}
