namespace WimoFramework.WimoGame;

/// <summary>Notes when a game was last started.</summary>
public sealed class LogLastPlayedTimeCommand : Command
{
    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override void Execute() => WimoDeviceSession.LastPlayedTime = Time.UtcNow;
}
