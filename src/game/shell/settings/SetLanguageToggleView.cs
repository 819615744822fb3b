/*
 * Makes one toggle per language act as a choice among them. Switching one on dispatches its
 * language and code, and each toggle then compares its own language with
 * WimoDevice.LanguageOverwrite whenever the device record is reported as updated.
 */
namespace WimoFramework.WimoGame;

/// <summary>The switch of one language.</summary>
public sealed class SetLanguageToggleView : View
{
    public WimoLanguage Language;
    public LanguageCode LanguageCode;

    public Toggle Toggle => Object.Get<Toggle>();
}

/// <summary>Keeps a language's switch on exactly while that language is the stored one.</summary>
public sealed class SetLanguageToggleMediator : Mediator
{
    [Inject]
    public SetLanguageToggleView View { get; set; } = null!;

    [Inject]
    public SetLanguageOverwriteSignal SetLanguageOverwriteSignal { get; set; } = null!;

    [Inject]
    public DeviceUpdatedSignal LanguageUpdatedSignal { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    public override void OnRegister()
    {
        UpdateToggle();
        View.Toggle.Changed.AddListener(SetLanguageOverwrite);
        LanguageUpdatedSignal.AddListener(UpdateToggle);
    }

    public override void OnRemove()
    {
        View.Toggle.Changed.RemoveListener(SetLanguageOverwrite);
        LanguageUpdatedSignal.RemoveListener(UpdateToggle);
    }

    public void UpdateToggle() => View.Toggle.IsOn = WimoDevice.LanguageOverwrite == View.Language;

    public void SetLanguageOverwrite(bool status)
    {
        // Switching off dispatches nothing. If German is stored and its toggle is tapped off,
        // LanguageOverwrite still equals German, so UpdateToggle turns it on again.
        if (status)
            SetLanguageOverwriteSignal.Dispatch(View.Language, View.LanguageCode);
        UpdateToggle();
    }
}
