namespace WimoFramework.WimoGame;

/// <summary>Keeps the family's answer about tags for this run, and reports it.</summary>
public sealed class EnableTagCommand : Command
{
    [Inject]
    public bool Status { get; set; }

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override void Execute()
    {
        WimoDeviceSession.TagEnabled = Status;
        WimoEventManager.SendIsWimoEvent(Status);
    }
}

/// <summary>Forgets an earlier answer about tags.</summary>
public sealed class DisableTagScanMenuConditionCommand : Command
{
    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override void Execute() => WimoDeviceSession.TagEnabled = false;
}

/// <summary>Keeps the choice of what a scanned tag unlocks.</summary>
public sealed class SelectWimoTagAnimationStyleCommand : Command
{
    [Inject]
    public WimoTagAnimationMode WimoTagAnimationMode { get; set; }

    [Inject]
    public Func<SceneObject>? TagUnlockAnimationObject { get; set; }

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override void Execute()
    {
        WimoDeviceSession.WimoTagAnimationMode = WimoTagAnimationMode;
        WimoDeviceSession.TagUnlockAnimationObject = TagUnlockAnimationObject;
    }
}

/// <summary>Removes the camera that the image tracker leaves behind.</summary>
public sealed class RemoveImageTrackerCommand : Command
{
    public override void Execute() => Scenes.Find("TextureBufferCamera")?.Destroy();
}
