/*
 * Switches on the menu's ShowInactive condition when at least INACTIVE_DURATION hours have passed
 * since the last game and equipment is still selected.
 */
namespace WimoFramework.WimoGame;

/// <summary>Has the family welcomed back when their last game was a while ago.</summary>
public sealed class CheckForSessionEndCommand : Command
{
    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public SetMenuStateConditionSignal SetMenuStateConditionSignal { get; set; } = null!;

    public override void Execute()
    {
        // DateTime.MinValue means no game yet, and would otherwise count as a very long absence.
        var lastPlayed = WimoDeviceSession.LastPlayedTime;
        if (
            lastPlayed != DateTime.MinValue
            && Time.UtcNow - lastPlayed >= TimeSpan.FromHours(WimoGameConstants.INACTIVE_DURATION)
            && WimoDeviceSession.SelectedEquipments.Count > 0
        )
            SetMenuStateConditionSignal.Dispatch(MenuStateCondition.ShowInactive, true);
    }
}
