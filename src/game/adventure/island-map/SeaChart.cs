namespace WimoFramework.WimoGame;

/// <summary>Where things lie on the sea chart, in design units from its centre. The voyage zigzags north.</summary>
internal static class SeaChart
{
    public static readonly Vector2 Size = new(3400, 6000);

    private const float Across = 740;
    private const float Along = 620;
    private const float MiddleIsland = 3.25f;

    /// <summary>Index -1 is the home port.</summary>
    public static Vector2 Island(int index) => new(Side(index) * Across, (index - MiddleIsland) * Along);

    /// <summary>A point of the sea route: whole numbers are the moorings of the islands.</summary>
    public static Vector2 Route(float progress)
    {
        var leg = (int)MathF.Floor(progress);
        var (from, to) = (Mooring(leg), Mooring(leg + 1));
        var roundTheShore = Island(leg) + new Vector2(-Side(leg) * 850, -520);
        var t = progress - leg;
        return Vector2.Lerp(Vector2.Lerp(from, roundTheShore, t), Vector2.Lerp(roundTheShore, to, t), t);
    }

    private static Vector2 Mooring(int index) => Island(index) + new Vector2(-Side(index) * 300, -470);

    private static int Side(int index) => index % 2 == 0 ? -1 : 1;
}

/// <summary>The chart's grid and its dotted route.</summary>
internal sealed class ChartLines : Graphic
{
    private const float GridStep = 600;
    private const int DotsToALeg = 16;

    protected override void Draw(Painter painter, Rect rect)
    {
        var faint = Color.White.WithAlpha(0.1f);
        for (var x = rect.X; x <= rect.Max.X; x += GridStep)
            painter.Line(new(x, rect.Y), new(x, rect.Max.Y), faint, 6);
        for (var y = rect.Y; y <= rect.Max.Y; y += GridStep)
            painter.Line(new(rect.X, y), new(rect.Max.X, y), faint, 6);
        for (var dot = -DotsToALeg; dot <= (IslandCatalog.Art.Count - 1) * DotsToALeg; dot++)
            painter.Circle(SeaChart.Route((float)dot / DotsToALeg), 12, Theme.Cream);
    }
}
