namespace Wimo.Engine;

/// <summary>A box in its object's local units, for rays to hit and for triggers. It stops nothing.</summary>
public sealed class BoxCollider3D(Vector3 size) : Component
{
    /// <summary>So that a flat box still has an inside.</summary>
    private const float ThinnestSide = 1e-3f;

    public Vector3 Center { get; init; }
    public bool IsTrigger { get; init; }

    /// <summary>Maps the cube from -1 to 1 onto the box in the world.</summary>
    private Matrix4x4 CubeToWorld =>
        Matrix4x4.CreateScale(Vector3.Max(size, new(ThinnestSide)) / 2)
        * Matrix4x4.CreateTranslation(Center)
        * Transform.LocalToWorld;

    protected internal override void OnEnable() => Simulation3D.Current.Boxes.Add(this);

    protected internal override void OnDisable() => Simulation3D.Current.Boxes.Remove(this);

    /// <summary>How far along the ray it enters the box; null when it misses or begins inside.</summary>
    internal float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(CubeToWorld, out var toCube))
            return null;
        var origin = Vector3.Transform(ray.Origin, toCube);
        var direction = Vector3.TransformNormal(ray.Direction, toCube);

        var (enters, leaves) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = ((-1 - origin[axis]) / direction[axis], (1 - origin[axis]) / direction[axis]);
            enters = MathF.Max(enters, MathF.Min(low, high));
            leaves = MathF.Min(leaves, MathF.Max(low, high));
        }
        return enters >= 0 && enters <= leaves ? enters : null;
    }

    /// <summary>Two boxes are apart exactly when a plane along two of their edges lies between them.</summary>
    internal bool Overlaps(BoxCollider3D other)
    {
        var (a, b) = (CubeToWorld, other.CubeToWorld);
        ReadOnlySpan<Vector3> halfEdges =
        [
            a.X.AsVector3(),
            a.Y.AsVector3(),
            a.Z.AsVector3(),
            b.X.AsVector3(),
            b.Y.AsVector3(),
            b.Z.AsVector3(),
        ];
        for (var i = 0; i < halfEdges.Length; i++)
        for (var j = i + 1; j < halfEdges.Length; j++)
        {
            var normal = Vector3.Cross(halfEdges[i], halfEdges[j]);
            var reach = 0f;
            foreach (var halfEdge in halfEdges)
                reach += MathF.Abs(Vector3.Dot(halfEdge, normal));
            if (MathF.Abs(Vector3.Dot(b.Translation - a.Translation, normal)) > reach)
                return false;
        }
        return true;
    }
}
