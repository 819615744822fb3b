namespace WimoFramework.WimoGame;

/// <summary>The bindings of the reduced settings page, which has only the reminders' switch and the erase prompt.</summary>
public sealed class ContainerSettingsContext(ContextView view) : SettingsContext(view)
{
    protected override void BindViews()
    {
        base.BindViews();
        Mediators.Bind<ContainerSettingsView, ContainerSettingsMediator>();
    }
}

/// <summary>The view of the reduced settings page.</summary>
public sealed class ContainerSettingsView : SettingsView;

/// <summary>Connects the one switch of the reduced settings page.</summary>
public sealed class ContainerSettingsMediator : SettingsMediator
{
    [Inject]
    public ContainerSettingsView ContainerSettingsView { get; set; } = null!;

    public override SettingsView SettingsView
    {
        get => ContainerSettingsView;
        set => ContainerSettingsView = (ContainerSettingsView)value;
    }

    protected override void RegisterSceneDependentSignals() =>
        SettingsView.ShowNotificationToggle.Changed.AddListener(EnableNotifications);

    protected override void UnRegisterSceneDependentSignals() =>
        SettingsView.ShowNotificationToggle.Changed.RemoveListener(EnableNotifications);

    protected override void SetupSceneDependentMenu()
    {
        SettingsView.ShowNotificationToggle.IsOn = WimoDevice.NotificationsEnabled;
        SettingsView.ResetDeviceSignal = ResetDeviceSignal;
    }
}
