/*
 * Sets up the confirm button from the number of selected pieces of equipment, once when the
 * mediator is registered and again on each SessionUpdatedSignal, until OnRemove detaches it.
 */
namespace WimoFramework.WimoGame;

/// <summary>The button that ends the choice of equipment.</summary>
public sealed class EquipmentConfirmView : View
{
    public WimoButtonView WimoButtonView => field ??= Object.Get<WimoButtonView>();
}

/// <summary>Lets the confirm button lead on with enough equipment, to a question with too little, and nowhere with none.</summary>
public sealed class EquipmentConfirmMediator : Mediator
{
    private const int EnoughEquipment = 3;

    [Inject]
    public EquipmentConfirmView EquipmentConfirmView { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public SessionUpdatedSignal SessionUpdatedSignal { get; set; } = null!;

    [Inject("WimoStateMachine")]
    public WimoAnimator MenuStateAnimator { get; set; } = null!;

    /// <summary>
    /// With 0 pieces the button cannot be pressed; 1 or 2 make it fire No, and 3 or more Yes.
    /// </summary>
    public void UpdateNextButton()
    {
        var (button, count) = (EquipmentConfirmView.WimoButtonView, WimoDeviceSession.SelectedEquipments.Count);
        Object.Get<Button>().Interactable = count > 0;
        button.MenuStateTriggerString = count >= EnoughEquipment ? MenuStateTrigger.Yes : MenuStateTrigger.No;
        // The transition needs both enough equipment and the Quickplay condition in the menu's
        // animator.
        button.enableTransition = count >= EnoughEquipment && MenuStateAnimator.GetBool(MenuStateCondition.Quickplay);
    }

    public override void OnRegister()
    {
        // The selection may already hold equipment, and the signal tells only of later changes.
        UpdateNextButton();
        SessionUpdatedSignal.AddListener(UpdateNextButton);
    }

    public override void OnRemove() => SessionUpdatedSignal.RemoveListener(UpdateNextButton);
}
