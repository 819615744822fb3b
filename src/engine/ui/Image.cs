namespace Wimo.Engine;

public enum FillMethod
{
    FromLeft,
    FromBottom,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite in the object's rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>False stretches the sprite over the whole rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    public FillMethod FillMethod { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>
    /// The sprite shows only as far as this texture, stretched over the rectangle, is opaque; and darker where it is not white.
    /// </summary>
    public Texture? AlphaMask { get; set; }

    /// <summary>The point of the sprite, in shares of its size, that is shown at the bottom left. The sprite repeats.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Where the sprite draws anything, when that is a small part of it.</summary>
    public SpriteOutline? Outline { get; set; }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (Sprite == null || FillAmount <= 0)
            return;
        var fitted = Fitted(Sprite, rect);
        var partial = FillAmount < 1;
        if (partial && FillMethod == FillMethod.Radial)
            painter.PushWedge(fitted, FillAmount);
        else if (partial)
            painter.PushClip(
                FillMethod == FillMethod.FromLeft
                    ? fitted with
                    {
                        Width = fitted.Width * FillAmount,
                    }
                    : fitted with
                    {
                        Height = fitted.Height * FillAmount,
                    }
            );

        if (AlphaMask != null)
            painter.MaskedSprite(Sprite, fitted, Color, AlphaMask, rect);
        else if (TextureOffset != default)
            DrawRepeated(painter, Sprite, fitted);
        else if (Outline != null)
            painter.Sprite(Sprite, fitted, Color, Outline);
        else
            painter.Sprite(Sprite, fitted, Color);

        if (partial)
            painter.Pop();
    }

    internal override void KeepRasters(RasterCache rasters)
    {
        if (Sprite != null)
            rasters.Keep(Sprite);
    }

    internal override Rect OpaqueArea(Painter painter, Rect rect)
    {
        if (Sprite == null || Alpha < 1 || FillAmount < 1 || AlphaMask != null)
            return default;
        var fitted = Fitted(Sprite, rect);
        var opaque = painter.OpaquePart(Sprite, fitted);
        // Repeated, or filled only within its outline, a picture covers its rectangle only when it is opaque all over.
        return opaque == fitted || (TextureOffset == default && Outline == null) ? opaque : default;
    }

    private void DrawRepeated(Painter painter, Sprite sprite, Rect rect)
    {
        var first =
            rect.Min - rect.Size * new Vector2(Maths.Repeat(TextureOffset.X, 1), Maths.Repeat(TextureOffset.Y, 1));
        painter.PushClip(rect);
        for (var tile = 0; tile < 4; tile++)
            painter.Sprite(sprite, new Rect(first + rect.Size * new Vector2(tile % 2, tile / 2), rect.Size), Color);
        painter.Pop();
    }

    private Rect Fitted(Sprite sprite, Rect rect) =>
        PreserveAspect
            ? Rect.Around(rect.Center, sprite.Size * MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y))
            : rect;
}
