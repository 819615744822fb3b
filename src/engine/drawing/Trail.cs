/*
 * Each LateUpdate drops expired points from the front of a list and appends the object's position
 * if it has moved. Draw then joins neighbouring points with lines that get thinner with age, and
 * disabling empties the list.
 */
namespace Wimo.Engine;

/// <summary>A line along the way that the object has come.</summary>
public sealed class Trail : Graphic
{
    private readonly List<(Vector3 Position, float Time)> points = [];
    private float clock;

    public float Width { get; set; } = 30;

    /// <summary>Seconds that the line stays, thinning towards its tail. Infinity makes a pen.</summary>
    public float Lifetime { get; set; } = 0.25f;

    public void Clear() => points.Clear();

    protected internal override void OnDisable() => Clear();

    protected internal override void LateUpdate()
    {
        clock += Time.Delta;
        // Points are appended in time order, so the first one still young enough ends the search.
        while (points.Count > 0 && clock - points[0].Time > Lifetime)
            points.RemoveAt(0);
        if (points.Count == 0 || points[^1].Position != Transform.Position)
            points.Add((Transform.Position, clock));
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        // Points are stored in world space, so that moving the object leaves them behind; a
        // transform without an inverse draws nothing.
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return;
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (
                Vector3.Transform(points[i - 1].Position, toLocal),
                Vector3.Transform(points[i].Position, toLocal)
            );
            // Width 30 and Lifetime 0.25 give 15 for a point 0.125 s old; an infinite Lifetime
            // makes the quotient 0 and keeps the full width.
            painter.Line(from.XY(), to.XY(), Color, MathF.Max(1, Width * (1 - (clock - points[i].Time) / Lifetime)));
        }
    }
}
