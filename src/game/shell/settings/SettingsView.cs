/*
 * Holds the controls and signals of the settings page and handles the buttons that need no
 * command. SettingsScene fills in the controls and SettingsMediator the signals. Start writes the
 * version from a file into the label, and Update keeps the performance toggle equal to the real
 * frame rate.
 */
namespace WimoFramework.WimoGame;

/// <summary>The parents' settings page.</summary>
public class SettingsView : SceneMenuStateView
{
    public Toggle ShowHowToToggle = null!;
    public Toggle ShowHelpBubblesToggle = null!;
    public Toggle ShowNotificationToggle = null!;
    /// <summary>
    /// Null on a page that has no such toggle, in which case Update skips it.
    /// </summary>
    public Toggle? PerformanceToggle;
    public Label versionNumber = null!;

    public ResetDeviceSignal? ResetDeviceSignal { get; set; }
    public SetMenuStateConditionSignal? SetMenuStateConditionSignal { get; set; }
    public SetMenuStateTriggerSignal? SetMenuStateTriggerSignal { get; set; }

    public bool performanceMode => PerformanceMode.IsOn;

    public void HowToButton() => MenuNavigation.Machine?.SetBool(MenuStateCondition.HowToFromSettings, true);

    public void TogglePerformanceMode()
    {
        // Flips the live mode: at 60 frames a second this chooses false, the rate drops to 30, and
        // the log then reports False.
        PerformanceMode.Choose(!performanceMode);
        Log.Info($"Toggled Performance Mode: {performanceMode}");
    }

    public void PrivacyPressed()
    {
        SetMenuStateConditionSignal?.Dispatch(MenuStateCondition.FromSettings, true);
        SetMenuStateTriggerSignal?.Dispatch(MenuStateTrigger.Privacy);
    }

    /// <summary>
    /// Clears the condition that HowToButton sets, each time the page is enabled.
    /// </summary>
    protected override void OnEnable() => MenuNavigation.Machine?.SetBool(MenuStateCondition.HowToFromSettings, false);

    protected override void Start()
    {
        var path = WimoContentConstants.GetResourceFilePath(WimoContentConstants.WIMOVERSION_FILE);
        var version = new JSONDataService().ReadFromDisk<WimoVersion>(path);
        versionNumber.Text = $"V. {version.Version} [{version.BuildNumber}] PROD";
    }

    // Erasing the data changes the frame rate too.
    protected override void Update() => PerformanceToggle?.SetWithoutNotify(performanceMode);
}
