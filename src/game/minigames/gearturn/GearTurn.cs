/*
 * Keeps how far each gear has come and turns that into the places of the doors and vines.
 * OnStateEnter puts everything back to shut and starts the game. From then on the gears report
 * through SetLeftDoor and SetRightDoor, which store a value, and Update moves the scenery from the
 * stored values. When both have reached 1, Update fires "Zoom", and the ending clip calls
 * FinishMinigame.
 */
namespace WimoFramework.WimoGame;

/// <summary>Parent and child each turn a gear once round, and each gear draws one door of a gate aside.</summary>
public sealed class GearTurn : TeamMinigame
{
    public Transform DoorLeft = null!;
    public Transform DoorRight = null!;
    public Image GearDoorLeft = null!;
    public Image GearDoorRight = null!;
    public Gear Left = null!;
    public Gear Right = null!;
    public Vines vinesLeft = null!;
    public Vines vinesRight = null!;
    public BubbleTipComponentView bubble = null!;

    private Animator animator = null!;
    private Vector3 LeftDoorDefaultPos,
        LeftDoorMaxPos,
        RightDoorDefaultPos,
        RightDoorMaxPos;
    private bool first = true;

    /// <summary>From 0, shut, to 1.</summary>
    public float LeftGearValue { get; private set; }

    public float RightGearValue { get; private set; }

    /// <summary>Also before the first play, so that nothing moves until then.</summary>
    public bool areGearsDone { get; private set; } = true;

    protected override string BubbleKey => "gear_turn_bubble";

    public override void OnStateEnter()
    {
        bubble.bubble.SetActive(true);
        LeftGearValue = RightGearValue = 0;
        areGearsDone = false;
        // The resting places are read on the first entry alone, since later entries find the doors
        // where the last round left them.
        if (first)
            (LeftDoorDefaultPos, RightDoorDefaultPos, first) = (DoorLeft.LocalPosition, DoorRight.LocalPosition, false);

        AddIslandArt();
        (DoorLeft.LocalPosition, DoorRight.LocalPosition) = (LeftDoorDefaultPos, RightDoorDefaultPos);
        // Each door slides outwards by its own width: one 420 wide that rests at X -206 ends at
        // -626.
        LeftDoorMaxPos = new(LeftDoorDefaultPos.X - DoorLeft.Rect.Width, LeftDoorDefaultPos.Y, 0);
        RightDoorMaxPos = new(RightDoorDefaultPos.X + DoorRight.Rect.Width, RightDoorDefaultPos.Y, 0);
        controller.backgroundManager.UpdateBackground();
        GetPairs();
        vinesLeft.SetupVines();
        vinesRight.SetupVines();
        // With help bubbles off, DismissBubble finds no active bubble and sends nothing, so
        // "Pressed" is sent from here.
        if (bubble.device is { HelpBubblesEnabled: false })
            animator.SetTrigger("Pressed");
        controller.StartMiniGame();
    }

    public void AddIslandArt() =>
        GearDoorLeft.Sprite = GearDoorRight.Sprite = Islands.GetIslandArt(controller.Island)?.GearDoor;

    public override void GetPairs()
    {
        base.GetPairs();
        Left.Setup($"{Parent}");
        Right.Setup($"{Child}");
    }

    public void SetLeftDoor(float value)
    {
        DismissBubble();
        LeftGearValue = value;
    }

    public void SetRightDoor(float value)
    {
        DismissBubble();
        RightGearValue = value;
    }

    public void FinishMinigame() => controller.FinishedMiniGame();

    protected override void Awake()
    {
        base.Awake();
        animator = Object.Get<Animator>();
    }

    protected override void Update()
    {
        if (areGearsDone)
            return;

        // The doors move first, so that the last one is not left ajar by a quick finish.
        DoorRight.LocalPosition = Maths.Lerp(RightDoorDefaultPos, RightDoorMaxPos, RightGearValue);
        vinesRight.Pull(RightGearValue);
        DoorLeft.LocalPosition = Maths.Lerp(LeftDoorDefaultPos, LeftDoorMaxPos, LeftGearValue);
        vinesLeft.Pull(LeftGearValue);
        if (LeftGearValue < 1 || RightGearValue < 1)
            return;
        // Stops Update from its next frame on, so "Zoom" is fired once for each entry.
        areGearsDone = true;
        animator.SetTrigger("Zoom");
    }

    private void DismissBubble()
    {
        // Gears report again and again while they turn; this check lets the first report through
        // and drops the rest.
        if (!bubble.IsActiveAndEnabled || !bubble.bubble.BubbleActivated)
            return;
        bubble.bubble.SetActive(false);
        animator.SetTrigger("Pressed");
    }
}
