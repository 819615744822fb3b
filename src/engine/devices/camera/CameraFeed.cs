namespace Wimo.Engine;

/// <summary>
/// Shows the camera's picture in its rectangle, which should be the whole screen. The camera is open for just as long as
/// the feed is enabled and the app is not paused.
/// </summary>
/// <param name="lens">Takes on each picture's pose and field of view, so that a stage seen through it lines up.</param>
public sealed class CameraFeed(Camera? lens = null) : Graphic
{
    private const float UsualFieldOfView = 60;

    private bool isRefused;

    /// <summary>Where the camera's world lies in the scene, when the two are not the same.</summary>
    public Transform? Origin { get; init; }

    public CameraStatus Status => isRefused ? CameraStatus.Refused : Source.Status;

    /// <summary>There will be no picture: the camera is missing, was refused or has been unplugged.</summary>
    public bool HasFailed => Status is CameraStatus.Missing or CameraStatus.Refused or CameraStatus.Unplugged;

    public CameraFrame? Frame => Source.Frame;

    private static ICameraDevice Source => Device.Get<ICameraDevice>();

    protected internal override void OnEnable()
    {
        lens?.FieldOfView ??= UsualFieldOfView;
        Source.Recentre();
        Open();
    }

    protected internal override void Update()
    {
        Source.Poll();
        if (lens != null && Frame is { } frame)
            (lens.Transform.Position, lens.Transform.Rotation, lens.FieldOfView) = (
                Origin?.ToWorld(frame.Position) ?? frame.Position,
                (Origin?.Rotation ?? Quaternion.Identity) * frame.Rotation,
                frame.FieldOfView
            );
    }

    protected internal override void OnDisable() => Source.Close();

    protected internal override void OnApplicationPause(bool paused)
    {
        if (IsActiveAndEnabled && paused)
            Source.Close();
        else if (IsActiveAndEnabled && Source.Status == CameraStatus.Closed)
            Open();
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (Frame is { } frame)
            painter.Sprite(frame.Picture, rect, Color);
    }

    internal override Rect OpaqueArea(Painter painter, Rect rect) => Frame != null && Alpha >= 1 ? rect : default;

    private void Open() =>
        Device
            .Get<IPermissions>()
            .Request(
                Permission.Camera,
                granted =>
                {
                    isRefused = !granted;
                    if (granted && IsActiveAndEnabled)
                        Source.Open();
                }
            );
}
