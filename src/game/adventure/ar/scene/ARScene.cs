/*
 * Builds the whole AR scene as one tree of objects. One controller, one animator, one finder and
 * one game view are made first and handed to the panels and the stage, so that they all act on the
 * same state. The panels then go onto the game canvas, the stage gives out the camera feed, and
 * the components that watch session and camera are added last, because they need objects made on
 * the way. The parental gate stands beside the canvas, not in it.
 */
namespace WimoFramework.WimoGame;

/// <summary>The end of every island: its altar rises from the floor in the camera's picture, and gets its artifact back.</summary>
internal static class ARScene
{
    [Scene(WimoScene.ARScene)]
    public static SceneObject Build()
    {
        var screen = new ARSceneView();
        var controller = new ARSceneGameController();
        // The finder, the game view, the placement panels and the camera watch all get this one
        // animator, so a state entered here is seen by each of them. A second animator on the same
        // graph would run apart from it.
        var graph = new Animator(ARGraph.Build());
        var finder = new DriftmoorARAltarFinderView { controller = controller, arSceneGameState = graph };
        var game = new ARSceneGameView
        {
            controller = controller,
            animator = graph,
            transitionSettings = Transitions.Tide(),
        };

        var gateSurface = SidewaysGate(out var gate);
        // Three surfaces lie one above the other: the island backdrop at Screen, the camera's
        // picture at Screen + 1 and this canvas at Screen + 2. A change to one number can put the
        // panels behind the camera's picture.
        var canvas = Surface("Game", Layers.Screen + 2).TakesPointers().Having(controller, graph, game, finder);
        // Must come before the panels are built, because the share panel copies game.canvas into
        // its view while it is being made.
        game.canvas = canvas.Get<Canvas>();
        canvas.With([
            NoCamera(controller, out var reason).Keep(out screen.noARView),
            .. PlacementPanels.Build(game, finder),
            .. PhotoPanels.Build(game, gate),
            Restored(controller),
        ]);

        // The arguments run before Having does, so by then ARStage.Build has given out the feed
        // that ARSession and CameraWatch take.
        var root = Group(
                WimoScene.ARScene,
                IslandCatalog.Database(),
                // Seen while there is no picture from the camera.
                Surface("Island", Layers.Screen)
                    .With(Backdrop(IslandCatalog.Art[0].Picture("backdrop")).ShowsIsland(controller, "backdrop")),
                ARStage.Build(finder, out var feed).Keep(out screen.ar_Object),
                canvas,
                gateSurface
            )
            .Having(
                WimoMenuContextView.For<ARSceneContext>(),
                new ARSession(feed),
                screen,
                new CameraWatch(screen, feed, graph, reason)
            );
        // The clips fade the root itself, so the root has to exist before this animator can be
        // made and added to it.
        return root.Having(
            new Animator(
                ScreenAnimation.Graph(
                    entry: new Clip(0.3f).Fade(root, (0, 0), (0.15f, 1)),
                    exit: new Clip().Fade(root, (0.2f, 1), (0.35f, 0))
                )
            )
        );
    }

    /// <summary>The parental gate before sharing: small enough for landscape, and off the canvas that is shared.</summary>
    private static SceneObject SidewaysGate(out ShapesParentalGate gate) =>
        Surface("Gate", Layers.Dialog)
            .With(Layer("Smaller", ParentalGatePanel.Build(out gate)).Stretched(-300, -300).Scaled(0.8f));

    /// <summary>
    /// The closing panel. Its view gets the title, the bubble text and the canvas group through
    /// Bind while the tree is built. The photo is only known later, so it is fetched on entry.
    /// </summary>
    private static SceneObject Restored(ARSceneGameController controller)
    {
        var view = new RestoredArtifact { controller = controller };
        var print = Slab(430, 262, Color.White, 18)
            .Named("Print")
            .With(EmptyPicture(392, 220))
            .Turned(-5)
            .At(Anchor.Bottom, y: 430)
            .Sways()
            .SlidesIn(fromY: -700, delay: 0.5f);
        return ARKit
            .Panel(
                ARStates.RestoredArtifact,
                Confetti().At(y: 200),
                Title(null, 980, 220, 88)
                    .At(Anchor.Top, y: -140)
                    .PopsIn(0.2f)
                    .Bind<Label>(it => view.youveRestoredText = it),
                SpeechBubble(null, 940, 190)
                    .At(Anchor.Top, y: -380)
                    .PopsIn(0.5f)
                    .Keep(out view.Bubble)
                    .Bind<Label>(it => view.endtext = it),
                print,
                ARKit.CheeringPair(controller),
                BigButton("round_next", Icon.Next, 460).At(Anchor.Bottom, y: 170).PopsIn(0.8f).OnClick(view.Next)
            )
            .Bind<ARSceneCanvasGroup>(it => view.group = it)
            .Having(view)
            .OnEnter(() =>
            {
                // The next line may have switched the print off on an earlier entry, so the search
                // has to include inactive objects.
                print.FindInChildren<Image>(includeInactive: true)!.Sprite = controller.savedScreenshotSprite;
                // Without a saved photo the sprite is null, and the print is hidden instead of
                // hanging there as an empty frame.
                print.SetActive(controller.savedScreenshotSprite != null);
                controller.AudioServices.PlaySFX("SFX_Win");
            });
    }

    /// <summary>The artifact on its altar as a flat picture, under a card that says what happened to the camera.</summary>
    private static SceneObject NoCamera(ARSceneGameController controller, out Label reason)
    {
        // The notice has a surface of its own, so the OK button can put away the scrim and the
        // card while the altar picture behind them stays.
        var notice = Surface("Notice", Layers.Popup).Stretched();
        var words = Text(null, 800, 170, 62).Heavy().At(y: 20);
        // The label starts without text. Build passes it on to CameraWatch.
        reason = words.Get<Label>();
        return Layer(
                "NoCamera",
                Rays(1100).At(y: 130),
                EmptyPicture(624, 888).At(y: -40).Breathes().ShowsIsland(controller, "artifact-altar"),
                notice.With(
                    Scrim(),
                    Card(
                            920,
                            1000,
                            Picture("ar/camera-asleep", 400).At(y: 290).Breathes(),
                            words,
                            Text("ar_camera_never_mind", 800, 170, 52).At(y: -150),
                            PillButton("ar_camera_ok", Icon.Check, width: 520)
                                .At(y: -350)
                                .OnClick(() => notice.SetActive(false))
                        )
                        .PopsIn()
                )
            )
            .Hidden();
    }
}
