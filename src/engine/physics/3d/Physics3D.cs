namespace Wimo.Engine;

/// <summary>Where a ray first meets a box.</summary>
public readonly record struct RayHit(BoxCollider3D Collider, Vector3 Point, float Distance);

/// <summary>Questions about the running game's 3D boxes. All in world units.</summary>
public static class Physics3D
{
    /// <summary>Per second squared, for bodies of two dimensions and of three.</summary>
    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>The nearest box on the ray, triggers included, but none that the ray begins in.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance)
    {
        RayHit? nearest = null;
        foreach (var box in Simulation3D.Current.Boxes)
            if (box.DistanceAlong(ray) is { } distance && distance <= (nearest?.Distance ?? maxDistance))
                nearest = new RayHit(box, ray.At(distance), distance);
        return nearest;
    }
}
