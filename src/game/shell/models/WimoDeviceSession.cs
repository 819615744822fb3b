/*
 * Holds plain values for the current run, filled in and read by other code. The constructor calls
 * Reset for the start values. Times that have not happened yet are set to DateTime.MinValue or
 * DateTime.MaxValue and not to null, so code that compares them needs no null check, but it has to
 * expect these extremes.
 */
namespace WimoFramework.WimoGame;

/// <summary>What is known for this run only: where the family is, and what they chose to play.</summary>
public sealed class WimoDeviceSession : IResetModel
{
    public WimoDeviceSession() => Reset();

    public string Id { get; set; } = "";
    public DateTime LastPlayedTime { get; set; }
    public DateTime LastCameraReminderTime { get; set; }
    public DateTime pausedTime { get; set; }
    public DateTime SessionStartDate { get; set; }
    public DateTime LevelStartDate { get; set; }
    public DateTime ActivityStartDate { get; set; }
    public int RoundCompleted { get; set; }

    /// <summary>X is the latitude and Y the longitude, in degrees; zero until a position was read.</summary>
    public Vector2 Location { get; set; }

    public string? Country { get; set; }
    public WimoPlayground NearestPlayground { get; set; } = new();
    public WimoPlaygroundsList? PlaygroundList { get; set; }
    public bool TagEnabled { get; set; }
    public bool TagScanned { get; set; }
    public bool SkipProfileSelect { get; set; }
    public bool CrossPromotionShown { get; set; }
    public int PairSelected { get; set; }
    public int ChildSelected { get; set; }
    public int ParentSelected { get; set; }
    public int IslandSelected { get; set; }
    public bool fromARsceen { get; set; }
    public bool alternateTrapBool { get; set; }
    public bool openedARSceneFromRelicRoom { get; set; }
    public int relicSelected { get; set; }
    public bool IsQuickPlay { get; set; }
    public bool ShowRateMePopup { get; set; }
    public WimoTagAnimationMode WimoTagAnimationMode { get; set; }

    /// <summary>Builds the object that a scanned tag unlocks.</summary>
    public Func<SceneObject>? TagUnlockAnimationObject { get; set; }

    public WimoTagType TagToScan { get; set; }
    public WimoEquipmentType ExtendedEquipmentToSelect { get; set; }
    public List<WimoEquipment> SelectedEquipments { get; set; } = [];
    public WimoProfile? CurrentPlayer { get; set; }
    public bool hasIncreasedRateMePanelTimer { get; set; }

    /// <summary>
    /// Compares with exactly (0, 0), so Reset turns it off by clearing Location, and any other
    /// position turns it on.
    /// </summary>
    public bool LocationEnabled => Location != Vector2.Zero;

    public void Reset()
    {
        Id = Dice.NewGuid().ToString();
        // Now minus MaxValue is negative, so a test for at least one hour away fails until a real
        // time is set.
        LastPlayedTime = DateTime.MaxValue;
        // Now minus MinValue is some two thousand years, so a test for 24 hours since the last
        // reminder passes at once.
        LastCameraReminderTime = DateTime.MinValue;
        pausedTime = DateTime.MinValue;
        SessionStartDate = Time.UtcNow;
        LevelStartDate = DateTime.MaxValue;
        ActivityStartDate = DateTime.MaxValue;
        RoundCompleted = 0;
        Location = Vector2.Zero;
        NearestPlayground = new WimoPlayground();
        PlaygroundList = null;
        TagEnabled = false;
        TagScanned = false;
        SkipProfileSelect = false;
        CrossPromotionShown = false;
        PairSelected = 0;
        // Starts at 1, unlike the parent, pair and island, which start at 0.
        ChildSelected = 1;
        ParentSelected = 0;
        IslandSelected = 0;
        fromARsceen = false;
        alternateTrapBool = false;
        IsQuickPlay = false;
        ShowRateMePopup = false;
        // Has to be set explicitly, because the enum's zero value is CUSTOM.
        WimoTagAnimationMode = WimoTagAnimationMode.WIMO_BOX;
        TagUnlockAnimationObject = null;
        // The zero value of WimoTagType is blue, and WimoEquipmentType has no member for 0, so
        // both need a start value of their own.
        TagToScan = WimoTagType.none;
        ExtendedEquipmentToSelect = WimoEquipmentType.bridge;
        // A new list, so code that still holds the earlier one keeps its entries.
        SelectedEquipments = [];
        CurrentPlayer = null;
        hasIncreasedRateMePanelTimer = false;
    }
}

/// <summary>What appears when a tag is scanned.</summary>
public enum WimoTagAnimationMode
{
    CUSTOM,
    WIMO_BOX,
    NULL,
}
