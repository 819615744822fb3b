/*
 * Builds the scene objects of a year picker and hands out the YearScroll that runs it. Build lays
 * out a column that holds only a blank row; YearScroll.Start later spawns the year rows into it,
 * calling Year for each one. The scroller, the snap and the YearScroll work on the same content
 * transform, so they must be changed together.
 */
namespace WimoFramework.WimoGame;

/// <summary>The year picker as a piece of a scene: a drum of years behind a golden band. It starts on this year.</summary>
public static class YearPicker
{
    public const float RowHeight = 140;

    private const float Width = 520;
    private const int RowsAboveBand = 2;

    /// <summary>520 x 700.</summary>
    public static SceneObject Build(out YearScroll years)
    {
        // Both end years get a row, so a span of 100 gives 101; the blank row is not counted.
        var rowCount = (years = new YearScroll { yearScrollElementTemplate = Year }).timeSpanInYears + 1;
        var height = (2 * RowsAboveBand + 1) * RowHeight;
        var content = Group("Years", Group("Blank").Sized(Width, RowHeight))
            .Sized(Width, height + rowCount * RowHeight)
            .Having(new LayoutGroup { Columns = 1, FitsContent = false });
        var drum = Scroller(Width, height, content).Named("YearDrum");
        drum.Get<ScrollView>().ScrollSensitivity = RowHeight;
        // With 101 years the content is 700 + 101 * 140 = 14840 high, so 14140 is the full scroll
        // range and the drum opens on its last row.
        content.Transform.AnchoredPosition = new(0, rowCount * RowHeight);

        var band = Slab(Width - 50, RowHeight, Theme.Sun, 44).Named("Band");
        years.yeatScrollElementsParent = content.Transform;
        years.verticalLoopScrollSnap = band.Add(new YearVerticalLoopScrollSnap { content = content.Transform });
        return Slab(Width, height + 16, Color.White, 60).Named("YearPicker").With(band, drum).Having(years);
    }

    private static SceneObject Year()
    {
        var row = Text(null, Width, RowHeight, 84).Heavy().Named("Year");
        var graph = new AnimatorGraph();
        var resting = graph.State("Resting", new Clip().Scale(row, (0, 0.72f)).Fade(row, (0, 0.68f)));
        var chosen = graph.State(
            "Chosen",
            new Clip().Scale(row, (0, 0.8f), (0.15f, 1, Ease.OutBack)).Fade(row, (0, 1))
        );
        // YearScroll.Update sets Active on the rows, which moves them between these two states.
        graph.From(resting).When(YearScrollElement.Active).To(chosen);
        graph.From(chosen).Unless(YearScrollElement.Active).To(resting);
        return row.Having(
            new LayoutElement(),
            new YearScrollElement { text = row.Get<Label>(), animator = row.Add(new Animator(graph)) }
        );
    }
}
