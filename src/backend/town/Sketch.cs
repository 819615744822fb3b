/*
 * Gathers the map's shapes in painting order. Callers set the origin with At, then add shapes with
 * points relative to it; Disc, Box and Line all end in Polygon, which adds the origin and stores a
 * Shape.
 */
namespace Wimo.Backend;

/// <summary>Collects shapes around a movable origin. Points are given as x, y, x, y… in metres, y to the north.</summary>
internal sealed class Sketch
{
    public const uint Ink = 0x2E2440;
    public const uint White = 0xFFFFFF;
    public const uint Cream = 0xFFF6E0;
    public const uint Sun = 0xFFC93C;
    public const uint Coral = 0xF2644B;
    public const uint Leaf = 0x5DBB55;
    public const uint LeafShade = 0x3E9A4E;
    public const uint Water = 0x23B5C9;
    public const uint Sand = 0xF7DA9B;
    public const uint SandShade = 0xE3B873;
    public const uint Wood = 0xB9773F;
    public const uint Plum = 0x8A5BC7;

    private Vector2 origin;

    public List<Shape> Shapes { get; } = [];

    /// <summary>
    /// Changes this sketch and returns it for chaining. Shapes already added stay where they are.
    /// </summary>
    public Sketch At(Vector2 spot)
    {
        origin = spot;
        return this;
    }

    /// <summary>
    /// A polygon with a single corner is a circle to Shape.
    /// </summary>
    public void Disc(uint colour, float radius, float x, float y) => Polygon(colour, radius, x, y);

    public void Box(uint colour, float left, float bottom, float right, float top, float rounding = 0.2f) =>
        Polygon(colour, rounding, left, bottom, right, bottom, right, top, left, top);

    public void Line(uint colour, float radius, params float[] points)
    {
        // Neighbouring segments share a point: three points make two shapes, whose round ends
        // close the joint. Fewer than two points add nothing.
        for (var i = 0; i + 4 <= points.Length; i += 2)
            Polygon(colour, radius, points[i..(i + 4)]);
    }

    /// <summary>A convex polygon with rounded corners.</summary>
    public void Polygon(uint colour, float rounding, params float[] points) =>
        Shapes.Add(
            new Shape(colour, rounding, [.. points.Chunk(2).Select(point => origin + new Vector2(point[0], point[1]))])
        );
}
