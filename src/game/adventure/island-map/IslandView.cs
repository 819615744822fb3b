/*
 * Runs the island map through its visits. Setup refreshes the islands and then, going by
 * fromARsceen and seenPano, restores the map after a round, makes Play lead on, or shows the
 * overview. NextIsland and PrevIsland step through MoveTo once zoomDone is true, and Next leaves
 * for the panorama. When the closing conversation ends, SetUIVisable chooses where to go.
 * currentIsland and the session's IslandSelected name the same island and must change together,
 * and the models must be handed over before Setup is called.
 */
namespace WimoFramework.WimoGame;

/// <summary>The island map: choosing an island, leaving for its round, and coming back from it.</summary>
public sealed partial class IslandView : SceneMenuStateView
{
    private const int LastIsland = 7;
    private const double SamePlaygroundKilometres = 0.2;

    /// <summary>
    /// Must be ordered by islandID, from 0 without gaps: ShowOverview stores an islandID in
    /// currentIsland, MoveTo stores a position, and both are used as indexes here.
    /// </summary>
    public MapIsland[] mapIsland = [];
    public bool seenPano;

    /// <summary>The place in <see cref="mapIsland"/> of the island in view.</summary>
    public int currentIsland = -1;
    public CanvasGroup PartnerConvo = null!;
    public CanvasGroup EndConvo = null!;
    public Button NextIslandButton = null!;
    public Button prevIslandButton = null!;
    public Button islandPlayButton = null!;
    public TransitionSettings transitionSettings = new(null);
    public TransitionSettings transitionSettings_white_Default = new(null);
    public bool enableRaycaster;
    public AllPairs allPairs = null!;
    public Animator mapAnimations = null!;
    public SceneObject islandSelect = null!;
    public IslandPopup TitleCard = null!;
    public Label islandName = null!;
    public IslandTimesCompleted IslandTimesCompleted = null!;

    private bool playLeadsToRound;

    public IDataService DataService { get; set; } = null!;
    public LocalizationService LocalizationService { get; set; } = null!;
    public SetMenuStateTriggerSignal menuStateTriggerSignal { get; set; } = null!;
    public WimoDevice WimoDevice { get; set; } = null!;
    public WimoDeviceSession deviceSession { get; set; } = null!;
    public Signal<TransitionSettings> StartTransitionSignal { get; } = new();

    private static Animator Menu => Scenes.Find<MenuStateMachineView>()!.animator;

    /// <summary>Runs when the map is in place, after Play, and when the panorama opens over it.</summary>
    public void Setup()
    {
        Menu.SetBool(MenuStateCondition.Passport, false);
        islandPlayButton.Object.SetActive(false);
        // Comes before the branches, because ShowOverview reads the locks that SetupIsland sets in
        // here.
        IslandCheck();
        mapAnimator.Speed = 0;
        // After Play the panorama chooses the music.
        if (!seenPano)
            AudioServices.PlayBGM("Main_Menu_Theme", 1);
        // Can be repeated at each Setup: a file that is already there is left alone, and one that
        // failed gets another try.
        StartRoutine(TagDataset.CopyToPersistentFolder());

        // The flag for a finished round is tested first and wins over seenPano.
        if (deviceSession.fromARsceen)
            ReturnFromRound();
        else if (seenPano)
            LetPlayLeadToRound();
        else
            ShowOverview();
    }

    public void IslandCheck()
    {
        IslandProgress.CheckAndCopy(WimoDevice, IslandDatabase.Instance.islands, deviceSession.PairSelected);
        foreach (var island in mapIsland)
        {
            island.isShiny = WimoDevice.hasFinishedAllIslands;
            island.WimoDevice = WimoDevice;
            island.DataService = DataService;
            island.SetupIsland();
        }
        DataService.Save<WimoDevice>();
    }

    /// <summary>Play, on the island card.</summary>
    public void Next()
    {
        WimoEventManager.SendLevelSelectEvent(mapIsland[currentIsland].name);
        StartRoutine(ZoomToIsland(0.3f));
    }

    /// <summary>
    /// Steps on, or from the last place round to the first. From place 2 it sets "IslandTransition
    /// 3", while a wrap sets no trigger and only moves the camera. The test of zoomDone keeps a
    /// trigger from being set for a step that MoveTo then refuses.
    /// </summary>
    public void NextIsland()
    {
        var wraps = currentIsland + 1 >= mapIsland.Length;
        if (zoomDone && !wraps)
            anim.SetTrigger($"IslandTransition {mapIsland[currentIsland + 1].islandID}");
        MoveTo(wraps ? 0 : currentIsland + 1);
    }

    public void PrevIsland()
    {
        var wraps = currentIsland < 1;
        // The trigger carries the number of the island being left: from place 3 the target's
        // islandID is 2, so "IslandTransitionPrev 3" is set.
        if (zoomDone && !wraps)
            anim.SetTrigger($"IslandTransitionPrev {mapIsland[currentIsland - 1].islandID + 1}");
        MoveTo(wraps ? mapIsland.Length - 1 : currentIsland - 1);
    }

