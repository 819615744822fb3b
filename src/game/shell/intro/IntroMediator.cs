/*
 * Fills the main menu's view with the injected services, then has it check the islands, play its
 * music and track the weather. Registration also starts a routine that, if the bonus character is
 * still locked after enough activations, leads the family to the how-to. The view does the work on
 * the menu itself, while this class talks to the state machine through signals.
 */
namespace WimoFramework.WimoGame;

/// <summary>Starts the main menu, and now and then reminds the family of the character that is still to be unlocked.</summary>
public sealed class IntroMediator : SceneMenuStateMediator
{
    /// <summary>
    /// The count has to exceed this: with the fish locked, 2 activations give no reminder and 3 do.
    /// </summary>
    private const int ActivationsWithoutReminder = 2;
    private const float ReminderDelay = 2.5f;

    [Inject]
    public IntroView IntroView { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject(WimoMenuConstants.WIMO_STATE_MACHINE)]
    public WimoAnimator MenuStateAnimator { get; set; } = null!;

    [Inject]
    public LocalizationService LocalizationService { get; set; } = null!;

    [Inject]
    public SetMenuStateConditionSignal SetMenuStateConditionSignal { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public SetWimoBackgroundCanvas setWimoBackgroundCanvas { get; set; } = null!;

    public override SceneMenuStateView View => IntroView;

    public override string SceneName => WimoScene.Intro;

    private bool IsReminderDue => IsReminderDueOn(WimoDevice);

    public static bool IsReminderDueOn(WimoDevice device) =>
        !device.FishUnlocked && device.ActivationTimes > ActivationsWithoutReminder;

    public override void OnRegister()
    {
        // The view's properties are null until set here, so this has to come before
        // CheckForShinyCharacters and TrackWeather, which use the device, the session, the data
        // service and the audio.
        IntroView.DataService = DataService;
        IntroView.WimoDeviceSession = WimoDeviceSession;
        IntroView.menuState = MenuStateAnimator;
        IntroView.WimoDevice = WimoDevice;
        IntroView.LocalizationService = LocalizationService;
        IntroView.AudioServices = AudioServices;
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.FromSettings, false);
        IntroView.CheckForShinyCharacters();
        IntroView.TrackWeather();
        base.OnRegister();
        StartRoutine(OskoCheck());
        setWimoBackgroundCanvas.Dispatch(1);
        if (!ARBaseView.hasCheckedForARCompatibility)
            ARBaseView.S_CheckSuportedTech();
    }

    public IEnumerator OskoCheck()
    {
        if (IsReminderDue)
            IntroView.BlockImage?.SetActive(true);
        yield return Wait.Seconds(ReminderDelay);
        Log.Info($"[IntroMediator]: FishUnlocked: {WimoDevice.FishUnlocked}\nOskoDevice: {WimoDevice.OskoMainMenu}\n");
        // Asked again after the wait, so a character unlocked in the meantime brings no reminder.
        // The blocker goes away in either case.
        if (IsReminderDue)
            Remind();
        IntroView.BlockImage?.SetActive(false);
    }

    private void Remind()
    {
        WimoDevice.OskoMainMenu = true;
        // The count has to climb past the limit again before the next reminder.
        WimoDevice.ActivationTimes = 0;
        // The condition goes out before the trigger, so that it is already set when the trigger is
        // handled.
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.HowToFromSettings, true);
        SetMenuStateTriggerSignal.Dispatch(MenuStateTrigger.No);
        WimoDevice.LastOskoApperanceMain = Time.UtcNow.AddDays(1);
        DataService.Save();
    }
}
