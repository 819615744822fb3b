namespace Wimo.Engine;

/// <summary>Where a 2D ray first meets a collider.</summary>
public readonly record struct RayHit2D(Collider2D Collider, Vector2 Point);

/// <summary>Questions about the running game's 2D colliders, triggers included. All in world units.</summary>
public static class Physics2D
{
    /// <summary>A collider that covers the point, or null.</summary>
    public static Collider2D? At(Vector2 point) =>
        Simulation2D.Current.Synchronise().TestPoint(point.ToAether())?.Tag as Collider2D;

    /// <summary>The first collider on the way between two points, but none that the way begins in.</summary>
    public static RayHit2D? Raycast(Vector2 from, Vector2 to)
    {
        if (from == to)
            return null;
        RayHit2D? nearest = null;
        Simulation2D
            .Current.Synchronise()
            .RayCast(
                (fixture, point, _, fraction) =>
                {
                    nearest = new RayHit2D((Collider2D)fixture.Tag, point.ToVector());
                    // Shortens the ray, so that only nearer colliders follow.
                    return fraction;
                },
                from.ToAether(),
                to.ToAether()
            );
        return nearest;
    }
}
