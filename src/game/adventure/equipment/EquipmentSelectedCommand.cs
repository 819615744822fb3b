/*
 * Applies one EquipmentSelectedSignal to the session's list and announces the change, which makes
 * the toggles and the confirm button refresh.
 */
namespace WimoFramework.WimoGame;

/// <summary>Adds one piece of equipment to the session's selection, or takes one out.</summary>
public sealed class EquipmentSelectedCommand : Command
{
    [Inject]
    public WimoEquipmentType WimoEquipmentType { get; set; }

    [Inject]
    public bool Status { get; set; }

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public SessionUpdatedSignal SessionUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        // Remove searches for an entry equal to this new object, so it depends on WimoEquipment
        // comparing by value.
        var (selection, equipment) = (WimoDeviceSession.SelectedEquipments, new WimoEquipment(WimoEquipmentType));
        if (Status)
            selection.Add(equipment);
        else if (!selection.Remove(equipment))
            return;
        // A removal that finds nothing has already returned, so it causes no refresh.
        SessionUpdatedSignal.Dispatch();
    }
}
