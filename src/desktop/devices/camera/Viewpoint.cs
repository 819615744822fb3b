namespace Wimo.Desktop;

/// <summary>Where the phone is held and which way it points. Angles are degrees: to the right, and downwards.</summary>
internal readonly record struct Viewpoint(Vector2 Place, float Yaw, float Pitch)
{
    public const float FieldOfView = 60;
    public static readonly Viewpoint Start = new(default, 0, 10);

    private const float EyeHeight = 1.3f;
    private const float HighestPitch = -25;
    private const float LowestPitch = 60;

    // A second's worth of a held key.
    private const float TurnDegrees = 60;
    private const float TiltDegrees = 40;
    private const float WalkMetres = 2;

    public Vector3 Position => new(Place.X, EyeHeight, Place.Y);
    public Quaternion Rotation => Maths.Euler(Pitch, Yaw, 0);

    /// <summary>After this frame's arrow keys and right-button drag.</summary>
    public Viewpoint Looked()
    {
        var dragged = Input.Current.LookDelta * FieldOfView / Display.Height;
        var tilt = Axis(Key.Up, Key.Down) * TiltDegrees - dragged.Y;
        return this with
        {
            Yaw = Yaw + Axis(Key.Left, Key.Right) * TurnDegrees + dragged.X,
            Pitch = Math.Clamp(Pitch + tilt, HighestPitch, LowestPitch),
        };
    }

    /// <summary>After this frame's W, A, S and D.</summary>
    public Viewpoint Walked()
    {
        var step = Maths.Direction(90 - Yaw) * Axis(Key.S, Key.W) + Maths.Direction(-Yaw) * Axis(Key.A, Key.D);
        return step == default ? this : this with { Place = Playground.Reachable(Place + step * WalkMetres) };
    }

    /// <summary>This frame's seconds, signed by which of two opposed keys is held.</summary>
    private static float Axis(Key less, Key more) =>
        ((Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0)) * Time.UnscaledDelta;
}
