/*
 * Keeps the score and the random draws of a round and drives its state machine. Start fills two
 * bags, one of minigames and one of equipment, and they must be filled before anything is drawn.
 * GetEquipment then picks a piece, FinishedUsingEquipment picks a minigame and moves the state
 * machine to it, and FinishedMiniGame counts the win and moves on. UnlockIsland writes the
 * finished island to the device record. The scene and the mediator set the public fields from
 * outside.
 */
namespace WimoFramework.WimoGame;

/// <summary>Runs one round on one island: draws equipment and minigames, counts progress, and records the win.</summary>
public sealed class DriftmoorGameController : GameController<DriftmoorGameModel>
{
    private const int IslandWithoutSwitches = 3;

    public Animator GameStateAnimator = null!;
    /// <summary>
    /// GetEquipment sets this and the next two fields together, so they describe the same piece.
    /// The two nullable ones are null until a draw succeeds.
    /// </summary>
    public Sprite? lastEquipmentSprite;
    public WimoEquipment? lastEquipment;
    public WimoEquipmentType equipmentName;
    public BackgroundManager backgroundManager = null!;
    public SetDoorsTransitionSignal SetDoorsTransitionSignal = null!;
    public TransitionManager transitionManager = null!;
    public ProgressMeter progressMeter = null!;
    public Camera gameCamera = null!;
    public FitnessPanelGameplayView fitnessPanelGameplayView = null!;
    public LMVTracker activityTracker = null!;
    public SetMenuStateTriggerSignal setMenuStateTriggerSignal = null!;

    /// <summary>
    /// Drawn items leave these bags, so nothing repeats until a bag runs out. The last item of one
    /// filling can still come up first in the next.
    /// </summary>
    private List<int> availableMinigamesList = [];
    private List<WimoEquipment> availableEquipment = [];

    /// <summary>The values of the state machine's "MinigameID".</summary>
    public enum Minigames
    {
        /// <summary>
        /// The numbers 0 to 4 are sent to the state machine as they are, so the order of these
        /// names matters.
        /// </summary>
        GREMLINGAME,
        MACHETEGAME,
        SWITCHPULLGAME,
        DUSTINGGAME,
        GEARTURNGAME,
    }

    /// <summary>
    /// Raised last in FinishedMiniGame. The scene's cheer listens to it.
    /// </summary>
    public event Action? MinigameWon;

    public int minigamesCompleted { get; private set; }
    /// <summary>
    /// Written when a minigame is finished, not when it starts, so during a minigame it still names
    /// the one before, or is null in the first.
    /// </summary>
    public string? currentMinigame { get; private set; }
    public DateTime minigameStart { get; private set; }

    public int Island => WimoDeviceSession.IslandSelected;

    /// <summary>The island's record of who is playing. Without one, the pair of the session stands in.</summary>
    public IslandConvo Pair =>
        CharacterDatabase.Instance.GetIslandConvos(Island)
            is { CurrentParentCharacterType: not CharacterType.NONE } pair
            ? pair
            : new IslandConvo
            {
                ID = Island,
                CurrentParentCharacterType = (CharacterType)WimoDeviceSession.ParentSelected,
                CurrentChildCharacterType = (CharacterType)WimoDeviceSession.ChildSelected,
            };

    /// <summary>What to do on the drawn equipment, in words that go inside a sentence.</summary>
    public string EquipmentText => Localization.GetText($"long_equipment_{equipmentName}");

    /// <summary>
    /// The base runs first and the list is replaced afterwards. These two names are what
    /// SendEquipmentUsed compares with.
    /// </summary>
    public override void SetupController()
    {
        base.SetupController();
        playerList = [new(nameof(DriftmoorPlayer.Parent), ""), new(nameof(DriftmoorPlayer.Player1), "")];
    }

    public void StartMiniGame() => minigameStart = Time.Now;

    public void FinishedMiniGame()
    {
        // Reads back the number that FinishedUsingEquipment stored; 3, for example, becomes
        // "DUSTINGGAME".
        currentMinigame = $"{(Minigames)GameStateAnimator.GetInteger(RoundParameter.MinigameID)}";
        // The count goes in before the trigger, so that a transition that depends on it sees the
        // new value.
        GameStateAnimator.SetInteger(RoundParameter.MinigamesCompleted, ++minigamesCompleted);
        GameStateAnimator.SetTrigger(RoundParameter.Next);
        progressMeter.MoveMarkerForward();
        MinigameWon?.Invoke();
    }

    /// <summary>Draws the next minigame and goes to it.</summary>
    public void FinishedUsingEquipment()
    {
        // As with the count, the id has to be there when Next fires, because it tells which
        // minigame comes up.
        GameStateAnimator.SetInteger(RoundParameter.MinigameID, Draw(availableMinigamesList, RefillMinigameList));
        GameStateAnimator.SetTrigger(RoundParameter.Next);
    }

