namespace WimoFramework.WimoGame;

/// <summary>A control that ticks or unticks one type of equipment.</summary>
public abstract class BaseEquipmentSelectToggleView : View
{
    public WimoEquipmentType WimoEquipmentType;

    public Signal<bool> EquipmentSelectToggleChangedSignal { get; } = new();

    /// <summary>Shows the control as on or off, which is no change by the user.</summary>
    public abstract bool Selected { set; }

    public void ToggleStatusChanged(bool status) => EquipmentSelectToggleChangedSignal.Dispatch(status);
}

/// <summary>Keeps an equipment toggle and the session's selection alike.</summary>
public abstract class BaseEquipmentSelectToggleMediator : Mediator
{
    [Inject]
    public EquipmentSelectedSignal EquipmentSelectedSignal { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public SessionUpdatedSignal SessionUpdatedSignal { get; set; } = null!;

    public abstract BaseEquipmentSelectToggleView ToggleView { get; }

    public virtual bool Selected =>
        WimoDeviceSession.SelectedEquipments.Exists(each => each.EquipmentType == ToggleView.WimoEquipmentType);

    public virtual void Setup() => ToggleView.Selected = Selected;

    public virtual void EquipmentSelectToggleChanged(bool status) =>
        EquipmentSelectedSignal.Dispatch(ToggleView.WimoEquipmentType, status);

    public override void OnRegister()
    {
        Setup();
        SessionUpdatedSignal.AddListener(Setup);
        ToggleView.EquipmentSelectToggleChangedSignal.AddListener(EquipmentSelectToggleChanged);
    }

    public override void OnRemove()
    {
        SessionUpdatedSignal.RemoveListener(Setup);
        ToggleView.EquipmentSelectToggleChangedSignal.RemoveListener(EquipmentSelectToggleChanged);
    }
}
