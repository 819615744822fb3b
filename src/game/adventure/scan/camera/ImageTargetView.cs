namespace WimoFramework.WimoGame;

/// <summary>Marks the object through which a game scene runs the tracker.</summary>
public sealed class ImageTargetView : View;

/// <summary>Runs the tracker for as long as its view lives, and switches its camera on request.</summary>
public sealed class ImageTargetMediator : Mediator
{
    [Inject]
    public ImageTargetView ImageTargetView { get; set; } = null!;

    [Inject]
    public TagInitFailedSignal TagInitFailedSignal { get; set; } = null!;

    [Inject]
    public ToggleARCameraSignal ToggleARCameraSignal { get; set; } = null!;

    public override void OnRegister()
    {
        // Listening comes first, since the tracker fails at once if it is going to.
        ImageTracker.Current.InitFailed.AddListener(TagInitFailed);
        ImageTracker.Current.Initialize();
        ToggleARCameraSignal.AddListener(ToggleTagScan);
    }

    public override void OnRemove()
    {
        ImageTracker.Current.Deinitialize();
        ImageTracker.Current.InitFailed.RemoveListener(TagInitFailed);
        ToggleARCameraSignal.RemoveListener(ToggleTagScan);
    }

    public void TagInitFailed(TrackerError error) => TagInitFailedSignal.Dispatch();

    public void ToggleTagScan(bool status) => Scenes.Find<ImageTrackerBehaviour>()?.Enabled = status;
}
