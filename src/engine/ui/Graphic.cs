namespace Wimo.Engine;

/// <summary>A component that is drawn, and that pointers can hit.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour, or the tint of a picture.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Pointers stop here and go to the nearest handler on or above the object.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>How far outside the rectangle a pointer still hits.</summary>
    public float RaycastPadding { get; set; }

    /// <summary>Draws in the object's own space, y up. <paramref name="rect"/> is the object's rectangle.</summary>
    protected internal abstract void Draw(Painter painter, Rect rect);

    /// <summary>
    /// The part of the rectangle through which nothing shows, so that what lies behind it need not be drawn; empty when
    /// there is none.
    /// </summary>
    internal virtual Rect OpaqueArea(Painter painter, Rect rect) => default;

    /// <summary>
    /// Whether its pictures are rasterised ahead, as an image's are, while it is not shown yet. It is then drawn before it
    /// shows, at an opacity of 0, and should only ask for its pictures.
    /// </summary>
    protected internal virtual bool PaintsAhead => false;

    /// <summary>Counts the rasters of what it would draw as used, in a frame in which a cover hides it.</summary>
    internal virtual void KeepRasters(RasterCache rasters) { }
}

/// <summary>An unseen rectangle that takes pointers.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => RaycastTarget = true;

    protected internal override void Draw(Painter painter, Rect rect) { }
}

/// <summary>A plain rectangle with round corners and an outline that straddles its edge.</summary>
public sealed class Plate : Graphic
{
    public float CornerRadius { get; set; }
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    protected internal override void Draw(Painter painter, Rect rect)
    {
        painter.RoundRect(rect, CornerRadius, Color);
        if (Outline > 0)
            painter.RoundRect(rect, CornerRadius, OutlineColor, Outline);
    }

    internal override Rect OpaqueArea(Painter painter, Rect rect) => CornerRadius == 0 && Alpha >= 1 ? rect : default;
}
