namespace WimoFramework.WimoGame;

/// <summary>The panel with a download's progress. A failed download reports nothing, so it watches for a bar that stands still.</summary>
public sealed class DLCDownloadView : BaseObjectMenuStateView
{
    private const float SecondsUntilStalled = 5;

    public Image progressBarImage = null!;
    public SceneObject underWay = null!;
    public SceneObject stalled = null!;

    private float lastProgress;

    public void ShowProgress(float share) =>
        (progressBarImage.FillAmount, lastProgress) = (Maths.Clamp01(share), Time.SinceStart);

    /// <summary>Without a network there is nothing to wait for.</summary>
    public void Begin(bool canDownload)
    {
        ShowProgress(0);
        if (!canDownload)
            lastProgress = float.NegativeInfinity;
        Update();
    }

    protected override void Update()
    {
        var standsStill = Time.SinceStart - lastProgress > SecondsUntilStalled;
        underWay.SetActive(!standsStill);
        stalled.SetActive(standsStill);
    }
}

/// <summary>Fills the bar from the current scene's download, and closes the panel when that is whole.</summary>
public sealed class DLCDownloadMediator : BaseObjectMenuStateMediator
{
    [Inject]
    public DLCDownloadView DLCDownloadView { get; set; } = null!;

    [Inject]
    public ContentDownloadProgressUpdatedSignal ContentDownloadProgressUpdatedSignal { get; set; } = null!;

    [Inject]
    public ContentUpdatedSignal ContentUpdatedSignal { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public CancelDownloadCurrentDLCSceneSignal CancelDownloadCurrentDLCSceneSignal { get; set; } = null!;

    [Inject]
    public DLCSceneModel DLCSceneModel { get; set; } = null!;

    [Inject]
    public DLCService DLCService { get; set; } = null!;

    public override BaseObjectMenuStateView BaseObjectMenuStateView => DLCDownloadView;

    protected override void MenuStateObjectEnabled()
    {
        DLCDownloadView.Begin(Http.IsReachable);
        ContentDownloadProgressUpdatedSignal.AddListener(DownloadProgressUpdated);
        ContentUpdatedSignal.AddListener(ContentUpdated);

        // A quick download can be over before the panel is up.
        if (DLCSceneModel.CurrentDLCScene is { } scene && DLCService.DLCPlayable(scene.Id))
            ContentUpdated(scene.ContentFile);
    }

    protected override void MenuStateObjectDisabled()
    {
        UnRegisterMenuStateDependentSignals();
        // The back key closes the panel without its cancel button.
        CancelDownloadCurrentDLCSceneSignal.Dispatch();
    }

    protected override void UnRegisterMenuStateDependentSignals()
    {
        ContentDownloadProgressUpdatedSignal.RemoveListener(DownloadProgressUpdated);
        ContentUpdatedSignal.RemoveListener(ContentUpdated);
    }

    private void ContentUpdated(string fileName) => DownloadProgressUpdated(fileName, 1);

    private void DownloadProgressUpdated(string fileName, double progress)
    {
        // While the panel is closing, "Next" would be taken as the list's Play.
        if (fileName != DLCSceneModel.CurrentDLCScene?.ContentFile || MenuNavigation.StateName != Name)
            return;
        DLCDownloadView.ShowProgress((float)progress);
        if (progress < 1)
            return;
        PlayWimoSFXSignal.Dispatch("SFX_Sparkle");
        SetMenuStateTriggerSignal.Dispatch(MenuStateTrigger.Next);
    }
}

/// <summary>Marks the download panel's cancel button.</summary>
public sealed class DLCSceneSelectCancelButtonView : View
{
    public Button Button => field ??= Object.Get<Button>();
}

/// <summary>Cancels the current download on a click.</summary>
public sealed class DLCSceneSelectCancelButtonMediator : Mediator
{
    [Inject]
    public DLCSceneSelectCancelButtonView DLCCancelButtonView { get; set; } = null!;

    [Inject]
    public CancelDownloadCurrentDLCSceneSignal CancelDownloadCurrentDLCSceneSignal { get; set; } = null!;

    public override void OnRegister() => DLCCancelButtonView.Button.Clicked.AddListener(DLCCancelButtonPressed);

    public override void OnRemove() => DLCCancelButtonView.Button.Clicked.RemoveListener(DLCCancelButtonPressed);

    private void DLCCancelButtonPressed() => CancelDownloadCurrentDLCSceneSignal.Dispatch();
}
