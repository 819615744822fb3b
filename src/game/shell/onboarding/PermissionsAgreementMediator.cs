/*
 * Marks the agreement as viewed as soon as its menu is set up, without waiting for an answer. The
 * mark goes into the device record, which is saved, and to the menu's state machine, while the
 * view is given the injected signal.
 */
namespace WimoFramework.WimoGame;

/// <summary>Records that the agreement was shown.</summary>
public sealed class PermissionsAgreementMediator : SceneMenuStateMediator
{
    [Inject]
    public PermissionsAgreementView PermissionsAgreementView { get; set; } = null!;

    [Inject]
    public PermissionSeenSignal PermissionSeenSignal { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject(WimoMenuConstants.WIMO_STATE_MACHINE)]
    public WimoAnimator MenuStateAnimator { get; set; } = null!;

    public override SceneMenuStateView View => PermissionsAgreementView;

    public override string SceneName => WimoScene.PermissionsAgreement;

    protected override void SetupSceneDependentMenu()
    {
        WimoDevice.PermissionsAgreementViewed = true;
        PermissionsAgreementView.PermissionSeenSignal = PermissionSeenSignal;
        // Has to follow the change to WimoDevice, or the file would keep the old value.
        DataService.Save<WimoDevice>();
        // Has no effect while the state machine is missing or off; the device record still holds
        // the mark.
        MenuStateAnimator.SetBool(MenuStateCondition.PermissionsAgreementViewed, true);
    }
}
