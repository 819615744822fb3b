namespace Wimo.Desktop;

/// <summary>Where an open camera gets its pictures from.</summary>
internal interface IPictureSource : IDisposable
{
    CameraStatus Status { get; }

    /// <summary>A picture in the screen's shape, or null when there is none newer than the last.</summary>
    CameraFrame? Next(Viewpoint viewpoint, Vector2 screenSize);
}
