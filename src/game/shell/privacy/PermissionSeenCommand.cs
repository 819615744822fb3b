namespace WimoFramework.WimoGame;

/// <summary>Stores that the current version of the permissions agreement was accepted.</summary>
public sealed class PermissionSeenCommand : Command
{
    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    public override void Execute()
    {
        WimoDevice.permissionAgreementVersion = WimoGameConstants.PERMISSION_AGREEMENT_VERSION;
        DataService.Save<WimoDevice>();
    }
}
