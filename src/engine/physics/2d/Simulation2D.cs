using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Wimo.Engine;

/// <summary>The 2D physics of one run.</summary>
internal sealed class Simulation2D : IFrameSystem
{
    private AetherWorld world = Empty();
    private readonly Dictionary<SceneObject, Rig2D> rigsByObject = [];
    private readonly List<Rig2D> rigs = [];
    private readonly TriggerFinder2D triggerFinder = new();
    private readonly Meetings<Collider2D, ITriggerListener2D> triggers = new(
        (listener, other) => listener.OnTriggerEnter2D(other),
        (listener, other) => listener.OnTriggerExit2D(other)
    );
    private readonly Meetings<Collider2D, ICollisionListener2D> collisions = new(
        (listener, other) => listener.OnCollisionEnter2D(other),
        (listener, other) => listener.OnCollisionExit2D(other)
    );

    public static Simulation2D Current => World.State<Simulation2D>();

    public List<Hinge2D> Hinges { get; } = [];

    public Rig2D? FindRig(SceneObject sceneObject) => rigsByObject.GetValueOrDefault(sceneObject);

    public Rig2D RigOf(SceneObject sceneObject)
    {
        if (FindRig(sceneObject) is { } known)
            return known;
        var rig = new Rig2D(sceneObject, world.CreateBody());
        rig.Body.SleepingAllowed = false;
        rigsByObject[sceneObject] = rig;
        var firstDescendant = rigs.FindIndex(other => other.Object.IsWithin(sceneObject));
        rigs.Insert(firstDescendant < 0 ? rigs.Count : firstDescendant, rig);
        return rig;
    }

    /// <summary>The library's world, brought up to date with the scene.</summary>
    public AetherWorld Synchronise()
    {
        var had = rigs.Count;
        for (var i = rigs.Count - 1; i >= 0; i--)
        {
            var rig = rigs[i];
            if (!rig.IsEmpty)
            {
                rig.PushShape();
                continue;
            }
            world.Remove(rig.Body);
            rigsByObject.Remove(rig.Object);
            rigs.RemoveAt(i);
        }
        // The library keeps, past a step, the bodies and contacts of the largest group that it solved, and with them the
        // scene objects that they belong to: once the last body has gone, a new world lets go of the screens they were on.
        if (had > 0 && rigs.Count == 0)
            world = Empty();
        return world;
    }

    // Gravity is a force on each body, because each has a scale of its own.
    private static AetherWorld Empty() => new(Vector2.Zero.ToAether());

    public void FixedStep(float seconds)
    {
        Synchronise();
        foreach (var rig in rigs)
            rig.PushMotion(Physics3D.Gravity.XY());
        foreach (var hinge in Hinges)
            hinge.Push(this);
        if (rigs.Count > 0)
            world.Step(seconds);

        NoteCollisions();
        triggerFinder.Find(rigs, triggers);
        foreach (var rig in rigs)
        {
            rig.Pull();
            rig.EndStep();
        }
        collisions.Announce();
        triggers.Announce();
    }

    private void NoteCollisions()
    {
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
            if (contact is { IsTouching: true, FixtureA: var a, FixtureB: var b })
                collisions.Note((Collider2D)a.Tag, (Collider2D)b.Tag);
    }
}
