namespace WimoFramework.WimoGame;

/// <summary>Gives every profile a fresh session for this run.</summary>
public sealed class StartNewSessionCommand : Command
{
    /// <summary>Wanted here so that the device session begins at start-up.</summary>
    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    public override void Execute()
    {
        foreach (var profile in WimoAccount.WimoProfiles)
            profile.WimoProfileSession = new WimoProfileSession();
    }
}
