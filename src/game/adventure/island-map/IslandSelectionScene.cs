/*
 * Assembles the island map screen and hands the view the pieces that it steers. The builders run
 * in the order of the list: Survey fixes the anchors from which Chart builds the islands, and
 * Chart and Controls both complete the one camera object. ChartCamera then moves the chart against
 * its rig, while the marks stay put. The screen's own graph leads from the entry, by way of the
 * overview or a snap where needed, to the resting state, and its clips call back into the view.
 */
using static WimoFramework.WimoGame.WimoMenuConstants;

namespace WimoFramework.WimoGame;

/// <summary>The sea chart: eight islands, the family's boat between them, and the talk before and after a round.</summary>
internal static class IslandSelectionScene
{
    [Scene(WimoScene.IslandSelection)]
    public static SceneObject Build() =>
        Screen<IslandSelectionContext, IslandView>(
            WimoScene.IslandSelection,
            view =>
            {
                // Made first because Survey puts it on the rig, Chart gives it the chart and
                // Controls the quay; it needs both before its first LateUpdate.
                var camera = new ChartCamera(view);
                view.transitionSettings = Transitions.Tide();
                view.transitionSettings_white_Default = Transitions.White();
                // Can be built before the children, because its clips read mapAnimations only when
                // they play; Clouds sets it later.
                view.anim.Graph = Graph(view);
                return
                [
                    IslandCatalog.Database(),
                    Survey(view, camera, out var anchors),
                    Backdrop("islands/chart/sea"),
                    Chart(view, camera, anchors),
                    Clouds(view),
                    IslandCards.Controls(view, camera),
                    Conversation("Opening", out view.PartnerConvo, out _),
                    ClosingConversation(view),
                    BackButton(),
                    IslandCards.AllIslands(view),
                    Backdrop("islands/chart/sea").Named("Cover").Having(view.fadeCanvasGroup = new() { Alpha = 0 }),
                ];
            }
        );

    /// <summary>The points that the camera is steered by. They stand still while the chart moves.</summary>
    private static SceneObject Survey(IslandView view, ChartCamera camera, out List<Transform> anchors)
    {
        var survey = Group("Survey");
        var screen = Display.Current.DesignSize;
        anchors = [.. IslandCatalog.Art.Select((_, id) => Mark(SeaChart.Island(id)))];
        (view.bottomLeftMap, view.topRightMap) = (Mark(-SeaChart.Size / 2), Mark(SeaChart.Size / 2));
        (view.bottomLeftCanvas, view.topRightCanvas) = (Mark(-screen / 2), Mark(screen / 2));
        // Both bounds marks lie at the same point, so calculateLenght gives a vertical margin of
        // 0. They hang on the survey, not on the rig, and so do not travel with the camera.
        var rig = Group("CameraRig")
            .Having(camera, new CameraBoundsScript { BottomLeft = Mark(default), TopRight = Mark(default) });
        view.CamPosition = rig.Transform;
        view.islandMidPointPos = rig.Spawn(Group("MidPoint").At(y: -20)).Transform;
        return survey.With(rig);

        Transform Mark(Vector2 point) => survey.Spawn(Group("Mark").At(point.X, point.Y)).Transform;
    }

    private static SceneObject Chart(IslandView view, ChartCamera camera, List<Transform> anchors)
    {
        // Made into a list at once because two passes follow; a lazy sequence would build each
        // island twice. The id order is needed for mapIsland, which ChartBoat indexes by island.
        // The chart takes them in reverse, so the first island is added last, with only the boat
        // after it.
        var islands = anchors.Select((anchor, id) => MapIslandPiece.Build(id, anchor)).ToList();
        view.mapIsland = [.. islands.Select(island => island.Get<MapIsland>())];
        var chart = Group(
            "Chart",
            [
                Group("Lines").Sized(3600, 7200).Having(new ChartLines()),
                IslandScenery.Waves(SeaChart.Size.X, SeaChart.Size.Y, perSecond: 36),
                SeaLife(view),
                .. islands.AsEnumerable().Reverse(),
                Boat(view),
            ]
        );
        camera.Chart = chart.Transform;
        return chart;
    }

    private static SceneObject SeaLife(IslandView view)
    {
        var home = SeaChart.Island(-1);
        var life = Group(
            "SeaLife",
            Picture("islands/chart/lighthouse", 420).At(home.X + 60, home.Y + 60),
            Picture("islands/chart/compass", 640).At(-760, 2530).Keep(out var compass),
            Picture("islands/chart/whale", 560).At(1380, -800).Bobs(14).Keep(out var whale),
            Picture("islands/chart/serpent", 560).At(-1380, -160).Mirrored().Bobs(14).Keep(out var serpent),
            Picture("islands/chart/whale", 460).At(1340, 1650).Bobs(14)
        );
        life.With(Enumerable.Range(0, 6).Select(Neighbour));
        // Each track ends at the value it began with, so the 16-second loop repeats without a
        // jump. The whale on the right goes to -120 and the serpent on the left to 120, both
        // towards the middle.
        var clip = new Clip(loop: true)
            .MoveX(whale, (0, 0), (8, -120), (16, 0))
            .MoveX(serpent, (0, 0), (8, 120), (16, 0))
            .Turn(compass, (0, -8), (8, 8), (16, -8));
        return life.Having(view.mapAnimator = new Animator(AnimatorGraph.Playing(clip)));
    }

