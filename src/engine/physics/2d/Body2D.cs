namespace Wimo.Engine;

/// <summary>What moves a 2D body.</summary>
public enum BodyKind
{
    /// <summary>Gravity, forces and collisions.</summary>
    Dynamic,

    /// <summary>Only its own velocity, or whoever sets its position. It sets off triggers along the whole way.</summary>
    Kinematic,

    /// <summary>Nothing but whoever sets its position.</summary>
    Static,
}

/// <summary>Moves its object in the plane of the screen, with the colliders on that object. All in world units.</summary>
public sealed class Body2D : Component
{
    public BodyKind Kind { get; set; }
    public float Mass { get; set; } = 1;
    public float GravityScale { get; set; } = 1;

    /// <summary>The share of its speed that it loses, per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;
    public Vector2 Velocity { get; set; }

    /// <summary>In degrees per second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    internal Vector2 Force { get; set; }

    /// <summary>Pushes for the length of the next fixed step.</summary>
    public void AddForce(Vector2 force) => Force += force;

    protected internal override void OnEnable() => Simulation2D.Current.RigOf(Object).Owner = this;

    protected internal override void OnDisable() => Simulation2D.Current.RigOf(Object).Owner = null;
}
