/*
 * Lays tagged text out in a given room and draws it with Skia. The constructor does the whole
 * layout: it shrinks the font until the wrapped lines fit or the least size is reached, then
 * settles the lines. Wrapping takes its words from Words and their widths from Measure, which
 * scales by the current font size, so lines hold only for the size at which they were wrapped.
 * Paint lays nothing out again; it cuts each settled line into runs of one colour and direction
 * and draws them from the left.
 */
using SkiaSharp;

namespace Wimo.Engine;

/// <summary>Start and End follow the direction of each paragraph.</summary>
public enum TextAlign
{
    Start,
    Center,
    End,
}

/// <summary>
/// A MinSize that is not below Size turns shrinking off.
/// </summary>
internal readonly record struct TextStyle(
    float Size,
    float MinSize,
    bool Heavy,
    TextAlign Align,
    Color Color,
    float Outline,
    Color OutlineColor
);

/// <summary>A text laid out in a given room, as a sprite, so that it is rasterised and cached as pictures are.</summary>
internal sealed class TextBlock : Sprite
{
    /// <summary>
    /// Both count in font sizes: at size 50, lines stand 64 apart and the first baseline lies 50.5
    /// down.
    /// </summary>
    private const float LineHeight = 1.28f;
    private const float Baseline = 1.01f;

    private readonly RichText text;
    private readonly Dictionary<string, float> widths = [];
    private readonly List<Line> lines;
    private readonly float fontSize;

    /// <summary>
    /// The text, style and room are set before anything is wrapped, as Wrap, Fits and Measure read
    /// them.
    /// </summary>
    public TextBlock(string tagged, TextStyle style, Vector2 room)
        : base(tagged, default)
    {
        (text, Style, Room) = (new RichText(tagged), style, room);
        fontSize = style.Size;
        // The floor ends the loop even if nothing fits: from 40 with a least size of 37, it tries
        // 40 and 38, then settles on 37.
        while (fontSize > style.MinSize && !Fits(Wrap(room.X, breakWords: false)))
            fontSize = MathF.Max(style.MinSize, fontSize * 0.95f);
        // Judged with whole words, so one word wider than the room counts as overflow even though
        // the wrapping below may break it.
        Overflows = !Fits(Wrap(room.X, breakWords: false));
        lines = style.Align == TextAlign.Center && !Overflows ? Balanced() : Wrap(room.X, breakWords: true);
        TextSize = new(lines.Max(line => line.Width), lines.Count * fontSize * LineHeight);
        Size = new Vector2(MathF.Max(room.X, 1), TextSize.Y) + new Vector2(2 * Margin);
    }

    public TextStyle Style { get; }
    public Vector2 Room { get; }
    public Vector2 TextSize { get; }
    public bool Overflows { get; }

    /// <summary>Space around the text for its outline and for tall accents.</summary>
    public float Margin => Style.Outline + 8;

    private float Zoom => fontSize / Fonts.ShapingSize;

