namespace WimoFramework.WimoGame;

/// <summary>Erases the device record and the session. The language and the surveyed playgrounds are kept.</summary>
public sealed class ResetDeviceCommand : Command
{
    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject]
    public DeviceUpdatedSignal DeviceUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        WimoEventManager.SendSettingsEvent("Device Data Reset", null, "true");

        var kept = (WimoDevice.LanguageOverwrite, WimoDevice.LanguageCodeOverwrite, WimoDevice.RatedPlaygrounds);
        WimoDevice.Reset();
        (WimoDevice.LanguageOverwrite, WimoDevice.LanguageCodeOverwrite, WimoDevice.RatedPlaygrounds) = kept;
        DataService.Save<WimoDevice>();

        WimoDeviceSession.Reset();
        // The ship would go on carrying the old pair, Osko included.
        CharacterDatabase.Instance?.SetPair(CharacterType.NONE, CharacterType.NONE);
        DeviceUpdatedSignal.Dispatch();
    }
}
