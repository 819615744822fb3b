namespace WimoFramework.WimoGame;

/// <summary>Fetches a label's text again whenever its key or the language changes.</summary>
public sealed class WimoLocalizedTextMediator : Mediator
{
    [Inject]
    public WimoLocalizedTextView View { get; set; } = null!;

    [Inject]
    public DeviceUpdatedSignal LanguageUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        UpdateKey();
        View.TextKeyUpdatedSignal.AddListener(UpdateKey);
        LanguageUpdatedSignal.AddListener(UpdateKey);
    }

    public override void OnRemove()
    {
        View.TextKeyUpdatedSignal.RemoveListener(UpdateKey);
        LanguageUpdatedSignal.RemoveListener(UpdateKey);
    }

    /// <summary>A label that has no key yet stays empty.</summary>
    public void UpdateKey()
    {
        if (!View.IsDestroyed)
            View.Text.Text = View.Key == "" ? "" : Localization.GetText(View.Key);
    }
}
