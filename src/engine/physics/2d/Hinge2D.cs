using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Wimo.Engine;

/// <summary>Pins its object's body to another where the two lie when they are first simulated, as links of a chain.</summary>
/// <param name="anchor">The pin, in this object's local units.</param>
public sealed class Hinge2D(Body2D connected, Vector2 anchor = default) : Component
{
    private Vector2? connectedAnchor;
    private RevoluteJoint? joint;

    protected internal override void OnEnable() => Simulation2D.Current.Hinges.Add(this);

    protected internal override void OnDisable()
    {
        Simulation2D.Current.Hinges.Remove(this);
        Unpin();
    }

    /// <summary>Keeps the joint in step with the two bodies, which may come, go and be scaled.</summary>
    internal void Push(Simulation2D simulation)
    {
        var (own, other) = (simulation.FindRig(Object), simulation.FindRig(connected.Object));
        if (joint?.BodyA != own?.Body || joint?.BodyB != other?.Body)
            Unpin();
        if (own is not { HasSize: true } || other is not { HasSize: true })
            return;

        connectedAnchor ??= connected.Transform.ToLocal(Transform.ToWorld(anchor.WithZ())).XY();
        if (joint == null)
            own.Body.World.Add(joint = new RevoluteJoint(own.Body, other.Body, default, default, false));
        joint.LocalAnchorA = (anchor * own.Scale).ToAether();
        joint.LocalAnchorB = (connectedAnchor.Value * other.Scale).ToAether();
    }

    private void Unpin()
    {
        // A body that has left the simulation took its joints with it.
        if (joint is { BodyA.World: { } world, BodyB.World: not null })
            world.Remove(joint);
        joint = null;
    }
}
