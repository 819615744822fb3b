/*
 * Runs flat and spatial physics in a real world and checks where things come to rest and which
 * contacts are reported. `Put` builds an object on a stage scaled by 0.01, `Run` steps the world
 * at 30 frames a second, and an `Ear` on an object lists the contacts it is told of. Anchored
 * positions and collider sizes are therefore in design units, 100 to a world unit, while
 * `Transform.Position`, velocities and the static queries use world units.
 */
using System.Runtime.CompilerServices;

namespace Wimo.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly World world = new();

    /// <summary>Scaled as a canvas is, so that local values are design units.</summary>
    private readonly SceneObject stage;

    public PhysicsTests()
    {
        stage = world.Scenes.Add(new SceneObject("Stage"));
        stage.Transform.Scale = 0.01f;
    }

    /// <summary>
    /// Disposing comes first, so that faults raised while the world is torn down count as well.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        Assert.Empty(world.Faults);
    }

    [Fact]
    public void APileRestsUntilOneOfItIsPushedIntoTheBarrier()
    {
        Put("Floor", 0, 0, new EdgeCollider2D(new(-500, 0), new(500, 0)));
        var barrier = Put("Barrier", 0, 1500, new BoxCollider2D(2000, 10), new Ear());
        var lower = Put("Lower", 0, 150, new Body2D { Mass = 50 }, new BoxCollider2D(200, 200));
        var upper = Put(
            "Upper",
            0,
            400,
            new Body2D { Mass = 50 },
            new PolygonCollider2D(new(-80, -50), new(80, -50), new(0, 90))
        );
        // Mirroring reverses the order of the polygon's corners, and it must still carry weight
        // the right way up.
        upper.Transform.LocalScale = new(-1, 1, 1);

        Run(3);
        // The box's half height of 100 rests on the floor at 0. The polygon reaches 50 below its
        // centre and rests on the box's top at 200, hence 250.
        Assert.Equal(100, lower.Transform.AnchoredPosition.Y, tolerance: 5);
        Assert.Equal(250, upper.Transform.AnchoredPosition.Y, tolerance: 8);
        Assert.Empty(Heard(barrier));

        // 120000 on a mass of 50 accelerates by 2400, which gives 40 within 1/60 s; acting for
        // 1/30 s it would give 80.
        upper.Get<Body2D>().AddForce(new(0, 120000));
        Run(2 * Time.FixedDelta);
        Assert.Equal(40, upper.Get<Body2D>().Velocity.Y, tolerance: 1);
        Run(0.6f);
        Assert.Equal(["bump Upper"], Heard(barrier));
    }

    /// <summary>
    /// The trail jumps from one corner to the other between two frames, so looking only at where it
    /// stands would miss the leaves between. `first` and `overlapping` share some ground, yet each
    /// must hear the trail once and nothing of the other leaf. `beside` lies some 420 units off the
    /// path.
    /// </summary>
    [Fact]
    public void AQuickSlashCutsEachLeafOnItsWayOnceAndOnlyThoseSwitchedOn()
    {
        SceneObject Leaf(float x, float y) =>
            Put(
                "Leaf",
                x,
                y,
                new Body2D { GravityScale = 0 },
                new BoxCollider2D(120, 120) { IsTrigger = true, Group = 1 },
                new Ear()
            );
        var (first, overlapping, late, beside) = (Leaf(-100, -100), Leaf(-40, -40), Leaf(400, 400), Leaf(-300, 300));
        late.Get<Collider2D>().Enabled = false;
        var trail = Put(
            "Trail",
            -400,
            -400,
            new Body2D { Kind = BodyKind.Kinematic },
            new CircleCollider2D(20) { IsTrigger = true }
        );
        // Gives the trail a stepped position at its start, from which the jump can be swept.
        Run(0.1f);

        trail.Transform.AnchoredPosition = new(400, 400);
        Run(0.1f);
        Assert.Equal(["enter Trail", "exit Trail"], Heard(first));
        Assert.Equal(["enter Trail", "exit Trail"], Heard(overlapping));
        Assert.Empty(Heard(late));
        Assert.Empty(Heard(beside));

        // The trail has come to rest on this leaf, so switching the collider on must report an
        // enter, and destroying the trail an exit.
        late.Get<Collider2D>().Enabled = true;
        Run(0.1f);
        trail.Destroy();
        Run(0.1f);
        Assert.Equal(["enter Trail", "exit Trail"], Heard(late));
    }

    [Fact]
    public void AChainHangsOnItsPlugAndFallsWithIt()
    {
        var plug = Put("Plug", 0, 0, new Body2D { Kind = BodyKind.Static }, new CircleCollider2D(50));
        var link = Put(
            "Link",
            100,
            0,
            new Body2D { Drag = 2 },
            new BoxCollider2D(100, 20),
            new Hinge2D(plug.Get<Body2D>(), new(-50, 0))
        );
        link.SetParent(plug);
        var drain = Put("Drain", 0, -800, new BoxCollider2D(30, 10) { IsTrigger = true }, new Ear());

        Run(8);
        // The hinge holds the link's left end, 50 from its centre, at (50, 0) on the plug's rim.
        // Hanging straight down puts the centre at (50, -50) and the angle at -90.
        Assert.InRange(Vector2.Distance(new(50, -50), link.Transform.AnchoredPosition), 0, 3);
        Assert.Equal(-90, link.Transform.Angle, tolerance: 3);

        plug.Get<Body2D>().Kind = BodyKind.Dynamic;
        Run(2);
        Assert.Contains("enter Plug", Heard(drain));
        // The link is a child of the plug, so its position is relative to the falling plug and the
        // pivot stays at (50, 0).
        Assert.Equal(50, Vector2.Distance(new(50, 0), link.Transform.AnchoredPosition), tolerance: 3);

        plug.DestroyNow();
        Run(0.1f);
        // The ray starts at -9, below the drain at -8, and runs past where the pair has fallen to.
        // It finds nothing only if the link went with its parent.
        Assert.Null(Physics2D.Raycast(new(0, -9), new(0, -100)));
    }

    [Fact]
    public void BodiesStandStillWhileFrozenAndThenFallOnAsIfNothingHadHappened()
    {
        var flat = Put(
            "Flat",
            0,
            0,
            new Body2D
            {
                GravityScale = 2,
                AngularVelocity = 90,
                AngularDrag = 0,
            },
            new CircleCollider2D(10)
        );
        var solid = Put("Solid", 0, 0, new Body3D { Velocity = new(5, 15, 0), AngularVelocity = new(0, 0, -2) });
        var zone = Put("Zone", 0, 0, new BoxCollider2D(100, 5000) { IsTrigger = true }, new Ear());

        Run(0.5f);
        stage.Frozen = true;
        Run(5);
        stage.Frozen = false;
        Run(0.5f);

        // Only the two half seconds count. Doubled gravity gives 9.81 * 2 / 2 = 9.81 down after 1
        // s, where the frozen 5 s would have added far more.
        Assert.Equal(-9.81f, flat.Transform.Position.Y, tolerance: 0.2f);
        Assert.Equal(90, flat.Transform.Angle, tolerance: 1);
        Assert.InRange(Vector3.Distance(new(5, 15 - 9.81f / 2, 0), solid.Transform.Position), 0, 0.1f);
        // `Body3D` turns in radians a second, unlike `Body2D` above, whose 90 is in degrees.
        Assert.Equal(float.RadiansToDegrees(-2), solid.Transform.Angle, tolerance: 1);
        // The zone reaches 25 world units down, so the body never leaves it, and freezing must not
        // report an exit or a second enter.
        Assert.Equal(["enter Flat"], Heard(zone));
    }

    /// <summary>
    /// No step is run at all, so the queries must pick up new and moved colliders by themselves.
    /// The first ray makes them see the old place before the move.
    /// </summary>
    [Fact]
    public void FlatQueriesSeeAMoveAtOnce()
    {
        var near = Put("Near", 300, 0, new CircleCollider2D(50));
        var far = Put("Far", 600, 0, new BoxCollider2D(100, 100) { Offset = new(100, 0) });
        Assert.Same(near, Physics2D.Raycast(new(0, 0), new(10, 0))?.Collider.Object);

        near.Transform.AnchoredPosition = new(300, 200);

        // With the circle out of the way the ray meets the box, whose centre is at 600 + 100 and
        // whose half width is 50: 650 design units are 6.5.
        Assert.Equal(6.5f, Physics2D.Raycast(new(0, 0), new(10, 0))!.Value.Point.X, tolerance: 0.02f);
        Assert.Same(near, Physics2D.At(new(3, 2.4f))?.Object);
        Assert.Same(far, Physics2D.At(new(7.4f, 0))?.Object);
        Assert.Null(Physics2D.At(new(3, 0)));
    }

    [Fact]
    public void ACameraWalksThroughATurnedZoneAndItsRaysHitTheNearestBoxAhead()
    {
        var zone = Put("Zone", 0, 0, new BoxCollider3D(new(400, 200, 20)) { IsTrigger = true }, new Ear());
        zone.Transform.LocalRotation = Maths.Euler(0, 45, 0);
        var wall = Put("Wall", 0, 0, new BoxCollider3D(new(900, 900, 0)) { Center = new(0, 0, 500) });
        var camera = Put("Camera", 0, 0, new BoxCollider3D(new(20)));

        // Inside the zone's upright bounds, but not inside the zone.
        WalkTo(-1, -1);
        Assert.Empty(Heard(zone));
        Assert.Same(zone, Ahead(100)?.Collider.Object);

        WalkTo(1, -1);
        Assert.Equal(["enter Camera"], Heard(zone));
        // The camera now stands inside the zone, and a ray that starts inside a box passes it by.
        // The wall is at z = 5 and the camera at -1, hence 6, which a reach of 5.9 misses.
        Assert.Same(wall, Ahead(100)?.Collider.Object);
        Assert.Equal(6, Ahead(100)!.Value.Distance, tolerance: 0.01f);
        Assert.Null(Ahead(5.9f));

        WalkTo(1, 1);
        Assert.Equal(["enter Camera", "exit Camera"], Heard(zone));

        void WalkTo(float x, float z)
        {
            camera.Transform.Position = new(x, 0, z);
            Run(0.1f);
        }
        RayHit? Ahead(float reach) => Physics3D.Raycast(new Ray(camera.Transform.Position, Vector3.UnitZ), reach);
    }

    [Fact]
    public void APileThatHasGoneIsNotHeldByTheSimulation()
    {
        var pile = Pile();
        Run(0.1f);
        Assert.True(Heap.HasLetGo(pile));
    }

    /// <summary>Two boxes that touch, so that they are solved together, and are gone again.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<SceneObject> Pile()
    {
        var floor = Put("Floor", 0, 0, new Body2D { Kind = BodyKind.Static }, new BoxCollider2D(1000, 20));
        // The box's underside is at 5 and the floor's top at 10, so the two touch from the first
        // step.
        var box = Put("Box", 0, 105, new Body2D { Mass = 10 }, new BoxCollider2D(200, 200));
        Run(0.3f);
        floor.DestroyNow();
        box.DestroyNow();
        return new(box);
    }

    /// <summary>
    /// Unlike `EngineTest.Heard`, this does not empty the list, so expected lists grow through a
    /// test.
    /// </summary>
    private static List<string> Heard(SceneObject listener) => listener.Get<Ear>().Heard;

    private SceneObject Put(string name, float x, float y, params Component[] components)
    {
        var made = new SceneObject(name);
        made.Transform.AnchoredPosition = new(x, y);
        // Components are added before the object joins the stage, so it enters the world complete
        // and in place.
        foreach (var component in components)
            made.Add(component);
        return stage.Spawn(made);
    }

    private void Run(float seconds)
    {
        // Rounds to whole frames: 0.1 s is 3 frames and 0.5 s is 15.
        for (var frames = MathF.Round(seconds * 30); frames > 0; frames--)
            world.Step(1 / 30f);
    }

    private sealed class Ear : Component, ITriggerListener2D, ICollisionListener2D, ITriggerListener3D
    {
        public List<string> Heard { get; } = [];

        public void OnCollisionEnter2D(Collider2D other) => Heard.Add($"bump {other.Name}");

        public void OnTriggerEnter2D(Collider2D other) => Heard.Add($"enter {other.Name}");

        public void OnTriggerExit2D(Collider2D other) => Heard.Add($"exit {other.Name}");

        public void OnTriggerEnter(BoxCollider3D other) => Heard.Add($"enter {other.Name}");

        public void OnTriggerExit(BoxCollider3D other) => Heard.Add($"exit {other.Name}");
    }
}
