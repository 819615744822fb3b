namespace WimoFramework.WimoGame;

/// <summary>One island on the map: locked, newly opened, finished or shining.</summary>
public sealed class MapIsland : Component
{
    public const string RevealSound = "SFX_Island_Reveal";

    /// <summary>Where the camera goes.</summary>
    public Transform islandpos = null!;
    public int islandID;
    public Image islandImage = null!;
    public SceneObject lockIsland = null!;

    /// <summary>The text key of the island's name.</summary>
    public string name = "";
    public List<IslandConvo?> completedpairs = [];
    public Animator animator = null!;
    public bool isPlaying;

    /// <summary>Such an island never plays an arrival.</summary>
    public bool isUnlocked;
    public bool hasBeat;
    public bool hasTriggeredUnlock;
    public int timesCompleted;

    /// <summary>All islands are finished, so that this one may wear its upgrade colours.</summary>
    public bool isShiny;

    /// <summary>The lights of the picture after one, two, and three or more finishes.</summary>
    public List<Color> shinyColorsMain = [];

    /// <summary>Its shadows, likewise.</summary>
    public List<Color> shinyColorsSecondary = [];
    public int shinycolour;
    public bool hasSeenIslandUpgrade;

    private Sprite picture = null!;

    public WimoDevice WimoDevice { get; set; } = null!;
    public IDataService DataService { get; set; } = null!;

    public bool IsLocked => lockIsland.ActiveSelf;
    public bool AwaitsReveal => !IsLocked && completedpairs.Count == 0 && !hasTriggeredUnlock;

    public void SetupIsland()
    {
        var database = IslandDatabase.Instance;
        var island = database.islands[islandID];
        picture = island.IslandSprite;
        if (islandImage.Sprite is not DuotoneSprite)
            islandImage.Sprite = picture;
        lockIsland.SetActive(database.IsIslandLocked(islandID));
        // The lock overlay brings a grey picture of its own.
        islandImage.Enabled = !IsLocked;
        (name, timesCompleted, hasSeenIslandUpgrade) = (
            island.IslandName,
            island.timesCompleted,
            island.hasSeenIslandUpgrade
        );
        completedpairs = database.GetIslandCharacterPairs(islandID) ?? [];
        hasBeat |= completedpairs.Count > 0;
    }

    public void PlayIslandAnim()
    {
        if (IsLocked || isUnlocked)
            return;
        isPlaying = true;
        animator.ResetTrigger("Stop");
        if (AwaitsReveal)
        {
            hasTriggeredUnlock = true;
            animator.SetTrigger("FirstTime");
        }
        else
        {
            if (isShiny)
                ShowUpgrade();
            animator.SetTrigger("Play");
        }
        if (hasBeat)
            animator.SetTrigger("Completed");
    }

    public void ExitIslandAnim() => animator.SetTrigger(isPlaying ? "Stop" : "Idle");

    public void UpdateShinyColor()
    {
        shinycolour = Math.Clamp(timesCompleted, 0, 3);
        if (shinycolour > 0)
            islandImage.Sprite = new DuotoneSprite(
                picture,
                shinyColorsSecondary[shinycolour - 1],
                shinyColorsMain[shinycolour - 1]
            );
    }

    public void ResetShinyColor() => islandImage.Sprite = picture;

    public void OnPlayeAudioUnlock() => Scenes.Find<AudioServices>()?.PlaySFXWhileFadingActiveBGM(RevealSound, 0);

    /// <summary>The upgrade is celebrated once after each finish; from then on its colours are simply there.</summary>
    private void ShowUpgrade()
    {
        animator.SetBool("DisplayShinyUpgrade", !hasSeenIslandUpgrade);
        if (hasSeenIslandUpgrade)
        {
            UpdateShinyColor();
            return;
        }
        hasSeenIslandUpgrade = WimoDevice.IslandSaveData[islandID].hasSeenIslandUpgrade = true;
        DataService.Save<WimoDevice>();
    }
}
