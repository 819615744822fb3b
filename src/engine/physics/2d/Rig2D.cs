using nkast.Aether.Physics2D.Dynamics;

namespace Wimo.Engine;

/// <summary>
/// The simulated twin of one scene object. The components hold the truth: it is pushed into the twin before each step,
/// and the outcome is pulled back.
/// </summary>
internal sealed class Rig2D(SceneObject sceneObject, Body body)
{
    private const float SmallestScale = 1e-4f;

    private readonly List<Collider2D> colliders = [];
    private (Vector2 Position, float Angle)? seenPose;
    private bool outlineChanged;
    private float weighedAs;

    public SceneObject Object => sceneObject;
    public Body Body => body;
    public Body2D? Owner { get; set; }

    /// <summary>World units to a local unit.</summary>
    public Vector2 Scale { get; private set; }

    /// <summary>Where it was before this step's move.</summary>
    public Vector2 From { get; private set; }

    public bool HasSize => MathF.Abs(Scale.X) > SmallestScale && MathF.Abs(Scale.Y) > SmallestScale;
    public bool IsEmpty => Owner == null && colliders.Count == 0;
    public bool IsMoving => body.BodyType != BodyType.Static;

    public void Attach(Collider2D collider)
    {
        colliders.Add(collider);
        outlineChanged = true;
    }

    public void Detach(Collider2D collider)
    {
        colliders.Remove(collider);
        outlineChanged = true;
    }

    /// <summary>Takes over the object's pose and outline as the game left them.</summary>
    public void PushShape()
    {
        var pose = Pose();
        if (pose != seenPose)
        {
            body.SetTransform(pose.Position.ToAether(), pose.Angle);
            // Only a kinematic body travels to where it is put; any other just appears there.
            if (seenPose == null || Owner?.Kind != BodyKind.Kinematic)
                From = pose.Position;
            seenPose = pose;
        }

        var scale = sceneObject.Transform.WorldScale.XY();
        if (outlineChanged || scale != Scale)
        {
            Scale = scale;
            RebuildOutline();
        }
    }

    public void PushMotion(Vector2 gravity)
    {
        var type = (sceneObject.IsFrozen ? null : Owner?.Kind) switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (body.BodyType != type)
            (body.BodyType, weighedAs) = (type, 0);
        if (Owner is not { } owner || sceneObject.IsFrozen)
            return;

        if (type == BodyType.Dynamic && weighedAs != owner.Mass)
            Weigh(owner.Mass);
        body.LinearVelocity = owner.Velocity.ToAether();
        body.AngularVelocity = float.DegreesToRadians(owner.AngularVelocity);
        body.LinearDamping = owner.Drag;
        body.AngularDamping = owner.AngularDrag;
        body.ApplyForce((owner.Force + gravity * owner.GravityScale * owner.Mass).ToAether(), body.WorldCenter);
        owner.Force = Vector2.Zero;
    }

    /// <summary>Moves the object to where the step has left its twin. Parents have to come before their children.</summary>
    public void Pull()
    {
        if (Owner is not { } owner || sceneObject.IsFrozen)
            return;
        owner.Velocity = body.LinearVelocity.ToVector();
        owner.AngularVelocity = float.RadiansToDegrees(body.AngularVelocity);

        // A body that is not simulated rides along with its parent.
        var rests = owner is { Kind: not BodyKind.Dynamic, AngularVelocity: 0 } && owner.Velocity == Vector2.Zero;
        if (rests || !HasSize)
            return;
        var transform = sceneObject.Transform;
        transform.Position = body.Position.ToVector().WithZ(transform.Position.Z);
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, body.Rotation);
        seenPose = Pose();
    }

    public void EndStep() => From = body.Position.ToVector();

    private (Vector2 Position, float Angle) Pose()
    {
        var right = sceneObject.Transform.Right;
        return (sceneObject.Transform.Position.XY(), MathF.Atan2(right.Y, right.X));
    }

    private void RebuildOutline()
    {
        while (body.FixtureList.Count > 0)
            body.Remove(body.FixtureList[^1]);
        (outlineChanged, weighedAs) = (false, 0);
        if (!HasSize)
            return;
        foreach (var collider in colliders)
        {
            var fixture = body.CreateFixture(collider.MakeShape(Scale));
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            fixture.CollidesWith = collider.IsTrigger ? Category.None : Category.All;
            fixture.Friction = collider.Friction;
            fixture.CollisionGroup = (short)-collider.Group;
        }
    }

    /// <summary>Spreads the mass evenly over the outline; a body without one turns like a disc of radius 1.</summary>
    private void Weigh(float mass)
    {
        body.ResetMassData();
        var inertiaPerMass = body.Inertia > 0 ? body.Inertia / body.Mass : 0.5f;
        body.Mass = mass;
        body.Inertia = inertiaPerMass * mass;
        weighedAs = mass;
    }
}
