/*
 * Builds the background layer of a round and the animator graph that moves it. Build makes the
 * landmarks and one overlay per island, registers both with the BackgroundManager, and only then
 * builds the graph, which looks up the hazes in the registered overlays. Afterwards the manager's
 * triggers drive the graph: Swap fades the old landmark out and a new one in at the horizon, Zoom
 * brings it near, and Enabled fades the whole scenery. The graph calls the manager back in
 * mid-swap to change the landmark.
 */
namespace WimoFramework.WimoGame;

/// <summary>
/// The scenery of a round. The landmark of the next equipment waits on the horizon, and comes near when its turn comes.
/// </summary>
internal static class GameBackground
{
    private const float FarScale = 0.4f;
    private const float HorizonY = -130;
    private const float ForegroundY = -470;

    public static SceneObject Build(DriftmoorGameController controller)
    {
        var manager = controller.backgroundManager = new BackgroundManager { controller = controller };
        var landmarks = Group("Landmarks", Landmarks(manager));
        // BackgroundManager uses the island's number as an index into the lists that Overlay
        // fills, so the order of IslandCatalog.Art must match the island numbers. The landmarks
        // lie in the same layer, and so fade along with the scenery.
        var scenery = Layer("Scenery", [.. IslandCatalog.Art.Select(art => Overlay(manager, art)), landmarks]);
        manager.animator = new Animator(Graph(manager, scenery, landmarks));
        // The manager's Awake looks for a CanvasGroup on its own object and sets Enabled on the
        // animator, so both have to be in place with it.
        return Layer("Background", scenery).Having(new CanvasGroup(), manager, manager.animator);
    }

    private static SceneObject Overlay(BackgroundManager manager, IslandArt art)
    {
        var weather = IslandScenery.Weather(art);
        var overlay = Layer(
                "Overlay",
                Backdrop(art.Picture("backdrop")),
                Haze(art),
                weather,
                IslandScenery.Foreground(art)
            )
            .Hidden();
        manager.overlayGroups.Add(overlay);
        // Only the weather's emitter is listed, so DisableParticles and EnableParticles act on the
        // weather and leave the ripples of the landmarks alone.
        manager.islandsOverlays.Add(overlay.Add(new IslandOverlay { Particles = [weather.Get<ParticleEmitter>()] }));
        return overlay;
    }

    /// <summary>Pales the distance while a landmark stands before it.</summary>
    private static SceneObject Haze(IslandArt art) =>
        Picture("islands/set/haze").Named("Haze").Tinted(Color.Lerp(art.SandColour, Color.White, 0.3f).WithAlpha(0));

    /// <summary>
    /// Pieces made without a sprite stay empty until SetBackground shows their landmark and Dress
    /// gives them the island's pictures. The slide and the dark of the tunnel get theirs here,
    /// since Dress does not set them.
    /// </summary>
    private static IEnumerable<SceneObject> Landmarks(BackgroundManager manager)
    {
        manager.equipmentBackgroundGroup.equipmentBackgrounds =
        [
            new(WimoEquipmentType.bridge, Bridge()),
            new(
                WimoEquipmentType.climber,
                Group("Climber", Piece(out var net)).Having(new ClimberSprites { Climber = net })
            ),
            new(
                WimoEquipmentType.overhang,
                Group("Overhang", Piece(out var rings)).Having(new OverhangSprites { Overhang = rings })
            ),
            new(WimoEquipmentType.slide, Group("Slide", Piece(out _, "islands/set/slide")).Having(new SlideSprites())),
            new(WimoEquipmentType.swing, Swing()),
            new(WimoEquipmentType.tube, Tube()),
        ];
        // All landmarks start hidden, and SetBackground later shows the one whose type matches.
        return manager.equipmentBackgroundGroup.equipmentBackgrounds.Select(each => each.backgroundObject.Hidden());
    }

    /// <summary>
    /// The ripples are handed over as a water effect, so Dress shows them only on islands whose art
    /// has such effects.
    /// </summary>
    private static SceneObject Bridge() =>
        Group(
                "Bridge",
                Piece(out var lake),
                Ripples().Keep(out var ripples),
                Piece(out var rocks),
                Piece(out var bridge)
            )
            .Having(
                new BridgeSprites
                {
                    BridgeLake = lake,
                    BridgeRocks = rocks,
                    Bridge = bridge,
                    WaterFXs = [ripples],
                }
            );

