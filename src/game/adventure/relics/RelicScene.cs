/*
 * Builds the relic cabinet's object tree and wires it to its RelicView. Build passes Screen a
 * callback that lists the children, and the helper methods it calls also store what they make in
 * the view's fields, so that the view can later show, hide and recolour those objects by index.
 * The arrays therefore have to keep the order that RelicView counts on: islands in catalog order,
 * left arrow before right. Clicks go to the view's handlers, and the view answers through animator
 * triggers whose clips are defined here. The page-turn clip is added last, because it looks up
 * parts of the finished screen.
 */
namespace WimoFramework.WimoGame;

/// <summary>The cabinet in the captain's cabin. Behind each relic, its window looks onto the relic's island.</summary>
internal static class RelicScene
{
    private const float RelicSize = 500;

    [Scene(WimoScene.Relic)]
    public static SceneObject Build()
    {
        // The two speech bubbles share one spot at y -595, and the view shows them in turn. The
        // start bubble, the camera button and the confirmation begin hidden, and the button also
        // begins non-interactable until a page with a found relic turns it on.
        var screen = Screen<RelicContext, RelicView>(
            WimoScene.Relic,
            view =>
                [
                    IslandCatalog.Database(),
                    Backgrounds(view),
                    Picture("scenery/glow", 900).At(y: 110),
                    Backdrop("story/cabinet/front"),
                    Picture("story/cabinet/stand").At(y: -216),
                    Exhibit(view).At(y: 80),
                    Pomble(view),
                    Arrows(view),
                    Slab(720, 130, Theme.Sun, 40)
                        .With(Text(null, 670, 120, 68).Heavy())
                        .At(y: -385)
                        .Keep(out view.relicName),
                    SpeechBubble(null, 880, 230).At(y: -595).PopsIn().Keep(out view.artifactBubble),
                    SpeechBubble("relic_cabinet_start", 880, 230)
                        .With(GestureHand(Gesture.Tap).Mirrored().At(410, 650))
                        .At(y: -595)
                        .PopsIn()
                        .Keep(out view.startBubble)
                        .Hidden(),
                    PillButton("relic_cabinet_camera", Icon.Camera, Tone.Leaf, 660)
                        .At(y: -815)
                        .PopsIn()
                        .OnClick(view.OnArtifactClick)
                        .Bind<Button>(it => (view.artifactButton = it).Interactable = false)
                        .Hidden(),
                    Heading("menu_relics"),
                    BackButton(),
                    Confirmation(view),
                ]
        );
        // Must follow the Screen call, since it needs the screen's Animator and its child named
        // "Exhibit".
        AddPageTurn(screen);
        return screen;
    }

    private static SceneObject Backgrounds(RelicView view)
    {
        // One backdrop for each island, then a single one that all treasure pages share. RelicView
        // reaches that last one as background.Length - 1, so nothing may be added after it.
        Sprite[] views = [.. IslandCatalog.Art.Select(art => art.Picture("backdrop")), "story/cabinet/kennel-beach"];
        // Only page 0 starts opaque, which matches the view's first page. The others are stacked
        // at alpha 0, and CrossFade needs the CanvasGroup on each to blend them.
        view.background =
        [
            .. views.Select((sprite, page) => Backdrop(sprite).Having(new CanvasGroup { Alpha = page == 0 ? 1 : 0 })),
        ];
        return Layer("Backgrounds", view.background);
    }

    private static SceneObject Exhibit(RelicView view)
    {
        // Position in this array is the island's index, the same one with which the view looks up
        // IslandDatabase.islands.
        view.relic3D = [.. IslandCatalog.Art.Select(art => Relic(art.Picture("artifact")))];
        // The first FirstLockedAway islands get no chest, so positions shift: with 3 skipped,
        // island 3 has chest 0 and island 4 has chest 1. GetArtifacts subtracts the same constant.
        view.islandLocked = [.. IslandCatalog.Art.Skip(RelicView.FirstLockedAway).Select(LockedChest)];
        // This flat picture starts empty. The view gives it a sprite and a colour on each page,
        // for silhouettes and for found treasures.
        var flat = EmptyPicture(RelicSize, RelicSize).Bobs(8).Keep(out view.relicContainer);
        return Group("Exhibit", [flat, .. view.relic3D, .. view.islandLocked]);
    }

    /// <summary>A relic with some thickness, cut from slices of its picture, that turns from side to side.</summary>
    private static SceneObject Relic(Sprite artifact)
    {
        const int slices = 4;
        const float sliceDepth = 12;
        var solid = Group("Solid");
        // Runs from 4 down to 0, which makes five copies at depths 48, 36, 24, 12 and 0. The
        // untinted face is spawned last, and the darker copies behind it look like the relic's
        // edge when it turns.
        for (var slice = slices; slice >= 0; slice--)
        {
            var picture = solid.Spawn(Picture(artifact, RelicSize));
            picture.Transform.LocalZ = slice * sliceDepth;
            picture.Tinted(slice == 0 ? Color.White : Color.Hex(0xC2AE96));
        }
        // Swings from -32 to 32 degrees in 2.2 seconds and back by 4.4. The last key equals the
        // first, so the loop has no jump.
        solid.Plays(_ =>
            new Clip(loop: true).Track(
                yaw => solid.Transform.LocalRotation = Maths.Euler(0, yaw, 0),
                (0, -32),
                (2.2f, 32),
                (4.4f, -32)
            )
        );
        return Group("Relic", Rays(760).At(y: 40), solid.Bobs(10), Sparkle().At(-250, 230), Sparkle(54).At(260, 110))
            .Hidden();
    }

