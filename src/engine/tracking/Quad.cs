using System.Text;

namespace Wimo.Engine;

/// <summary>The corners of a square seen in perspective, clockwise in a picture whose y points down.</summary>
public readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    /// <summary>The same corners, starting from the next one.</summary>
    public Quad Turned => new(B, C, D, A);

    /// <summary>Prints the corners alone: <see cref="Turned"/> would print its own turned corners, and so on without end.</summary>
    private bool PrintMembers(StringBuilder text)
    {
        text.Append($"A = {A}, B = {B}, C = {C}, D = {D}");
        return true;
    }

    /// <summary>From the unit square, with A at (0, 0) and B at (1, 0), to the picture.</summary>
    public Homography Mapping()
    {
        var (toB, toD, skew) = (B - C, D - C, A - B + C - D);
        var (across, down) = (Cross(skew, toD) / Cross(toB, toD), Cross(toB, skew) / Cross(toB, toD));
        return new Homography(new(B - A + across * B, across), new(D - A + down * D, down), new(A, 1));
    }

    internal static float Cross(Vector2 one, Vector2 other) => one.X * other.Y - one.Y * other.X;
}

/// <summary>A plane seen in perspective: its two axes and its origin, as picture points multiplied by their z.</summary>
public readonly record struct Homography(Vector3 Across, Vector3 Down, Vector3 Origin)
{
    public Vector2 At(float across, float down)
    {
        var point = Origin + Across * across + Down * down;
        return point.XY() / point.Z;
    }
}
