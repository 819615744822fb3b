namespace Wimo.Engine;

/// <summary>A place on a surface; the rotation's up axis stands on it.</summary>
public readonly record struct PlaneHit(Vector3 Position, Quaternion Rotation);

[Flags]
public enum PlaneKinds
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}

/// <summary>Estimates the flat surfaces around the camera, in the camera's world.</summary>
public interface IPlaneDetector
{
    bool IsSupported { get; }

    /// <summary>Where a ray first meets a surface of those kinds.</summary>
    PlaneHit? Raycast(Ray ray, PlaneKinds kinds);
}
