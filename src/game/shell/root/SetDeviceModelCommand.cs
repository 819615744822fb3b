/*
 * Seeds the menu conditions from the injected device record, so it has to run after
 * SetModelsCommand has bound the loaded one.
 */
namespace WimoFramework.WimoGame;

/// <summary>Sets the menu's start conditions and the frame rate, and brings an older device record up to date.</summary>
public sealed class SetDeviceModelCommand : Command
{
    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public SetMenuStateConditionSignal SetMenuStateConditionSignal { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    public override void Execute()
    {
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.ShowInactive, false);
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.ShowWimoPresent, true);
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.PrivacyEnabled, WimoDevice.PrivacyEnabled);
        // Writes the record only when its version is lower than the current one; an equal or
        // higher version is neither changed nor saved.
        if (WimoDevice.FrameworkVersion < WimoGameConstants.FRAMEWORK_VERSION)
        {
            WimoDevice.FrameworkVersion = WimoGameConstants.FRAMEWORK_VERSION;
            DataService.Save<WimoDevice>();
        }
        Display.Current.TargetFrameRate = 60;
        Display.Current.VSyncCount = 0;
    }
}
