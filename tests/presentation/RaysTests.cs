namespace Wimo.Tests;

public sealed class RaysTests
{
    /// <summary>A GPU draws the rays only inside their outline, so a pixel outside it would be lost.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(2.5f)]
    public void TheRaysOutlineHoldsEveryPixelThatTheyDraw(float pixelsPerUnit)
    {
        var sprite = ArtLibrary.Shipped.Find("kit/parts/rays")!;
        var side = (int)MathF.Round(sprite.Size.X * pixelsPerUnit);
        var rim = Kit.RaysRim(2.5f / pixelsPerUnit);
        OutlinedPixels.AssertHeld(sprite, pixelsPerUnit, point => Inside(rim, point), least: side * side / 10);
    }

    /// <summary>Every ray from the centre crosses the rim once, so a point is inside when it is nearer than the rim.</summary>
    private static bool Inside(Vector2[] rim, Vector2 point)
    {
        for (var i = 0; i < rim.Length; i++)
        {
            var (from, to) = (rim[i], rim[(i + 1) % rim.Length]);
            var (a, b) = (Cross(from, point), Cross(point, to));
            if (a >= 0 && b >= 0 && Cross(from, to) > 0)
                return Cross(to - from, point - from) >= 0;
        }
        return false;
    }

    private static float Cross(Vector2 one, Vector2 other) => one.X * other.Y - one.Y * other.X;
}