    /// <summary>The closing conversation is over: on to the title card, the stamp booklet or the next island.</summary>
    public void SetUIVisable()
    {
        islandSelect.SetActive(true);
        // A family that left before this step after their first finish gets the card with their next one.
        var cardIsDue = WimoDevice.IslandSaveData[LastIsland].timesCompleted < 2 || !WimoDevice.hasFinishedAllIslands;
        // With fewer than two finishes of the last island the card is due in any case; with two or
        // more, only while hasFinishedAllIslands is still false.
        if (currentIsland == LastIsland && cardIsDue)
        {
            EndConvo.Alpha = 0;
            WimoDevice.hasFinishedAllIslands = true;
            // Runs after the flag is set, so that the islands become shiny and the flag is saved.
            IslandCheck();
            TitleCard.SetActive(true);
            return;
        }

        var stampWaits = CanCollectStamp();
        // Written before LeaveForStampBooklet sets its trigger, so that the menu's animator has
        // the answer when Next arrives. A false also clears an earlier true.
        Menu.SetBool(MenuStateCondition.Passport, stampWaits);
        if (stampWaits)
            StartRoutine(LeaveForStampBooklet());
        else
            NextIsland();
    }

    public void EnableRaycaster()
    {
        if (enableRaycaster && Object.FindInChildren<Raycaster>() is { } raycaster)
            raycaster.Enabled = true;
    }

    protected override void Awake()
    {
        islandSelect.SetActive(true);
        MeasurePanLimits();
        EnableNavigation(false);
    }

    private static void Show(CanvasGroup panel, bool shown)
    {
        panel.Alpha = shown ? 1 : 0;
        panel.EnableInteraction(shown);
    }

    private void ShowOverview()
    {
        // With islands 0 to 2 open and 3 locked, firstLocked is 3 and island 2 is chosen. With
        // none locked it is the last island, and if even the first is locked it is place 0.
        var firstLocked = Array.FindIndex(mapIsland, island => island.IsLocked);
        var open = firstLocked < 0 ? mapIsland.Length - 1 : Math.Max(0, firstLocked - 1);
        currentIsland = deviceSession.IslandSelected = mapIsland[open].islandID;
        CamPosition.Position = new(0, 0, mapstartDistance);
        Show(PartnerConvo, false);
    }

    private void ReturnFromRound()
    {
        // Cleared at once, or the next Setup would take this branch again.
        deviceSession.fromARsceen = false;
        enableRaycaster = true;
        CamPosition.Position = new(0, 0, mapstartDistance);
        var island = mapIsland[deviceSession.IslandSelected];
        currentIsland = island.islandID;
        StartConversation(EndConvo, ConversationType.POST);
        anim.SetTrigger("SnapMap");
        mapAnimations.SetTrigger("Open");
        StartRoutine(SnapMapPos(island));
        island.PlayIslandAnim();
        // ZoomIn does not run on this path, so steps to other islands are unlocked here.
        zoomDone = true;
        IslandPlayable(island);
        islandSelect.SetActive(false);
        EnableNavigation(true);
    }

    private void LetPlayLeadToRound()
    {
        // Setup can come here more than once, and a second listener would dispatch Next twice for
        // one click.
        if (playLeadsToRound)
            return;
        playLeadsToRound = true;
        ConversationOn(PartnerConvo)
            .PlayButton.Clicked.AddListener(() => menuStateTriggerSignal.Dispatch(MenuStateTrigger.Next));
    }

    private void StartConversation(CanvasGroup panel, ConversationType type)
    {
        Show(panel, true);
        ConversationOn(panel)
            .SetupConversation(
                deviceSession.IslandSelected,
                type,
                deviceSession.ChildSelected,
                deviceSession.ParentSelected
            );
    }

    private static PartnerConversation ConversationOn(CanvasGroup panel) => panel.Object.Get<PartnerConversation>();

    private void MoveTo(int position)
    {
        if (!zoomDone)
            return;
        // Taken before currentIsland changes, because CamZoom needs the island being left to end
        // its animation.
        var left = mapIsland[currentIsland];
        currentIsland = deviceSession.IslandSelected = position;
        CamZoom(0.5f, mapIsland[position], left);
    }

    private void EnableNavigation(bool enabled) =>
        NextIslandButton.Interactable = prevIslandButton.Interactable = enabled;

    /// <summary>Fills the island card.</summary>
    private void IslandPlayable(MapIsland island)
    {
        allPairs.LockPairs();
        var play = islandPlayButton.Transform;
        play.LocalPosition = play.LocalPosition with { Y = island.islandpos.LocalPosition.Y };
        // The play button need not be hidden for a locked island, since Setup or Travel has
        // already hidden it.
        if (island.IsLocked)
            allPairs.IslandLocked();
        else
        {
            islandName.Text = LocalizationService.GetText(island.name);
            islandPlayButton.Object.SetActive(true);
            allPairs.IslandUnlocked();
        }
        allPairs.Setpairs(island.completedpairs);
        IslandTimesCompleted.SetStars(island.timesCompleted);
    }

    /// <summary>
    /// Needs tags and location enabled, FishUnlocked still false, and no stamp from within 0.2
    /// kilometres: one collected 150 metres away rules this place out, one 250 metres away does
    /// not. An empty list rules nothing out.
    /// </summary>
    private bool CanCollectStamp()
    {
        var here = deviceSession.Location;
        return deviceSession is { TagEnabled: true, LocationEnabled: true }
            && !WimoDevice.FishUnlocked
            && !WimoDevice.StampPlaygrounds.Exists(stamp =>
                WimoUtility.DistanceTo(stamp.X, stamp.Y, here.X, here.Y, 'K') <= SamePlaygroundKilometres
            );
    }

    private IEnumerator LeaveForStampBooklet()
    {
        // A step to another island would stop this routine, and leave the screen covered.
        EnableNavigation(false);
        islandPlayButton.Object.SetActive(false);
        StartTransitionSignal.Dispatch(transitionSettings_white_Default);
        yield return Wait.RealSeconds(0.3f);
        Menu.SetTrigger(MenuStateTrigger.Next);
    }
}
