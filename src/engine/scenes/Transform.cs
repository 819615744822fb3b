namespace Wimo.Engine;

/// <summary>
/// Where an object is, and the rectangle it covers. Y points up and Z into the screen. Under a canvas, local values are
/// design units, and 100 of them make one world unit.
/// </summary>
public sealed class Transform
{
    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    /// <summary>The part of the parent's rectangle that this one hangs on, from (0, 0) bottom left to (1, 1).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>The point of its own rectangle that is positioned, and turned and scaled about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size, less the span between the anchors: simply the size when they coincide.</summary>
    public Vector2 SizeDelta { get; set; }

    public float LocalZ { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Decoration laid over the pose, such as a bob or a squash. Only drawing sees it.</summary>
    public Matrix3x2 Flourish { get; set; } = Matrix3x2.Identity;

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => RectIn(AnchorMin == AnchorMax ? default : ParentRect);

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>From the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint(ParentRect) + AnchoredPosition, LocalZ);
        set => (AnchoredPosition, LocalZ) = (value.XY() - AnchorPoint(ParentRect), value.Z);
    }

    /// <summary>The local turn in the plane of the screen, in degrees anticlockwise, from -180 to 180.</summary>
    public float Angle
    {
        get => Maths.AngleOf(Vector3.Transform(Vector3.UnitX, LocalRotation).XY());
        set => LocalRotation = Maths.Euler(0, 0, value);
    }

    /// <summary>The local scale, the same along every axis.</summary>
    public float Scale
    {
        get => LocalScale.Y;
        set => LocalScale = new(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 LocalToWorld => Parent == null ? MatrixIn(default) : MatrixIn(Parent.Rect) * Parent.LocalToWorld;

    private Transform? Parent => Object.Parent?.Transform;
    private Rect ParentRect => Parent?.Rect ?? default;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>The origin when the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners()
    {
        var (min, max) = (Rect.Min, Rect.Max);
        return
        [
            ToWorld(new(min, 0)),
            ToWorld(new(min.X, max.Y, 0)),
            ToWorld(new(max, 0)),
            ToWorld(new(max.X, min.Y, 0)),
        ];
    }

    internal Rect RectIn(Rect parent)
    {
        var size = (AnchorMax - AnchorMin) * parent.Size + SizeDelta;
        return new Rect(-size * Pivot, size);
    }

    internal Matrix4x4 MatrixIn(Rect parent)
    {
        var matrix = Matrix4x4.CreateScale(LocalScale);
        if (!LocalRotation.IsIdentity)
            matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
        matrix.Translation = new(AnchorPoint(parent) + AnchoredPosition, LocalZ);
        return matrix;
    }

    private Vector2 AnchorPoint(Rect parent) =>
        parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}
