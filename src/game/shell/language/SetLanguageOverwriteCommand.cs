/*
 * Carries a choice of language from the settings to the stored device data, the text table and the
 * screen. The signal's two values arrive as the command's injected language and code.
 */
namespace WimoFramework.WimoGame;

/// <summary>A language was chosen in the settings.</summary>
public sealed class SetLanguageOverwriteSignal : Signal<WimoLanguage, LanguageCode>;

/// <summary>Stores the chosen language and relabels the screen in it.</summary>
public sealed class SetLanguageOverwriteCommand : Command
{
    [Inject]
    public WimoLanguage WimoLanguage { get; set; }

    [Inject]
    public LanguageCode LanguageCode { get; set; }

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject]
    public DeviceUpdatedSignal LanguageUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        // Sent first, because it reports the old code, which is overwritten just below.
        WimoEventManager.SendSettingsEvent("Language", $"{WimoDevice.LanguageCodeOverwrite}", $"{LanguageCode}");
        WimoDevice.LanguageOverwrite = WimoLanguage;
        WimoDevice.LanguageCodeOverwrite = LanguageCode;
        DataService.Save<WimoDevice>();
        // The table changes before the signal, so that listeners fetch their texts in the new
        // language.
        Localization.SetLanguage(LanguageCode);
        LanguageUpdatedSignal.Dispatch();
    }
}
