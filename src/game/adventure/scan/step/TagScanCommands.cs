namespace WimoFramework.WimoGame;

/// <summary>Asks for a tag to be chosen and scanned.</summary>
public sealed class StartTagScanSignal : Signal;

/// <summary>The tracker could not be started.</summary>
public sealed class TagInitFailedSignal : Signal;

/// <summary>Chooses the tag of one of the selected pieces of equipment.</summary>
public sealed class StartTagScanCommand : Command
{
    [Inject]
    public SetTagToScanAtViewSignal SetTagToScanAtViewSignal { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public ToggleTagSignal ToggleTagSignal { get; set; } = null!;

    public override void Execute()
    {
        if (WimoDeviceSession.SelectedEquipments.Count == 0)
            return;
        WimoDeviceSession.TagToScan = Dice.Pick(WimoDeviceSession.SelectedEquipments).TagType;
        ToggleTagSignal.Dispatch(true);
        SetTagToScanAtViewSignal.Dispatch();
    }
}

/// <summary>Notes when the family last learned that the camera does not work.</summary>
public sealed class TagInitFailedCommand : Command
{
    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override void Execute() => WimoDeviceSession.LastCameraReminderTime = Time.UtcNow;
}
