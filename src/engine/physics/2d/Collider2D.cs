using nkast.Aether.Physics2D.Collision.Shapes;

namespace Wimo.Engine;

/// <summary>
/// An outline in its object's local units, which under a canvas are design units. It belongs to the <see cref="Body2D"/>
/// on the same object; without one it is static.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>A trigger stops nothing and only reports what overlaps it.</summary>
    public bool IsTrigger { get; init; }

    public Vector2 Offset { get; init; }
    public float Friction { get; init; } = 0.4f;

    /// <summary>Colliders that share a group above 0 neither bump into nor trigger each other.</summary>
    public short Group { get; init; }

    protected internal override void OnEnable() => Simulation2D.Current.RigOf(Object).Attach(this);

    protected internal override void OnDisable() => Simulation2D.Current.RigOf(Object).Detach(this);

    /// <param name="scale">World units to a local unit.</param>
    internal abstract Shape MakeShape(Vector2 scale);

    private protected nkast.Aether.Physics2D.Common.Vertices Scaled(Vector2[] points, Vector2 scale) =>
        new(points.Select(point => ((point + Offset) * scale).ToAether()));
}

/// <summary>A rectangle about the object's pivot.</summary>
public sealed class BoxCollider2D(float width, float height) : Collider2D
{
    internal override Shape MakeShape(Vector2 scale)
    {
        var (x, y) = (width / 2, height / 2);
        return new PolygonShape(Scaled([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], scale), density: 1);
    }
}

/// <summary>A circle about the object's pivot. It stays round when the object is stretched.</summary>
public sealed class CircleCollider2D(float radius) : Collider2D
{
    internal override Shape MakeShape(Vector2 scale) =>
        new CircleShape(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), density: 1)
        {
            Position = (Offset * scale).ToAether(),
        };
}

/// <summary>The convex outline around three to eight points.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly Vector2[] points;

    public PolygonCollider2D(params Vector2[] points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Length, 3);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(points.Length, 8);
        this.points = points;
    }

    internal override Shape MakeShape(Vector2 scale) => new PolygonShape(Scaled(points, scale), density: 1);
}

/// <summary>A line without thickness, for floors and walls.</summary>
public sealed class EdgeCollider2D(Vector2 from, Vector2 to) : Collider2D
{
    internal override Shape MakeShape(Vector2 scale)
    {
        var ends = Scaled([from, to], scale);
        return new EdgeShape(ends[0], ends[1]);
    }
}
