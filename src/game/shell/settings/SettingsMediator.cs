/*
 * Carries values between the settings page and the device record. Toggle changes are dispatched as
 * signals whose commands store them, and SetupSceneDependentMenu copies the stored flags back into
 * the toggles and hands the view the signals it dispatches itself. ContainerSettingsMediator
 * reuses this class for a page with a single toggle by overriding the three scene-dependent
 * methods and the view property.
 */
namespace WimoFramework.WimoGame;

/// <summary>Connects the stored switches of the settings page to their commands.</summary>
public class SettingsMediator : SceneMenuStateMediator
{
    /// <summary>
    /// Virtual so that a subclass can keep its own view type, while the code here still reaches the
    /// view through this property.
    /// </summary>
    [Inject]
    public virtual SettingsView SettingsView { get; set; } = null!;

    [Inject]
    public EnableHelpBubblesSignal EnableHelpBubblesSignal { get; set; } = null!;

    [Inject]
    public EnableHowToSignal EnableHowToSignal { get; set; } = null!;

    [Inject]
    public EnableNotificationsSignal EnableNotificationsSignal { get; set; } = null!;

    [Inject]
    public ResetDeviceSignal ResetDeviceSignal { get; set; } = null!;

    [Inject]
    public DeviceUpdatedSignal DeviceUpdatedSignal { get; set; } = null!;

    [Inject]
    public SetMenuStateConditionSignal SetMenuStateConditionSignal { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    public override SceneMenuStateView View => SettingsView;

    public override string SceneName => WimoScene.Settings;

    public override void OnRegister()
    {
        base.OnRegister();
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.FromSettings, true);

        // Erasing the data puts the flags back while the page is showing.
        DeviceUpdatedSignal.AddListener(SetupSceneDependentMenu);
    }

    public override void OnRemove()
    {
        DeviceUpdatedSignal.RemoveListener(SetupSceneDependentMenu);
        base.OnRemove();
    }

    public void EnableHowTo(bool status)
    {
        // Sent before the dispatch, because it reports the stored value beside the new one and
        // EnableHowToCommand overwrites the stored one.
        WimoEventManager.SendSettingsEvent("How To Enabled", $"{WimoDevice.HowToEnabled}", $"{status}");
        EnableHowToSignal.Dispatch(status);
    }

    /// <summary>
    /// No event is sent here, since EnableHelpBubblesCommand reports the change itself; the
    /// notifications command does the same.
    /// </summary>
    public void EnableHelpBubbles(bool status) => EnableHelpBubblesSignal.Dispatch(status);

    public void EnableNotifications(bool status) => EnableNotificationsSignal.Dispatch(status);

    /// <summary>
    /// Each listener added here needs its match in UnRegisterSceneDependentSignals, so a subclass
    /// that overrides one must override the other.
    /// </summary>
    protected override void RegisterSceneDependentSignals()
    {
        SettingsView.ShowHowToToggle.Changed.AddListener(EnableHowTo);
        SettingsView.ShowHelpBubblesToggle.Changed.AddListener(EnableHelpBubbles);
        SettingsView.ShowNotificationToggle.Changed.AddListener(EnableNotifications);
    }

    protected override void UnRegisterSceneDependentSignals()
    {
        SettingsView.ShowHowToToggle.Changed.RemoveListener(EnableHowTo);
        SettingsView.ShowHelpBubblesToggle.Changed.RemoveListener(EnableHelpBubbles);
        SettingsView.ShowNotificationToggle.Changed.RemoveListener(EnableNotifications);
    }

    /// <summary>
    /// Also runs on every DeviceUpdatedSignal while the page is registered, so it must stay safe to
    /// repeat; it only assigns.
    /// </summary>
    protected override void SetupSceneDependentMenu()
    {
        SettingsView.ShowHowToToggle.IsOn = WimoDevice.HowToEnabled;
        SettingsView.ShowHelpBubblesToggle.IsOn = WimoDevice.HelpBubblesEnabled;
        SettingsView.ShowNotificationToggle.IsOn = WimoDevice.NotificationsEnabled;
        // Until these are assigned, the view's signal properties are null and its calls through
        // them do nothing.
        SettingsView.SetMenuStateConditionSignal = SetMenuStateConditionSignal;
        SettingsView.SetMenuStateTriggerSignal = SetMenuStateTriggerSignal;
        SettingsView.ResetDeviceSignal = ResetDeviceSignal;
    }
}
