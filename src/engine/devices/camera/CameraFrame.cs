namespace Wimo.Engine;

/// <summary>One picture of the camera, in the shape of the screen, and where it was taken from.</summary>
/// <param name="develop">Gives the pixels. It is called once at most, so a picture that nobody wants costs nothing.</param>
public sealed class CameraFrame(Vector3 position, Quaternion rotation, float fieldOfView, Func<Texture> develop)
{
    private Texture? picture;

    public Vector3 Position { get; } = position;
    public Quaternion Rotation { get; } = rotation;

    /// <summary>From the picture's bottom to its top, in degrees.</summary>
    public float FieldOfView { get; } = fieldOfView;

    /// <summary>The camera uses the texture again for a later frame: copy what has to last.</summary>
    public Texture Picture => picture ??= develop();

    /// <summary>The distance, in pixels, from which a picture of that height is seen at that field of view.</summary>
    public static float FocalLength(int height, float fieldOfView) => height / 2f / float.TanPi(fieldOfView / 360);
}
