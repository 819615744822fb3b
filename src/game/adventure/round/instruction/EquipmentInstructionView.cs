/*
 * Runs the wait while the pair plays with real equipment. Entering the panel calls OnStateEnter,
 * which resets the buttons and shows the current equipment and characters. Each press of a done
 * button goes through onDoneClicked, which may start a surprise, marks that player as back and
 * counts them. When the count matches the number of buttons, the controller is told that the
 * equipment has been used. The mediator supplies the session.
 */
namespace WimoFramework.WimoGame;

/// <summary>Sends the pair to a piece of equipment, and decides what awaits them when both are back.</summary>
public sealed class EquipmentInstructionView : View
{
    public const string ParentButton = "EquipmentParent";
    public const string ChildButton = "EquipmentChild";
    private const int MinigamesBeforeTrap = 3;
    private const string Player1 = nameof(DriftmoorPlayer.Player1);

    public Image[] equipmentIcon = [];
    public Label equipName = null!;
    public Sprite doneIcon = null!;
    public DriftmoorGameController driftmoorGameController = null!;

    /// <summary>The parent's, then the child's.</summary>
    public DoneButton[] equipmentBtn = [];

    /// <summary>The hint of each button.</summary>
    public SceneObject[] bubbles = [];
    public WimoDeviceSession wimoDeviceSession = null!;
    public NewBubble instructionBubble = null!;
    public float instructionBubbleDelay = 2.5f;

    /// <summary>
    /// Presses since the last Reset. ShowDone makes a pressed button inactive, so a player is
    /// counted once per visit.
    /// </summary>
    private int counter;
    /// <summary>
    /// Reset leaves this alone, so one view starts the treasure hunt at most once, however many
    /// visits it gets.
    /// </summary>
    private bool pombleactivated;

    private DriftmoorGameController Controller => driftmoorGameController;

    public void OnStateEnter()
    {
        Controller.AudioServices.PlayBGM(RoundMusic.Gameplay, 0.4f);
        Controller.StartTrackingModerateActivity(true, Player1);
        Reset();
        SetupEquipment();
        this.ShowLate(instructionBubble, instructionBubbleDelay);
        Controller.SendEquipmentUsed("");
    }

    /// <summary>
    /// Brings back the waiting look after an earlier visit, and shows the hands again if the device
    /// has help bubbles enabled.
    /// </summary>
    public void Reset()
    {
        counter = 0;
        foreach (var button in equipmentBtn)
            button.ShowWaiting();
        foreach (var bubble in bubbles)
            bubble.SetActive(Controller.WimoDevice.HelpBubblesEnabled);
    }

    /// <summary>
    /// Reads the controller's last equipment and current pair, so both must be chosen before the
    /// panel is entered. The portraits start in the normal mood, and a press on done turns them
    /// happy.
    /// </summary>
    public void SetupEquipment()
    {
        Controller.backgroundManager.ZoomBackground();
        foreach (var icon in equipmentIcon)
            icon.Sprite = Controller.lastEquipmentSprite;

        Log.Info($"PAIR SELECTED {wimoDeviceSession.IslandSelected}");
        var (parent, child) = (Controller.Pair.CurrentParentCharacterType, Controller.Pair.CurrentChildCharacterType);
        Log.Info($"PAIR NAMES {parent} {child}");
        equipName.Text =
            $"{Localization.Format("equipment_instruction_bubble", parent, child)} {Controller.EquipmentText}!";
        equipmentBtn[0].portrait.Sprite = Bust(parent, CharacterMoodType.NORMAL);
        equipmentBtn[1].portrait.Sprite = Bust(child, CharacterMoodType.NORMAL);
    }

    public void onDoneClicked(DoneButton button)
    {
        // This runs on each press, before the count, so a trap that is due is triggered ahead of
        // the calls that finish the equipment.
        SpringSurprise();
        counter++;
        var isParent = button.Name == ParentButton;
        var character = isParent
            ? Controller.Pair.CurrentParentCharacterType
            : Controller.Pair.CurrentChildCharacterType;
        button.ShowDone(doneIcon, Bust(character, CharacterMoodType.HAPPY));
        bubbles[isParent ? 0 : 1].SetActive(false);
        // The tracking started in OnStateEnter is moderate, and it changes to light when the child
        // reports back. The parent's press leaves it as it is.
        if (!isParent)
            Controller.StartTrackingLightActivity(true, Player1);
        // With two buttons, the first press stops here at 1 and the second goes on at 2, in
        // whichever order the players come back.
        if (counter != equipmentBtn.Length)
            return;
        Controller.GetEquipment();
        Controller.FinishedUsingEquipment();
    }

    protected override void Awake() => Object.Get<DriftmoorCanvasGroup>().onCanvasGroupEnterSuscribers += OnStateEnter;

    private static Sprite? Bust(CharacterType type, CharacterMoodType mood) =>
        CharacterDatabase.Instance.GetBustSprite(type, mood);

    /// <summary>Starts the trap when it is due, or now and then the dog's treasure hunt.</summary>
    private void SpringSurprise()
    {
        // The trap goes first: with 3 minigames completed and no trap activated yet, the hunt is
        // not even considered. Otherwise the hunt's threshold is drawn afresh on each press, so
        // the same number of minigames may start it on one press and not on another.
        var round = Controller.GameStateAnimator;
        var completed = round.GetInteger(RoundParameter.MinigamesCompleted);
        if (completed >= MinigamesBeforeTrap && !round.GetBool(RoundParameter.HasActivatedTrap))
            round.SetTrigger(RoundParameter.Trap);
        else if (completed >= Dice.Range(2, 4) && Controller.GameModel.PombleModeEnabled && !pombleactivated)
        {
            pombleactivated = true;
            Controller.setMenuStateTriggerSignal.Dispatch(MenuStateTrigger.Relic);
        }
    }
}

/// <summary>Hands the equipment instruction the session.</summary>
public sealed class EquipmentInstructionMediator : Mediator
{
    [Inject]
    public EquipmentInstructionView View { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    /// <summary>
    /// SetupEquipment reads the session for its log line, so this has to happen before the panel is
    /// first entered.
    /// </summary>
    public override void OnRegister() => View.wimoDeviceSession = WimoDeviceSession;
}
