/*
 * Records on the device that the privacy statement was seen when PrivacyStatementContext's
 * EndSignal runs it, and sets and saves the flag before raising the menu condition, so that
 * listeners find it in place.
 */
namespace WimoFramework.WimoGame;

/// <summary>Marks the privacy statement as seen.</summary>
public sealed class EnablePrivacyStatementCommand : Command
{
    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject]
    public SetMenuStateConditionSignal SetMenuStateConditionSignal { get; set; } = null!;

    public override void Execute()
    {
        WimoDevice.PrivacyEnabled = true;
        DataService.Save<WimoDevice>();
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.PrivacyEnabled, true);
    }
}
