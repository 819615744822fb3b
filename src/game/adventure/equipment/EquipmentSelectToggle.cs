/*
 * Passes a tap on a variant's Toggle to the mediator and shows the session's selection on it, with
 * the base mediator's behaviour unchanged.
 */
namespace WimoFramework.WimoGame;

/// <summary>The plain toggle of one variant.</summary>
public sealed class EquipmentSelectToggleView : BaseEquipmentSelectToggleView
{
    private Toggle toggle = null!;

    public override bool Selected
    {
        // Raising Changed here would send the session's own state back to it as a new selection.
        set => toggle.SetWithoutNotify(value);
    }

    protected override void Awake()
    {
        toggle = Object.Get<Toggle>();
        toggle.Changed.AddListener(ToggleStatusChanged);
    }
}

/// <summary>Selects exactly its toggle's variant.</summary>
public sealed class EquipmentSelectToggleMediator : BaseEquipmentSelectToggleMediator
{
    [Inject]
    public EquipmentSelectToggleView EquipmentSelectToggleView { get; set; } = null!;

    public override BaseEquipmentSelectToggleView ToggleView => EquipmentSelectToggleView;
}
