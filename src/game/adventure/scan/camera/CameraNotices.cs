namespace WimoFramework.WimoGame;

/// <summary>Shows the hints that suit the kind of camera, or says why there is no picture.</summary>
public sealed class CameraNotices(CameraFeed feed) : Component
{
    public SceneObject keyHints = null!;
    public SceneObject webcamHints = null!;
    public SceneObject failure = null!;
    public WimoLocalizedTextView reason = null!;

    /// <summary>What asks the family to aim the camera, which makes no sense without one.</summary>
    public SceneObject aiming = null!;

    /// <summary>True once the camera has done its job, so that losing it no longer matters.</summary>
    public Func<bool> IsDone = static () => false;

    protected override void Update()
    {
        var (isRunning, isDrawn) = (feed.Status == CameraStatus.Running, Device.Get<ICameraDevice>().IsDrawn);
        keyHints.SetActive(isRunning && isDrawn);
        webcamHints.SetActive(isRunning && !isDrawn);

        var isStuck = feed.HasFailed && !IsDone();
        if (isStuck && !failure.ActiveSelf)
            reason.Key = feed.Status switch
            {
                CameraStatus.Refused => "scan_camera_refused",
                CameraStatus.Unplugged => "scan_camera_unplugged",
                _ => "scan_camera_missing",
            };
        failure.SetActive(isStuck);
        aiming.SetActive(!isStuck);
    }
}
