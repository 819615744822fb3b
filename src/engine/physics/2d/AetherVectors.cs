using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Wimo.Engine;

/// <summary>Converts to and from the physics library's own vector.</summary>
internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this AetherVector vector) => new(vector.X, vector.Y);
}
