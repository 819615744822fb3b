namespace WimoFramework.WimoGame;

/// <summary>The place to set up the cloud's messaging, which needs nothing on this platform.</summary>
public sealed class SetTrackingServicesCommand : Command
{
    [Inject]
    public CloudTokenReceivedSignal CloudTokenReceivedSignal { get; set; } = null!;

    [Inject]
    public CloudDataReceivedSignal CloudDataReceivedSignal { get; set; } = null!;

    public override void Execute() => SetupCloudService();

    private static void SetupCloudService() => Log.Info("[SetTrackingServicesCommand] Setting up the cloud service.");
}