    /// <summary>Draws the next piece of equipment. One without an icon leaves the last piece in place.</summary>
    public void GetEquipment()
    {
        // The piece is out of the bag even if no icon is found for it. If several icons match, the
        // last one wins.
        var drawn = Draw(availableEquipment, RefillEquipmentList);
        var icons = EquipmentDatabase.Instance!.equipmentIcons;
        if (icons.LastOrDefault(each => each.WimoEquipmentType == drawn.EquipmentType) is { } icon)
            (lastEquipmentSprite, lastEquipment, equipmentName) = (
                icon.WimoEquipmentSprite,
                drawn,
                drawn.EquipmentType
            );
    }

    /// <summary>
    /// Island 3 gets four games, without the switch pull, and other islands get all five.
    /// </summary>
    public void RefillMinigameList() =>
        availableMinigamesList = [
            .. Enum.GetValues<Minigames>()
                .Where(game => game != Minigames.SWITCHPULLGAME || Island != IslandWithoutSwitches)
                .Select(game => (int)game),
        ];

    /// <summary>
    /// Copies the chosen equipment into a new list, since drawing removes items and would otherwise
    /// empty the session's own selection. A null or empty selection falls back on the base types.
    /// </summary>
    public void RefillEquipmentList() =>
        availableEquipment = WimoDeviceSession.SelectedEquipments is { Count: > 0 } selected
            ? [.. selected]
            : [.. EquipmentDatabase.BaseTypes.Select(type => new WimoEquipment(type + 1))];

    /// <param name="playerName">The empty text stands for every player.</param>
    public void SendEquipmentUsed(string playerName)
    {
        // A name that matches nobody gives an empty list of players, and the event is still sent
        // with the equipment.
        var players = playerName == "" ? playerList : playerList.Where(each => each.playerName == playerName).Take(1);
        WimoEventManager.SendEquipmentUsedEvent(
            [.. players.Select(each => new PlayerUseObject(each.playerName, each.playerProfileId, $"{equipmentName}"))],
            [$"{equipmentName}"]
        );
    }

    public void StartTrackingLightActivity(bool specificPlayer, string playerName) =>
        StartTracking(LMVTrackingType.Light, specificPlayer, playerName);

    public void StartTrackingModerateActivity(bool specificPlayer, string playerName) =>
        StartTracking(LMVTrackingType.Moderate, specificPlayer, playerName);

    /// <summary>Records that the pair has finished the island, which opens the next one to them.</summary>
    public void UnlockIsland()
    {
        var pair = WimoDeviceSession.PairSelected;
        var save = IslandProgress.Entry(WimoDevice, Island, pair);
        save.timesCompleted++;
        save.hasSeenIslandUpgrade = false;
        WimoEventManager.SendRoundEndEvent(MeasuredLength);
        activityTracker.StopLMVSessionTracker();
        // A replay raises timesCompleted but does not add the pair twice or touch the next island.
        // The relic cabinet shows a relic as found once this list has an entry.
        if (!save.FinishedPairIDs.Contains(pair))
        {
            save.FinishedPairIDs.Add(pair);
            // With five islands, finishing island 3 opens island 4, and finishing island 4 opens
            // nothing.
            if (Island + 1 < IslandDatabase.Instance.islands.Count)
                IslandProgress.Entry(WimoDevice, Island + 1, pair).IsIslandLockedForPair[pair] = false;
        }
        // Comes last, so that one save covers both islands' entries.
        DataService.Save<WimoDevice>();
    }

    public void ExitGameScene() => StateMachine.SetTrigger(MenuStateTrigger.Back);

    protected override void Start()
    {
        base.Start();
        WimoEventManager.StartTrackingRoundDuration();
        WimoEventManager.SendRoundStart(playerList.Count);
        // Carries the quick play mark over into the session. It must be read before the next line
        // clears it in the menus' state machine.
        WimoDeviceSession.IsQuickPlay = StateMachine.GetBool(MenuStateCondition.Quickplay);
        StateMachine.SetBool(MenuStateCondition.Quickplay, false);
        // Islands 0, 2 and 4 get the swat, and islands 1 and 3 get the attack.
        GameStateAnimator.SetBool(RoundParameter.Swat, Island % 2 == 0);
        RefillMinigameList();
        RefillEquipmentList();
        progressMeter.ResetProgressMeter();
    }

    /// <summary>
    /// Takes a random item out of the bag and returns it. The bag must not be empty on entry, which
    /// the refill below ensures for the next call.
    /// </summary>
    private static T Draw<T>(List<T> bag, Action refill)
    {
        var index = Dice.Range(0, bag.Count);
        var drawn = bag[index];
        bag.RemoveAt(index);
        // The refill puts a new list in the controller's field and leaves this one behind, which
        // is harmless because the drawn item is already held.
        if (bag.Count == 0)
            refill();
        return drawn;
    }

    private void StartTracking(LMVTrackingType level, bool specificPlayer, string playerName)
    {
        if (specificPlayer)
            UpdateTrackingForASpecificPlayer(playerName, level);
        else
            UpdateTrackingForEachPlayer(level);
        // Tells the fitness panel the level that was just set for the players.
        fitnessPanelGameplayView.fitnesstype = level;
    }
}
