/*
 * Keeps one list entry's buttons in step with whether its scene is on the device, and turns clicks
 * into signals that carry the entry's id. The state is worked out once on registering and again
 * whenever a content file is updated, so Download gives way to Play when the scene arrives.
 */
namespace WimoFramework.WimoGame;

/// <summary>Offers an entry's scene to download, or to play once it is on the device.</summary>
public sealed class DLCSceneSelectButtonMediator : Mediator
{
    [Inject]
    public DLCSceneSelectButtonView View { get; set; } = null!;

    [Inject]
    public SetDLCSceneSignal SetDLCSceneSignal { get; set; } = null!;

    [Inject]
    public DownloadDLCSceneSignal DownloadDLCSceneSignal { get; set; } = null!;

    [Inject]
    public ContentUpdatedSignal ContentUpdatedSignal { get; set; } = null!;

    [Inject]
    public DLCService DLCService { get; set; } = null!;

    public override void OnRegister()
    {
        ContentUpdatedSignal.AddListener(UpdateButtonStatus);
        View.PlayButton.Clicked.AddListener(SetDLC);
        View.AboutButton.Clicked.AddListener(AboutDLC);
        View.DownloadButton.Clicked.AddListener(DownloadDLC);
        UpdateButtonStatus("");
    }

    /// <summary>
    /// Mirrors OnRegister; a listener left on ContentUpdatedSignal would go on changing the buttons
    /// of a removed entry.
    /// </summary>
    public override void OnRemove()
    {
        ContentUpdatedSignal.RemoveListener(UpdateButtonStatus);
        View.PlayButton.Clicked.RemoveListener(SetDLC);
        View.AboutButton.Clicked.RemoveListener(AboutDLC);
        View.DownloadButton.Clicked.RemoveListener(DownloadDLC);
    }

    private void SetDLC() => SetDLCSceneSignal.Dispatch(View.dlcIDString);

    /// <summary>
    /// The about panel reads the model's current scene, which SetDLCSceneCommand sets, so About
    /// selects the scene just as Play does.
    /// </summary>
    private void AboutDLC() => SetDLC();

    private void DownloadDLC() => DownloadDLCSceneSignal.Dispatch(View.dlcIDString);

    /// <summary>
    /// The file name is not read: any content update makes the entry ask DLCService again about its
    /// own scene.
    /// </summary>
    private void UpdateButtonStatus(string fileName)
    {
        var id = View.dlcIDString;
        if (id == "")
        {
            foreach (var button in new[] { View.PlayButton, View.DownloadButton, View.AboutButton })
                button.Object.SetActive(false);
            View.textComingSoon.Object.SetActive(true);
            return;
        }
        // An id without settings is logged, and the buttons keep the state they had.
        if (DLCService.GetDLCSetting(id) is not { } scene)
        {
            Log.Error($"[DLCSceneSelectButtonMediator] DLCSCene data not found for dlcIDString: {id}");
            return;
        }
        var playable = DLCService.DLCPlayable(id);
        View.DLCScene = scene;
        View.textComingSoon.Object.SetActive(false);
        View.PlayButton.Object.SetActive(playable);
        View.DownloadButton.Object.SetActive(!playable);
    }
}