    private static SceneObject Swing() =>
        Group("Swing", Piece(out var river), Ripples().Keep(out var ripples), Piece(out var vine))
            .Having(
                new SwingSprites
                {
                    SwingRiver = river,
                    SwingVine = vine,
                    WaterFXs = [ripples],
                }
            );

    private static SceneObject Tube() =>
        Group("Tube", Piece(out _, "islands/set/tunnel-dark"), Piece(out var stones), Piece(out var leaves))
            .Having(new TubeSprites { TunnelStones = stones, TunnelLeaves = leaves });

    /// <summary>All pictures of a landmark share one box, which stands on the group's origin.</summary>
    private static SceneObject Piece(out Image image, Sprite? sprite = null) =>
        Group("Piece").Sized(1080, 800).At(y: 340).Having(image = new Image { Sprite = sprite });

    private static SceneObject Ripples() => IslandScenery.Waves(560, 50, perSecond: 1).At(y: 45);

    private static AnimatorGraph Graph(BackgroundManager manager, SceneObject scenery, SceneObject landmarks)
    {
        const float swapSeconds = 0.3f;
        // Needs the overlays to be registered already, each with a direct child named "Haze".
        var hazes = manager.overlayGroups.ConvertAll(overlay => overlay.Child("Haze").Get<Image>());
        var graph = new AnimatorGraph();
        var still = graph.State("Still");
        // SwapEnded runs just as the fade reaches 0, so the landmark is exchanged while it cannot
        // be seen.
        var leaving = graph.State(
            "Leaving",
            new Clip()
                .Track(ThinHaze, (0, 1), (swapSeconds, 0))
                .Fade(landmarks, (0, 1), (swapSeconds, 0))
                .Event(swapSeconds, manager.SwapEnded)
        );
        // The single keyframe puts the landmarks back on the horizon, still transparent, before
        // they fade in. Without it, a new landmark would appear in the foreground after a zoom.
        var appearing = graph.State("Appearing", Approach(landmarks, (0, 0)).Fade(landmarks, (0, 0), (swapSeconds, 1)));
        var nearing = graph.State("Nearing", Approach(landmarks, (0, 0), (1.2f, 1)).Track(SetHaze, (0, 0), (1.2f, 1)));
        var off = graph.State("Off", new Clip().Fade(scenery, (0, 1), (0.4f, 0)));
        var returning = graph.State("Returning", new Clip().Fade(scenery, (0, 0), (0.4f, 1)));

        // Swap, Zoom and switching off all start from Still, so a clip that is running plays to
        // its end before the scenery fades out.
        graph.From(still).Unless("Enabled").To(off);
        graph.From(off).When("Enabled").To(returning);
        graph.From(still).On("Swap").To(leaving);
        graph.From(leaving).AtEnd().To(appearing);
        graph.From(still).On("Zoom").To(nearing);
        graph.From(appearing, nearing, returning).AtEnd().To(still);
        return graph;

        void SetHaze(float alpha)
        {
            foreach (var haze in hazes)
                haze.Alpha = alpha;
        }

        // Lets the haze only get thinner during a swap. After a zoom it stands at 1 and follows
        // the track down to 0; without a zoom it is already 0, and the minimum keeps it from
        // flashing up to 1 at the start. The first haze can speak for the others because SetHaze
        // gives them all the same alpha.
        void ThinHaze(float alpha) => SetHaze(MathF.Min(alpha, hazes[0].Alpha));
    }

    /// <summary>Moves the landmark between the horizon, at 0, and the foreground, at 1.</summary>
    private static Clip Approach(SceneObject landmarks, params Keyframe[] nearness) =>
        new Clip().Track(
            near =>
            {
                // Size and height change together: halfway, at 0.5, the landmark has scale 0.7 and
                // stands at -300.
                landmarks.Transform.Scale = Maths.Lerp(FarScale, 1, near);
                landmarks.Transform.AnchoredPosition = new(0, Maths.Lerp(HorizonY, ForegroundY, near));
            },
            nearness
        );
}
