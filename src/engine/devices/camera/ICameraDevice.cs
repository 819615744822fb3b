namespace Wimo.Engine;

public enum CameraStatus
{
    Closed,

    /// <summary>Open, but without a picture yet.</summary>
    Starting,
    Running,

    /// <summary>The phone has no camera.</summary>
    Missing,
    Refused,
    Unplugged,
}

public enum FocusMode
{
    Normal,

    /// <summary>Focuses once, on what is in view.</summary>
    TriggerAuto,
    ContinuousAuto,
}

/// <summary>The phone's camera. Its world is measured in metres, with a level floor at y = 0.</summary>
public interface ICameraDevice
{
    bool IsPresent { get; }

    /// <summary>The picture is drawn, and the arrow keys look around in it. Known once the camera is open.</summary>
    bool IsDrawn { get; }

    CameraStatus Status { get; }

    /// <summary>The newest picture while the camera is running; the same object until there is a newer one.</summary>
    CameraFrame? Frame { get; }

    FocusMode FocusMode { get; set; }
    bool Torch { get; set; }

    void Open();

    /// <summary>Once a frame while the camera is open.</summary>
    void Poll();

    /// <summary>Puts the camera back where it started: above the origin, looking along z and a little down.</summary>
    void Recentre();

    /// <summary>Points the camera further down, or up when negative, where no hand holds it.</summary>
    void Tilt(float degrees) { }

    void Close();
}
