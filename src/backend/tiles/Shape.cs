namespace Wimo.Backend;

/// <summary>
/// A flat-coloured shape of the town's map, in metres: a point, a line or a convex polygon, grown by a radius.
/// </summary>
internal sealed class Shape(uint colour, float radius, params Vector2[] corners)
{
    public Vector3 Colour { get; } = new((byte)(colour >> 16), (byte)(colour >> 8), (byte)colour);
    public Vector2 Min { get; } = corners.Aggregate(Vector2.Min) - new Vector2(radius);
    public Vector2 Max { get; } = corners.Aggregate(Vector2.Max) + new Vector2(radius);

    /// <summary>The distance from the shape's outline; negative inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        if (corners.Length == 1)
            return Vector2.Distance(point, corners[0]) - radius;

        var nearest = float.MaxValue;
        var edgesToTheLeft = 0;
        var from = corners[^1];
        foreach (var to in corners)
        {
            var (edge, offset) = (to - from, point - from);
            var along = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, (offset - edge * along).LengthSquared());
            edgesToTheLeft += edge.X * offset.Y > edge.Y * offset.X ? 1 : 0;
            from = to;
        }
        var inside = corners.Length > 2 && (edgesToTheLeft == 0 || edgesToTheLeft == corners.Length);
        return (inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest)) - radius;
    }
}
