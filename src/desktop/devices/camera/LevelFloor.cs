namespace Wimo.Desktop;

/// <summary>Stands in for plane detection: one level floor under the camera, known a few steps far.</summary>
internal sealed class LevelFloor(CameraMode mode) : IPlaneDetector
{
    private const float FurthestMetres = 5.5f;

    public bool IsSupported => mode != CameraMode.Off;

    public PlaneHit? Raycast(Ray ray, PlaneKinds kinds)
    {
        var distance = -ray.Origin.Y / ray.Direction.Y;
        return
            (kinds & PlaneKinds.Horizontal) != 0
            && Device.Get<ICameraDevice>().Status == CameraStatus.Running
            && distance is > 0 and <= FurthestMetres
            ? new PlaneHit(ray.At(distance), Quaternion.Identity)
            : null;
    }
}
