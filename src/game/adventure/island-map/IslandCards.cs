/*
 * Builds the two overlays of the island screen and gives the view the handles it steers them by.
 * Controls makes the card of the island in view, the card for a locked one, the play button and
 * the arrows; AllIslands makes the full-screen celebration. Which card is up is decided by
 * triggers: AllPairs and IslandPopup set them, and the graphs built here answer, so the trigger
 * names in both places have to match.
 */
namespace WimoFramework.WimoGame;

/// <summary>What lies over the chart: the island's card with its buttons, and the card for having saved every island.</summary>
internal static class IslandCards
{
    public const string PlayName = "island_map_play";
    public const string NextName = "NextIsland";
    public const string PreviousName = "PrevIsland";
    public const string AllIslandsName = "island_map_all_ok";

    private const float CardY = -440;
    private const float ButtonsY = -750;

    /// <summary>The state machine sits above what is switched off during a conversation, so that it keeps its place.</summary>
    public static SceneObject Controls(IslandView view, ChartCamera camera)
    {
        // Has to exist before IslandCard runs, because Badge adds its pair to this object's list
        // while the card is being built.
        view.allPairs = new AllPairs();
        var card = IslandCard(view).At(y: CardY);
        var locked = Card(
                900,
                230,
                Picture("islands/chart/padlock", 130).At(-340),
                Text("island_map_locked", 640, 200, 56).At(80)
            )
            .Named("Locked")
            .At(y: CardY);
        // ChartCamera overwrites the quay's position every frame, so the button's own offset is
        // kept on the Berth inside it. With the rig at a height of 500 the quay lies at -500 and
        // the button at -1250.
        var quay = Group(
            "Quay",
            Group(
                    "Berth",
                    BigButton(PlayName, Icon.Play, 560)
                        .PopsIn()
                        .OnClick(view.Next)
                        .Bind<Button>(it => view.islandPlayButton = it)
                        .Hidden()
                )
                .At(y: ButtonsY)
        );
        camera.Quay = quay.Transform;
        view.islandSelect = Layer(
            "IslandSelect",
            card,
            locked,
            quay,
            Arrow(PreviousName, -90)
                .At(-420, ButtonsY)
                .OnClick(view.PrevIsland)
                .Bind<Button>(it => view.prevIslandButton = it),
            Arrow(NextName, 90)
                .At(420, ButtonsY)
                .OnClick(view.NextIsland)
                .Bind<Button>(it => view.NextIslandButton = it)
        );
        view.allPairs.animator = new Animator(CardGraph(card, locked));
        return Layer("Controls", view.islandSelect).Having(view.allPairs, view.allPairs.animator);
    }

    public static SceneObject AllIslands(IslandView view)
    {
        var popup = view.TitleCard = new IslandPopup();
        var content = Layer(
            "Celebration",
            Backdrop("islands/chart/sunrise").TakesPointers(),
            Rays(1500).At(y: 130),
            Group("Artifacts", IslandCatalog.Art.Select(OrbitingArtifact)).At(y: 130),
            Standing(Cast.Art(CharacterType.GRANDGREMLIN, "full-happy"), 340).At(y: -120).PopsIn(),
            Title("island_map_all_title", 960, 260, 96).At(y: 740).SlidesIn(fromY: 400),
            SpeechBubble("island_map_all_text", 940, 250).At(y: -490).PopsIn(1.2f),
            BigButton(AllIslandsName, Icon.Check).At(y: -780).PopsIn(1.4f).OnClick(popup.OK),
            Confetti(140).At(y: 100)
        );

        var graph = new AnimatorGraph();
        // Play is answered only from Away and Exit only from Shown. Leaving fades for 0.25 seconds
        // before Away hides the content, so the card does not vanish at once.
        var away = graph.State("Away", new Clip().Hide(content));
        var shown = graph.State(
            "Shown",
            new Clip()
                .Show(content)
                .Fade(content, (0, 0), (0.3f, 1))
                .Event(0, () => view.AudioServices.PlaySFX("SFX_Win"))
        );
        var leaving = graph.State("Leaving", new Clip().Fade(content, (0, 1), (0.25f, 0)));
        graph.From(away).On("Play").To(shown);
        graph.From(shown).On("Exit").To(leaving);
        graph.From(leaving).AtEnd().To(away);
        popup.animator = new Animator(graph);
        // The animator sits on the layer around the content, not on the content that its clips
        // hide.
        return Layer("TitleCard", content.Hidden()).Having(popup, popup.animator);
    }

    private static SceneObject OrbitingArtifact(IslandArt art, int id)
    {
        // Places the pictures on a circle of radius 400, 45 degrees apart: id 0 at 112.5, id 1 at
        // 67.5, and eight of them close the circle. The pop-in values climb with the id, from 0.3
        // for the first to 1.14 for the eighth.
        var place = Maths.Direction(112.5f - 45 * id) * 400;
        return Picture(art.Picture("artifact"), 210).At(place.X, place.Y).PopsIn(0.3f + 0.12f * id).Bobs();
    }

    /// <summary>The voyage runs up the chart, and so do the arrows.</summary>
    private static SceneObject Arrow(string name, float degrees)
    {
        var button = RoundButton(Icon.Next).Named(name);
        button.Child("Icon").Turned(degrees);
        return button;
    }

    private static SceneObject IslandCard(IslandView view)
    {
        view.IslandTimesCompleted = new IslandTimesCompleted();
        var stars = Group("Stars", Enumerable.Range(0, 3).Select(index => Star(view.IslandTimesCompleted, index)));
        return Card(
                940,
                290,
                Text(null, 860, 120, 84).Heavy().At(y: 70).Bind<Label>(it => view.islandName = it),
                Badge(view.allPairs).At(-220, -62),
                stars.At(170, -62).Having(view.IslandTimesCompleted)
            )
            .Named("IslandCard");
    }

    private static SceneObject Star(IslandTimesCompleted row, int index)
    {
        var star = Picture("islands/chart/star", 120).PopsIn(0.2f + 0.15f * index).Hidden();
        // Added from left to right, at -130, 0 and 130, so SetStars(2) lights the first two and
        // leaves the right socket empty.
        row.stars.Add(star);
        return Picture("islands/chart/star-socket", 120).At((index - 1) * 130).With(star);
    }

    private static SceneObject Badge(AllPairs badges)
    {
        var (parent, child) = (Medal(null, 126).At(-68), Medal(null, 126, Theme.Lilac).At(68));
        // The same two images go to CompletedPair, which tints them, and to ChosenPair. The card
        // is built with this one badge, so Setpairs then reads only the first entry of its list.
        var pair = new CompletedPair
        {
            Parent = parent.FindInChildren<Image>()!,
            Child = child.FindInChildren<Image>()!,
        };
        badges.pairs.Add(pair);
        return Group("Pair", parent, child).Having(pair, new ChosenPair(pair.Parent, pair.Child, busts: true));
    }

    private static AnimatorGraph CardGraph(SceneObject card, SceneObject locked)
    {
        // Each state sets both cards, shown or hidden, so it can be entered from any other without
        // leaving the wrong card up. Leave, Play and Stop are the triggers that AllPairs sets.
        var graph = new AnimatorGraph();
        var away = graph.State("Away", new Clip().Hide(card).Hide(locked));
        graph.FromAny().On("Leave").To(away);
        graph.FromAny().On("Play").To(graph.State("Open", new Clip().Show(card.PopsIn()).Hide(locked)));
        graph.FromAny().On("Stop").To(graph.State("Locked", new Clip().Hide(card).Show(locked.PopsIn())));
        return graph;
    }
}
