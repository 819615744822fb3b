/*
 * Applies the injected WimoDevice record when the start screen's menu is set up, passing its
 * values to localization, the menu state machine, the audio mixer and two signals. The record
 * itself changes in one place, where ActivationTimes goes up by one.
 */
namespace WimoFramework.WimoGame;

/// <summary>Applies the device record's language, volumes and menu conditions, and counts the app's activations.</summary>
public sealed class StartMediator : SceneMenuStateMediator
{
    [Inject]
    public StartView StartView { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public DeviceUpdatedSignal LanguageUpdatedSignal { get; set; } = null!;

    [Inject]
    public EnableHowToSignal EnableHowToSignal { get; set; } = null!;

    [Inject]
    public SetWimoBackgroundCanvas SetWimoBackgroundCanvas { get; set; } = null!;

    [Inject(WimoMenuConstants.WIMO_STATE_MACHINE)]
    public WimoAnimator MenuStateAnimator { get; set; } = null!;

    public override SceneMenuStateView View => StartView;

    public override string SceneName => WimoScene.Start;

    protected override void SetupSceneDependentMenu()
    {
        // The language is set before the signal goes out, so listeners that refresh their texts
        // find the new one.
        Localization.SetLanguage(WimoDevice.LanguageCodeOverwrite);
        LanguageUpdatedSignal.Dispatch();
        // True while the stored version is behind the required one, so the condition is set when
        // agreement is still due.
        var mustAgree = WimoDevice.permissionAgreementVersion < WimoGameConstants.PERMISSION_AGREEMENT_VERSION;
        MenuStateAnimator.SetBool(MenuStateCondition.PrivacyAndPermissionsSeen, mustAgree);
        EnableHowToSignal.Dispatch(WimoDevice.HowToEnabled);
        SetWimoBackgroundCanvas.Dispatch(0);
        WimoDevice.ActivationTimes++;
        AudioServices.audioMixer.SetFloat(AudioScene.MusicVolume, Decibels(WimoDevice.isMusicActive));
        AudioServices.audioMixer.SetFloat(AudioScene.EffectsVolume, Decibels(WimoDevice.isSFXActive));
        StartView.PlayAudio();
    }

    /// <summary>
    /// Mixer levels are in decibels: -80 is practically silence, and 1 is just above unchanged
    /// loudness.
    /// </summary>
    private static float Decibels(bool audible) => audible ? 1 : -80;
}
