using SkiaSharp;

namespace Wimo.Engine;

/// <summary>
/// Lines with round ends, as <see cref="Painter.Line"/> draws them, made into a picture: it is rasterised once at the
/// size it is shown, where lines drawn in every frame are stroked again in every frame.
/// </summary>
public sealed class LineSprite : Sprite
{
    private readonly (Vector2 From, Vector2 To)[] lines;
    private readonly (Color Color, float Width)[] strokes;

    /// <param name="area">What the picture covers, y up, in the lines' own units.</param>
    /// <param name="strokes">Each stroke draws every line, the first stroke first.</param>
    public LineSprite(string name, Rect area, (Vector2 From, Vector2 To)[] lines, params (Color, float)[] strokes)
        : base(name, area.Size) => (Area, this.lines, this.strokes) = (area, lines, strokes);

    public Rect Area { get; }

    internal override bool PaintsAnywhere => true;

    public override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var (color, width) in strokes)
        {
            (paint.Color, paint.StrokeWidth) = (color.ToSkia(), width);
            foreach (var (from, to) in lines)
                canvas.DrawLine(from.X - Area.X, Area.Max.Y - from.Y, to.X - Area.X, Area.Max.Y - to.Y, paint);
        }
    }
}
