namespace Wimo.Engine;

/// <summary>A marker in a picture, with its corners from its own top left.</summary>
public readonly record struct Sighting(Marker Marker, Quad Corners)
{
    /// <summary>
    /// The marker's middle in the camera's space, in metres, and its rotation: x runs to its right, z to its top, and y
    /// stands out of its face.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) Pose(int width, int height, float fieldOfView)
    {
        var focal = CameraFrame.FocalLength(height, fieldOfView);
        var mapping = Corners.Mapping();
        var (across, down) = (Seen(mapping.Across), Seen(mapping.Down));
        var middle = (Seen(mapping.Origin) + (across + down) / 2) * Marker.Side * 2 / (across.Length() + down.Length());

        var right = Vector3.Normalize(across);
        var face = Vector3.Normalize(Vector3.Cross(right, down));
        var axes = Matrix4x4.Create(new(right, 0), new(face, 0), new(Vector3.Cross(right, face), 0), Vector4.UnitW);
        return (middle, Quaternion.CreateFromRotationMatrix(axes));

        Vector3 Seen(Vector3 point) =>
            new((point.X - point.Z * width / 2) / focal, (point.Z * height / 2 - point.Y) / focal, point.Z);
    }
}
