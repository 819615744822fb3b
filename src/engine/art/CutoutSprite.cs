using SkiaSharp;

namespace Wimo.Engine;

/// <summary>The piece of another sprite that lies inside an outline. It is as large as the outline's bounds.</summary>
public sealed class CutoutSprite : Sprite
{
    private readonly Sprite source;
    private readonly Vector2[] outline;

    /// <param name="outline">From the source's centre, y up.</param>
    public CutoutSprite(Sprite source, Vector2[] outline)
        : base(source.Name, default)
    {
        (this.source, this.outline) = (source, outline);
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        Bounds = new Rect(min, max - min).Grown(2);
        Size = Bounds.Size;
    }

    internal override bool PaintsAnywhere => source.PaintsAnywhere;

    /// <summary>Where the piece lies in its source, from the centre.</summary>
    public Rect Bounds { get; }

    public override void Paint(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(outline[^1].X, -outline[^1].Y);
        foreach (var corner in outline)
            builder.LineTo(corner.X, -corner.Y);
        using var path = builder.Detach();

        canvas.Save();
        canvas.Translate(-Bounds.X, Bounds.Max.Y);
        canvas.ClipPath(path, antialias: true);
        canvas.Translate(-source.Size.X / 2, -source.Size.Y / 2);
        source.Paint(canvas);
        canvas.Restore();
    }
}
