/*
 * Turns taps and long presses on a base type's tile into changes of the session. A tap goes from
 * the LongPressedToggle through the view's signal to the mediator, which dispatches
 * EquipmentSelectedSignal; a long press stores the base type in the session and asks for the
 * variants. In the other direction, SessionUpdatedSignal runs Setup, which sets the toggle and the
 * counter from the selection.
 */
namespace WimoFramework.WimoGame;

/// <summary>The toggle of a base type: a tap ticks it, and holding it opens its variants.</summary>
public sealed class EquipmentSelectLongPressToggleView : BaseEquipmentSelectToggleView
{
    /// <summary>The badge that says how many variants are ticked.</summary>
    public SceneObject Counter = null!;
    public Label CounterText = null!;
    public bool hasExtendedEquipment = true;

    private LongPressedToggle toggle = null!;

    public Signal EquipmentSelectToggleLongPressedSignal { get; } = new();

    public override bool Selected
    {
        set => toggle.Selected = value;
    }

    public void ToggleCounter(bool status, string count)
    {
        Counter.SetActive(status);
        CounterText.Text = count;
    }

    public void LongPressedDetected()
    {
        if (hasExtendedEquipment)
            EquipmentSelectToggleLongPressedSignal.Dispatch();
    }

    protected override void Awake()
    {
        // Selected needs this field, so Awake has to run before the mediator's first Setup.
        toggle = Object.Get<LongPressedToggle>();
        toggle.ToggleValueChangedSignal.AddListener(ToggleStatusChanged);
        toggle.ToggleLongPressDetectedSignal.AddListener(LongPressedDetected);
    }
}

/// <summary>Stands for all the selected variants of its toggle's base type.</summary>
public sealed class EquipmentSelectLongPressToggleMediator : BaseEquipmentSelectToggleMediator
{
    [Inject]
    public EquipmentSelectLongPressToggleView EquipmentSelectLongPressToggleView { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    public override BaseEquipmentSelectToggleView ToggleView => EquipmentSelectLongPressToggleView;

    public override bool Selected => BaseTypeSelectedEquipments.Count > 0;

    /// <summary>
    /// FindAll returns a new list, so removing from the session's selection does not disturb a loop
    /// over this one.
    /// </summary>
    public List<WimoEquipment> BaseTypeSelectedEquipments =>
        WimoDeviceSession.SelectedEquipments.FindAll(each =>
            WimoEquipment.IsSameBaseEquipmentType(each.EquipmentType, ToggleView.WimoEquipmentType)
        );

    public override void Setup()
    {
        base.Setup();
        var count = BaseTypeSelectedEquipments.Count;
        // One selected variant shows just the tick; with three the badge reads 3.
        EquipmentSelectLongPressToggleView.ToggleCounter(count > 1, $"{count}");
    }

    /// <summary>On selects the first variant; off deselects every variant.</summary>
    public override void EquipmentSelectToggleChanged(bool status)
    {
        // Adding 1 relies on the enum placing a base type's first variant directly after it.
        if (status)
            EquipmentSelectedSignal.Dispatch(ToggleView.WimoEquipmentType + 1, true);
        else
            BaseTypeSelectedEquipments.ForEach(each => EquipmentSelectedSignal.Dispatch(each.EquipmentType, false));
    }

    public void EquipmentSelectToggleLongPressed()
    {
        // The type has to be stored before the trigger is dispatched, because the popup reads it
        // to decide which panel to keep.
        WimoDeviceSession.ExtendedEquipmentToSelect = ToggleView.WimoEquipmentType;
        SetMenuStateTriggerSignal.Dispatch(MenuStateTrigger.Details);
    }

    public override void OnRegister()
    {
        // The base class runs Setup and attaches the shared listeners, so only the long press is
        // added here.
        base.OnRegister();
        EquipmentSelectLongPressToggleView.EquipmentSelectToggleLongPressedSignal.AddListener(
            EquipmentSelectToggleLongPressed
        );
    }

    public override void OnRemove()
    {
        base.OnRemove();
        EquipmentSelectLongPressToggleView.EquipmentSelectToggleLongPressedSignal.RemoveListener(
            EquipmentSelectToggleLongPressed
        );
    }
}
