namespace WimoFramework.WimoGame;

/// <summary>Hands the stored choice of language to the text table at start-up.</summary>
public sealed class SetLanguageFromWimoDeviceCommand : Command
{
    [Inject]
    public WimoDevice? WimoDevice { get; set; }

    [Inject]
    public DeviceUpdatedSignal LanguageUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (WimoDevice is null || Localization.GetLanguage() == WimoDevice.LanguageCodeOverwrite)
            return;
        Localization.SetLanguage(WimoDevice.LanguageCodeOverwrite);
        LanguageUpdatedSignal.Dispatch();
    }
}
