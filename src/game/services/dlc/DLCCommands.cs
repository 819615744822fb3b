namespace WimoFramework.WimoGame;

/// <summary>Makes a scene the screen's current one, and the one to load next in place of its built-in twin.</summary>
public sealed class SetDLCSceneCommand : Command
{
    [Inject]
    public string DLCSceneId { get; set; } = null!;

    [Inject]
    public DLCService DLCService { get; set; } = null!;

    [Inject]
    public DLCSceneModel DLCSceneModel { get; set; } = null!;

    public override void Execute()
    {
        DLCSceneModel.CurrentDLCScene = DLCService.GetDLCSetting(DLCSceneId);
        DLCService.SetDLCScene(DLCSceneId);
    }
}

/// <summary>Starts the download of a scene that is not on the device yet.</summary>
public sealed class DownloadDLCSceneCommand : Command
{
    [Inject]
    public string DLCSceneId { get; set; } = null!;

    [Inject]
    public DLCService DLCService { get; set; } = null!;

    public override void Execute() => DLCService.DownloadDLC(DLCSceneId);
}

/// <summary>Cancels the download of the screen's current scene, if there is one.</summary>
public sealed class CancelDownloadCurrentDLCSceneCommand : Command
{
    [Inject]
    public DLCService DLCService { get; set; } = null!;

    [Inject]
    public DLCSceneModel DLCSceneModel { get; set; } = null!;

    public override void Execute()
    {
        if (DLCSceneModel.CurrentDLCScene is { } scene)
            DLCService.CancelDownloadDLC(scene.Id);
    }
}
