using SkiaSharp;

namespace Wimo.Engine;

/// <summary>Throws a material's picture on the surfaces in its frustum.</summary>
public sealed class Projector : Component
{
    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float AspectRatio { get; set; } = 1;
    public float FarClip { get; set; } = 100;

    /// <summary>Its shader's matrix leads from the world to the picture, which spans -1 to 1 both ways.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether some of a ball may lie in the frustum.</summary>
    internal bool Reaches(Vector3 center, float radius)
    {
        var seen = Vector3.Transform(center - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var halfHeight = (seen.Z + radius) * float.TanPi(FieldOfView / 360);
        return seen.Z - radius < FarClip
            && MathF.Abs(seen.Y) - radius < halfHeight
            && MathF.Abs(seen.X) - radius < halfHeight * AspectRatio;
    }
}

/// <summary>A rectangle of a stage that shows what a projector throws on it.</summary>
public sealed class ProjectedSurface(Projector projector) : Graphic
{
    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (
            projector.Material is not { Shader: { Matrix: { } matrixName } shader } material
            || !material.Matrices.TryGetValue(matrixName, out var worldToPicture)
            || !projector.Reaches(Transform.Position, rect.Size.Length() * Transform.WorldScale.X)
            || material.Textures.GetValueOrDefault(shader.Texture)?.Source?.Invoke() is not { } picture
        )
            return;

        var m = Transform.LocalToWorld * worldToPicture;
        if (!new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44).TryInvert(out var ontoSurface))
            return;
        painter.PushClip(rect);
        painter.Canvas.Concat(ontoSurface.PreConcat(SKMatrix.CreateScale(1, -1)));
        painter.Canvas.DrawImage(painter.Shown(picture), new SKRect(-1, -1, 1, 1), Painter.Smooth);
        painter.Pop();
    }
}