    /// <summary>A chest, labelled with the island where its key is.</summary>
    private static SceneObject LockedChest(IslandArt island) =>
        Group(
                "Locked",
                Picture("story/cabinet/chest", 440).PivotAt(Anchor.Bottom).At(y: -250).Sways(1.5f, 1.6f),
                Medal(island.Picture("map"), 250).At(y: 290).Bobs()
            )
            .Hidden();

    /// <summary>
    /// Builds the dog with its own animator, apart from the screen's. The view sets Enter when the
    /// treasures are opened and Exit when they are left. No transition leads back to Away, as
    /// Leaving also ends at offStage.
    /// </summary>
    private static SceneObject Pomble(RelicView view)
    {
        const float offStage = -480;
        var dog = Standing("cast/pomble/sit", 300).Named("Pomble").At(-330, -330);
        var image = dog.Get<Image>();
        var graph = new AnimatorGraph();
        graph.State("Away", new Clip().MoveX(dog, (0, offStage)));
        // The run takes 0.6 seconds, with hops peaking at 0.15 and 0.45, and the bark comes just
        // before it ends. The happy picture then holds until 1.8 seconds, when the dog sits.
        var entering = new Clip()
            .MoveX(dog, (0, offStage), (0.6f, 0, Ease.Out))
            .MoveY(dog, (0, 0), (0.15f, 60), (0.3f, 0), (0.45f, 40), (0.6f, 0))
            .Swap(image, (0, "cast/pomble/run"), (0.6f, "cast/pomble/happy"), (1.8f, "cast/pomble/sit"))
            .Event(0.5f, () => view.PlaySFX("SFX_Bark"));
        // The y track puts the dog back on the ground, because a quick click on the left arrow can
        // cut the entrance short in the middle of a hop.
        var leaving = new Clip().MoveX(dog, (0, 0), (0.4f, offStage, Ease.InBack)).MoveY(dog, (0, 0));
        graph.FromAny().On(RelicView.EnterTrigger).To(graph.State("Entering", entering));
        graph.FromAny().On(RelicView.ExitTrigger).To(graph.State("Leaving", leaving));
        return dog.Having(view.pombleAnimator = new Animator(graph));
    }

    private static SceneObject Arrows(RelicView view)
    {
        // RelicView.Update takes button[0] as left and button[1] as right, and dims them through
        // the CanvasGroup that each is given here.
        view.button =
        [
            RoundButton(Icon.Back).Named("Left").At(-430, 90).OnClick(view.OnClickLeft).Having(new CanvasGroup()),
            RoundButton(Icon.Next).Named("Right").At(430, 90).OnClick(view.OnClickRight).Having(new CanvasGroup()),
        ];
        return Group("Arrows", view.button);
    }

    /// <summary>
    /// The pop is on the card alone, so the scrim does not scale with it. "No" returns to the relic
    /// page, and "yes" goes on to the AR scene.
    /// </summary>
    private static SceneObject Confirmation(RelicView view) =>
        Layer(
                "Confirm",
                Scrim(),
                Card(
                        940,
                        820,
                        Showcase(Icon.Camera, 300).At(y: 330),
                        Text("relic_cabinet_confirm", 820, 290).At(),
                        PillButton("relic_cabinet_no", Icon.Close, Tone.Coral, 390)
                            .At(-215, -270)
                            .OnClick(view.OnClickBack),
                        PillButton("relic_cabinet_yes", Icon.Check, Tone.Leaf, 390)
                            .At(215, -270)
                            .OnClick(view.OnClickAR)
                    )
                    .PopsIn()
            )
            .Keep(out view.confirm)
            .Hidden();

    /// <summary>
    /// Adds a state to the graph that the screen's animator already has. The view's TurnPage sets
    /// Next, and the exhibit then grows from 0.4 to full size in 0.35 seconds with a whoosh at the
    /// start.
    /// </summary>
    private static void AddPageTurn(SceneObject screen)
    {
        var turn = new Clip()
            .Scale(screen.Child("Exhibit"), (0, 0.4f), (0.35f, 1, Ease.OutBack))
            .Event(0, () => screen.Get<RelicView>().PlaySFX("SFX_Whoosh"));
        var graph = screen.Get<Animator>().Graph!;
        graph.FromAny().On(RelicView.NextTrigger).To(graph.State("TurningPage", turn));
    }
}
