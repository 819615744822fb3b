namespace WimoFramework.WimoGame;

/// <summary>A page that is bound on the left and folds over as it turns, showing its blank back.</summary>
public sealed class Sheet : Graphic
{
    private const float ShadowWidth = 46;
    private const float CurlWidth = 70;

    private static readonly Color Back = Color.Hex(0xF7E8C4);
    private static readonly Color Curl = Color.Hex(0xE3C98E);
    private static readonly Color Shadow = Color.Hex(0x2E2440).WithAlpha(0.25f);

    public Sprite? Picture { get; set; }

    /// <summary>From 0, lying flat, to 1, out of sight.</summary>
    public float Turned { get; set; } = 1;

    protected override void Draw(Painter painter, Rect rect)
    {
        if (Picture == null || Turned >= 1)
            return;
        var lifted = rect.Width * Turned;
        var fold = rect.Max.X - lifted;
        painter.PushClip(rect with { Width = rect.Width - lifted });
        painter.Sprite(Picture, rect, Color);
        painter.Pop();
        if (lifted <= 0)
            return;

        // The bottom corner leads, as under a hand.
        var (top, bottom) = (rect.Max.Y, rect.Y);
        var (topEdge, bottomEdge) = (fold - lifted * 0.45f, fold - lifted * 0.9f);
        var shadow = MathF.Min(ShadowWidth, MathF.Min(lifted, rect.Width - lifted));
        painter.Polygon(
            [
                new(topEdge - shadow, top),
                new(fold + shadow, top),
                new(fold + shadow, bottom),
                new(bottomEdge - shadow, bottom),
            ],
            Shadow
        );
        painter.Polygon([new(topEdge, top), new(fold, top), new(fold, bottom), new(bottomEdge, bottom)], Back);
        var curl = MathF.Min(CurlWidth, lifted * 0.2f);
        painter.RoundRect(rect with { X = fold - curl, Width = curl }, 0, Curl);
    }
}
