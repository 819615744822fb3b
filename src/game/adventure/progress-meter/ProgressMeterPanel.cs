/*
 * Builds the bar of nodes, the caption that drops from it and the animator that moves the caption.
 * The ProgressMeter is made first and given to the controller, because the building methods
 * register their lines, nodes, labels and images in it as they go. At run time the meter sets
 * "Enabled", and the graph answers by dropping or lifting the caption.
 */
namespace WimoFramework.WimoGame;

/// <summary>The row of nodes beside the back button. While its marker moves, the pair and the island's name drop from it.</summary>
internal static class ProgressMeterPanel
{
    private const int Nodes = 5;
    private const float Spacing = 120;

    public static SceneObject Build(DriftmoorGameController controller)
    {
        var meter = controller.progressMeter = new ProgressMeter { controller = controller };
        var caption = Caption(meter);
        // Later parts lie over earlier ones: the pale track, the green segments, the nodes, then
        // the marker. Building them in index order also fills the meter's lists in that order,
        // which its stepping relies on.
        var bar = Slab(600, 92, Theme.Cream)
            .With(Slab((Nodes - 1) * Spacing, 16, Tone.Cream.Edge, outline: 0))
            .With(Enumerable.Range(0, Nodes - 1).Select(index => Segment(meter, index)))
            .With(Enumerable.Range(0, Nodes).Select(index => Node(meter, index)))
            .With(Picture("islands/chart/marker").At(NodeX(0)).Beckons().Keep(out meter.marker));
        meter.ProgressMeterAnimator = new Animator(Graph(caption));
        return Group("ProgressMeter", caption, bar).At(Anchor.Top, y: -126).Having(meter, meter.ProgressMeterAnimator);
    }

    /// <summary>
    /// Centres the row on zero: five nodes 120 apart stand at -240, -120, 0, 120 and 240. The index
    /// is a float so that a half can name the middle between two nodes.
    /// </summary>
    private static float NodeX(float index) => (index - (Nodes - 1) / 2f) * Spacing;

    /// <summary>
    /// Segment 0 is centred on NodeX(0.5), which is -180, and so reaches from node 0 at -240 to
    /// node 1 at -120. It is built visible; ResetProgressMeter sets its alpha to 0.
    /// </summary>
    private static SceneObject Segment(ProgressMeter meter, int index)
    {
        var segment = Slab(Spacing, 16, Theme.Leaf, outline: 0).At(NodeX(index + 0.5f));
        meter.lineGroups.Add(segment.Add<CanvasGroup>());
        return segment;
    }

    private static SceneObject Node(ProgressMeter meter, int index)
    {
        // The lit picture lies on the plain node with a canvas group of its own, so the meter can
        // fade the light and leave the node in place.
        var mark = Picture("islands/chart/node-lit");
        var node = Picture("islands/chart/node").At(NodeX(index)).With(mark);
        meter.nodes.Add(node.Add(new ProgressMeterNode { nodeMarkerCanvasGroup = mark.Add<CanvasGroup>() }));
        return node;
    }

    /// <summary>It keeps to the strip above the instruction, which is being read at the same time.</summary>
    private static SceneObject Caption(ProgressMeter meter) =>
        Group(
            "Caption",
            Slab(860, 70, Theme.Cream)
                .At(90, -98)
                .With(Text(null, 820, 66, 44).Heavy().Bind<Label>(it => meter.progressText = it)),
            Medal(null, 112).At(366, 8).Bobs(4, 0.7f).Bind<Image>(it => meter.parentImage = it),
            Medal(null, 112, Theme.Lilac).At(472, 8).Bobs(4, 0.7f).Bind<Image>(it => meter.childImage = it)
        );

    /// <summary>
    /// The caption's slab sits 98 below the bar, so starting 98 higher makes it seem to come out of
    /// the bar, and lifting takes it back the same way.
    /// </summary>
    private static AnimatorGraph Graph(SceneObject caption)
    {
        var graph = new AnimatorGraph();
        var away = graph.State("Away", new Clip().Fade(caption, (0, 0)));
        var dropping = graph.State(
            "Dropping",
            new Clip().Fade(caption, (0, 0), (0.15f, 1)).MoveY(caption, (0, 98), (0.4f, 0, Ease.OutBack))
        );
        var lifting = graph.State(
            "Lifting",
            new Clip().Fade(caption, (0.1f, 1), (0.25f, 0)).MoveY(caption, (0, 0), (0.25f, 98, Ease.In))
        );
        // Lifting can turn straight back to dropping, so a new step during the lift brings the
        // caption down again. Nothing leads back to "Away", as lifting already ends with the
        // caption faded out.
        graph.From(away, lifting).When("Enabled").To(dropping);
        graph.From(dropping).Unless("Enabled").To(lifting);
        return graph;
    }
}