    public override void Paint(SKCanvas canvas)
    {
        // Stroke width is divided by Zoom because the canvas is scaled by it, and doubled because
        // the fill hides the inner half: an outline of 3 at size 50 gives 12, drawn as 6, of which
        // 3 show.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = 2 * Style.Outline / Zoom,
        };
        // All outlines go down before any fill, or one line's outline could cover its neighbour's
        // letters.
        foreach (var outlining in Style.Outline > 0 ? [true, false] : new[] { false })
        foreach (var (index, line) in lines.Index())
        {
            paint.Style = outlining ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            var runs = text.Runs(line.Span, line.RightToLeft)
                .Select(run => (Shape: Fonts.Shape(run.Text, Style.Heavy, run.RightToLeft), run.Color))
                .ToList();
            var spare = Room.X - runs.Sum(run => run.Shape.Width) * Zoom;
            // Start in a right-to-left line and End in a left-to-right one both push the text to
            // the right edge.
            var indent =
                Style.Align == TextAlign.Center ? spare / 2
                : (Style.Align == TextAlign.End) != line.RightToLeft ? spare
                : 0;
            canvas.Save();
            canvas.Translate(Margin + indent, Margin + (index * LineHeight + Baseline) * fontSize);
            canvas.Scale(Zoom);
            foreach (var (shape, color) in runs)
            {
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(
                    Array.ConvertAll(shape.Codepoints, glyph => (ushort)glyph),
                    Fonts.Font(Style.Heavy),
                    shape.Points
                );
                using var blob = builder.Build();
                paint.Color = (outlining ? Style.OutlineColor : color ?? Style.Color).ToSkia();
                canvas.DrawText(blob, 0, 0, paint);
                // Moves in shaping units, as the canvas is already scaled.
                canvas.Translate(shape.Width, 0);
            }
            canvas.Restore();
        }
    }

    /// <summary>
    /// The last line counts as one font size, without its spacing: two lines at 50 need 114, not
    /// 128. Both ways allow 1 unit of slack.
    /// </summary>
    private bool Fits(List<Line> tried) =>
        tried.All(line => line.Width <= Room.X + 1)
        && (tried.Count * LineHeight - (LineHeight - 1)) * fontSize <= Room.Y + 1;

    /// <summary>The narrowest wrapping that needs no more lines, so that no word dangles alone.</summary>
    private List<Line> Balanced()
    {
        var best = Wrap(Room.X, breakWords: false);
        for (var width = Room.X * 0.95f; best.Count > 1 && width > Room.X / 2; width *= 0.95f)
        {
            var narrower = Wrap(width, breakWords: false);
            if (narrower.Count > best.Count)
                break;
            best = narrower;
        }
        return best;
    }

    private List<Line> Wrap(float width, bool breakWords)
    {
        var wrapped = new List<Line>();
        var plain = text.Plain;
        foreach (var paragraph in plain.AsSpan().Split('\n'))
        {
            var rightToLeft = plain[paragraph].Any(RichText.IsHebrew);
            var (start, end, used) = (paragraph.Start.Value, paragraph.Start.Value, 0f);
            foreach (var word in Words(paragraph, breakWords ? width : float.PositiveInfinity))
            {
                var grown = used + Measure(end..word.Start) + Measure(word);
                // A line's first word stays however wide it is, so no empty line comes before it.
                // The space at a break belongs to neither line.
                if (grown > width && end > start)
                {
                    wrapped.Add(new Line(start..end, used, rightToLeft));
                    (start, grown) = (word.Start.Value, Measure(word));
                }
                (end, used) = (word.End.Value, grown);
            }
            // Runs for an empty paragraph too, which keeps blank lines.
            wrapped.Add(new Line(start..end, used, rightToLeft));
        }
        return wrapped;
    }

    /// <summary>What stays together on a line. French marks such as " !" stay with the word before them.</summary>
    private IEnumerable<Range> Words(Range paragraph, float widest)
    {
        var (plain, last) = (text.Plain, paragraph.End.Value);
        for (int from = paragraph.Start.Value, to; from < last; from = to)
        {
            to = from + 1;
            if (plain[from] == ' ')
                continue;
            while (
                to < last
                && (plain[to] != ' ' || (to + 1 < last && "!?:;»".Contains(plain[to + 1])) || plain[to - 1] == '«')
            )
                to++;
            // At least one character is left, so the loop above moves on even in a room of no
            // width; the rest comes back as the next word.
            while (to > from + 1 && Measure(from..to) > widest)
                to--;
            yield return from..to;
        }
    }

    /// <summary>
    /// Widths are cached at the shaping size and scaled on return, so trying a smaller font shapes
    /// nothing twice.
    /// </summary>
    private float Measure(Range span)
    {
        var piece = text.Plain[span];
        if (!widths.TryGetValue(piece, out var width))
            widths[piece] = width =
                piece == "" ? 0 : Fonts.Shape(piece, Style.Heavy, piece.Any(RichText.IsHebrew)).Width;
        return width * Zoom;
    }

    private readonly record struct Line(Range Span, float Width, bool RightToLeft);
}
