namespace WimoFramework.WimoGame;

/// <summary>When the camera fails, says why and leads to the end of the visit, so that the island is still won.</summary>
public sealed class CameraWatch(ARSceneView screen, CameraFeed feed, Animator graph, Label reason) : Component
{
    /// <summary>A photo that was taken can still be saved and shared.</summary>
    private bool NeedsCamera => !graph.IsIn(nameof(ARStates.ReviewPhoto)) && !graph.IsIn(nameof(ARStates.SharePhoto));

    protected override void Update()
    {
        if (!feed.HasFailed || !NeedsCamera)
            return;
        reason.Text = Localization.GetText(
            feed.Status switch
            {
                CameraStatus.Refused => "ar_camera_refused",
                CameraStatus.Unplugged => "ar_camera_unplugged",
                _ => "ar_camera_missing",
            }
        );
        screen.ARNotSupported();
        if (!graph.IsIn(nameof(ARStates.RestoredArtifact)))
            graph.SetTrigger(ARParameter.CameraLost);
        Enabled = false;
    }
}
