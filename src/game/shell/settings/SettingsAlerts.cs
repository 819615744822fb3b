namespace WimoFramework.WimoGame;

/// <summary>An erase prompt that needs no mediator: it uses the signal that the settings view was given.</summary>
public sealed class SettingsAlerts : Component
{
    public required SettingsView settingsView;
    public required Animator alertAnimator;

    public void OpenPrompt() => alertAnimator.SetBool(ResetAlertsView.ENABLE, true);

    public void ClosePrompt(bool confirm)
    {
        if (confirm)
            EraseModel();
        alertAnimator.SetBool(ResetAlertsView.ENABLE, false);
    }

    public void EraseModel() => settingsView.ResetDeviceSignal?.Dispatch();
}
