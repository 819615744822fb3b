namespace Wimo.Engine;

/// <summary>Lets its object fall and tumble in space, bumping into nothing. All in world units.</summary>
public sealed class Body3D : Component
{
    /// <summary>A kinematic body is not moved. Becoming one brings it to rest.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }
    }

    public float GravityScale { get; set; } = 1;
    public Vector3 Velocity { get; set; }

    /// <summary>The axis of the spin, as long as its speed in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>In radians per second. Much faster, and a spin is seen as flicker.</summary>
    public float MaxAngularSpeed { get; set; } = 15;

    protected internal override void FixedUpdate()
    {
        if (IsKinematic)
            return;
        Velocity += Physics3D.Gravity * GravityScale * Time.Delta;
        Transform.Position += Velocity * Time.Delta;

        var speed = AngularVelocity.Length();
        if (speed == 0)
            return;
        var turn = Quaternion.CreateFromAxisAngle(
            AngularVelocity / speed,
            MathF.Min(speed, MaxAngularSpeed) * Time.Delta
        );
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}
