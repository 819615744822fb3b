/*
 * Hooks into the tracker's Started and Paused events between Start and OnDestroy; a start, or a
 * pause event that carries false, sets the focus mode to continuous.
 */
namespace WimoFramework.WimoGame;

/// <summary>Keeps the tracker's camera focusing by itself, from its start and after every pause.</summary>
public sealed class ImageTargetCameraSetup : Component
{
    public void OnImageTargetStarted() => Device.Get<ICameraDevice>().FocusMode = FocusMode.ContinuousAuto;

    public void OnPaused(bool paused)
    {
        // Going into a pause needs nothing; only the way out sets the focus again.
        if (!paused)
            OnImageTargetStarted();
    }

    protected override void Start()
    {
        ImageTracker.Current.Started.AddListener(OnImageTargetStarted);
        ImageTracker.Current.Paused.AddListener(OnPaused);
    }

    protected override void OnDestroy()
    {
        ImageTracker.Current.Started.RemoveListener(OnImageTargetStarted);
        ImageTracker.Current.Paused.RemoveListener(OnPaused);
    }
}