    /// <summary>Something small that floats in the water north of an island.</summary>
    private static SceneObject Neighbour(int id)
    {
        // Island 0 gets a whale 200 to the right and 540 above, island 1 a buoy 200 to the left at
        // the same height above it.
        var place = SeaChart.Island(id) + new Vector2(id % 2 == 0 ? 200 : -200, 540);
        var thing = id % 2 == 0 ? Picture("islands/chart/whale", 260) : Picture("islands/chart/buoy", 120);
        return thing.At(place.X, place.Y).Sways(3, 3).Bobs(6).Drifts(40);
    }

    private static SceneObject Boat(IslandView view)
    {
        var foam = new ParticleEmitter
        {
            Sprites = ["scenery/dot"],
            Rate = 30,
            Speed = (10, 40),
            Scale = (0.4f, 1),
            LeavesBehind = true,
        };
        // The ship is apart from the foam because ChartBoat flips it through its scale when the
        // course turns; the group carries both along the route.
        var ship = ChosenPair.Ship(380);
        return Group("Boat", Group("Foam").Sized(200, 30).At(y: -20).Having(foam), ship)
            .Having(new ChartBoat(view, ship.Transform, foam));
    }

    /// <summary>They hide the chart until the screen opens.</summary>
    private static SceneObject Clouds(IslandView view)
    {
        var clouds = Group("Clouds");
        // The clouds stay shown until 1.1 seconds, when the sideways moves added row by row below
        // come to their end.
        var parting = new Clip().Show(clouds, until: 1.1f);
        for (var row = 0; row < 6; row++)
        {
            // Even rows start on the left and leave to the left, odd rows to the right: row 0 lies
            // at -190, 850 and row 1 at 190, 520.
            var side = row % 2 == 0 ? -1 : 1;
            var cloud = clouds.Spawn(Picture("scenery/cloud", 1000).At(side * 190, 850 - row * 330));
            parting.MoveX(cloud, (0, 0), (1.1f, side * 900));
        }
        var graph = new AnimatorGraph();
        graph.From(graph.State("Closed")).On("Open").To(graph.State("Parting", parting));
        return Group("Sky", clouds).Having(new MapAnimations(), view.mapAnimations = new Animator(graph));
    }

    private static SceneObject ClosingConversation(IslandView view)
    {
        var panel = Conversation("Closing", out view.EndConvo, out var talk);
        talk.PlayButton.Object.OnClick(talk.FadeOutConvo).OnClick(view.SetUIVisable);
        return panel;
    }

    private static SceneObject Conversation(string name, out CanvasGroup group, out PartnerConversation talk)
    {
        // The panel starts transparent and closed to input; its group goes out to the caller, so
        // that the view can bring the talk in later.
        var panel = ConversationPanel.Build(out talk).Named(name);
        group = panel.Get<CanvasGroup>();
        group.Alpha = 0;
        group.EnableInteraction(false);
        return panel;
    }

    private static AnimatorGraph Graph(IslandView view)
    {
        var graph = new AnimatorGraph();
        var unseen = graph.State("Unseen", new Clip().Fade(view.Object, (0, 0)));
        var entry = graph.State(WIMO_MENU_ENTRY_ANIMATION_STATE, new Clip().Fade(view.Object, (0, 0), (0.2f, 1)));
        var exit = graph.State(WIMO_MENU_EXIT_ANIMATION_STATE, new Clip().Fade(view.Object, (0.17f, 1), (0.35f, 0)));
        var shown = graph.State("Shown");
        // Parts the clouds at once and starts the zoom at 2 seconds, when their 1.1-second clip is
        // over.
        var overview = graph.State(
            "Overview",
            new Clip().Event(0, () => view.mapAnimations.SetTrigger("Open")).Event(2, view.ZoomInFromAnimation)
        );
        var snapped = graph.State("Snapped", new Clip().Event(0.1f, view.EnableRaycaster));
        var sailing = graph.State(
            "Sailing",
            new Clip().Event(0.1f, () => view.AudioServices.PlaySFX("SFX_Splash", 1, 0.5f))
        );
        var ids = Enumerable.Range(0, IslandCatalog.Art.Count);

        graph.FromAny().On(WIMO_MENU_ENTRY_ANIMATION_TRIGGER).To(entry);
        graph.FromAny().On(WIMO_MENU_EXIT_ANIMATION_TRIGGER).To(exit);
        // The entry has three ways on: SnapMap leads to Snapped, a zoom not yet done leads to
        // Overview, and otherwise the map goes straight to Shown.
        graph.From(entry).AtEnd().On("SnapMap").To(snapped);
        graph.From(entry).AtEnd().When(_ => !view.zoomDone).To(overview);
        graph.From(entry, overview, snapped, sailing).AtEnd().To(shown);
        // Two trigger names for each island, such as IslandTransition 3 and IslandTransitionPrev
        // 3, lead to the same sailing clip. They have an edge only from Shown, to which Sailing
        // returns at its end.
        graph
            .From(shown)
            .On([.. ids.SelectMany(id => (string[])[$"IslandTransition {id}", $"IslandTransitionPrev {id}"])])
            .To(sailing);
        graph.From(exit).AtEnd().To(unseen);
        return graph;
    }
}
