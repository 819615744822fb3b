namespace Wimo.Engine;

/// <summary>
/// Text in the object's rectangle. It wraps, shrinks to fit, takes &lt;color=#RRGGBB&gt; tags, and runs right to left
/// where a paragraph has Hebrew in it.
/// </summary>
public sealed class Label : Graphic
{
    private TextBlock? block;

    public Label() => Color = Color.Black;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 56;
    public float MinFontSize { get; set; } = 40;
    public bool Heavy { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Where spare height goes: 0 puts the text at the top, 1 at the bottom.</summary>
    public float VerticalAlign { get; set; } = 0.5f;

    /// <summary>The width of a line around the letters.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Instead of shrinking the text, a layout group makes the rectangle as tall as the text needs.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The room that the text takes, as it is wrapped and shrunk now.</summary>
    public Vector2 TextSize => Block(Transform.Rect).TextSize;

    /// <summary>The text does not fit even at its smallest size.</summary>
    public bool Overflows => Block(Transform.Rect).Overflows;

    /// <summary>Loads the font and its shaper ahead of the first text. Any thread may call it.</summary>
    public static void LoadFonts()
    {
        Fonts.Shape("a", heavy: true, rightToLeft: false);
        Fonts.Shape("a", heavy: false, rightToLeft: false);
        // The first text painted takes longer than a frame, most of all outlined: each glyph's outline is read then.
        foreach (var heavy in (ReadOnlySpan<bool>)[true, false])
            Raster
                .Paint(
                    new TextBlock(
                        "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz 0123456789 !?.,'",
                        new TextStyle(48, 48, heavy, TextAlign.Start, Color.White, 6, Color.Black),
                        new Vector2(4000, 100)
                    ),
                    0.5f
                )
                .Image?.Dispose();
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (string.IsNullOrEmpty(Text))
            return;
        var text = Block(rect);
        var top = rect.Max.Y - (rect.Height - text.TextSize.Y) * VerticalAlign;
        var corner = new Vector2(rect.X - text.Margin, top + text.Margin - text.Size.Y);
        painter.Sprite(text, new Rect(corner, text.Size), Color.White.WithAlpha(Alpha));
    }

    internal override void KeepRasters(RasterCache rasters)
    {
        if (block != null)
            rasters.Keep(block);
    }

    private TextBlock Block(Rect rect)
    {
        var room = new Vector2(rect.Width, FitsHeight ? float.PositiveInfinity : rect.Height);
        var style = new TextStyle(
            FontSize,
            MathF.Min(MinFontSize, FontSize),
            Heavy,
            Align,
            Color.WithAlpha(1),
            Outline,
            OutlineColor
        );
        if (block == null || block.Name != (Text ?? "") || block.Style != style || block.Room != room)
            block = new TextBlock(Text ?? "", style, room);
        return block;
    }
}
