/*
 * Assembles what the AR scene sees and how it is shown: an origin that carries the camera and the
 * floor finding, a stage with the marker and one shrine for each island, and a picture that joins
 * the camera feed with the stage. The finder is filled in along the way with its marker,
 * templates, pivot and a factory for more shrines. A single CameraFeed runs through it all: it is
 * given to the caller, shown in the picture and tinted by the shrines.
 */
namespace WimoFramework.WimoGame;

/// <summary>The AR camera, the stage that it sees, and the picture of the two together. The stage is measured in metres.</summary>
internal static class ARStage
{
    /// <summary>Design units of art that make a metre on the floor.</summary>
    public const float UnitsPerMetre = 560;

    public static SceneObject Build(DriftmoorARAltarFinderView finder, out CameraFeed liveFeed)
    {
        var (camera, projector) = (new Camera(), new Projector());
        var origin = Group("SessionOrigin");
        // The feed needs the origin's transform, and the background inside the origin needs the
        // feed. So the origin is made empty first and filled afterwards.
        var feed = liveFeed = new CameraFeed(camera) { Origin = origin.Transform };
        origin
            .With(
                Group(
                        "Camera",
                        Group("Body")
                            .Having(new BoxCollider3D(new(0.3f)) { IsTrigger = true }, new CameraColiderAllwaysDown())
                    )
                    .Having(camera, projector, new CameraBackground(feed))
            )
            .Having(
                new SessionOrigin(camera),
                new PlaneFinder(),
                new PlaneRaycaster(),
                new ARActionController { InteractionCamera = camera, SpawnObjectsBaseView = finder },
                new AspectRatioTextureRenderer
                {
                    UserPerspectiveRenderProjecter = projector,
                    materialShader = new Shader(
                        AspectRatioTextureRenderer.TextureName,
                        AspectRatioTextureRenderer.MatrixName
                    ),
                }
            );

        finder.InvalidPositionCameraOffset = 3.4f;
        finder.InvalidARTargetTargetRotationOffset = new(-55, 0, 0);
        // Has to be set before the next line, which calls it once for each catalogue entry. A
        // template's index is therefore its island's index, and each shrine comes back hidden.
        finder.CopyOfTemplate = island => new Shrine(island, camera, feed, finder).Build();
        finder.ARObjectTemplates = [.. Enumerable.Range(0, IslandCatalog.Art.Count).Select(finder.CopyOfTemplate)];
        var stage = Group(
            "Stage",
            Marker().Bind<ARTargetSpawnObject>(it => finder.ARTargetSpawnObjectInstance = it),
            Group("Templates", finder.ARObjectTemplates),
            Group("Pivot").Keep(out finder.objectPivot)
        );

        camera.Picture = Group(
                "Picture",
                Layer("Feed").Having(feed),
                Layer("Stage").Having(new StageView(camera, stage))
            )
            .Having(new Canvas { SortOrder = Layers.Screen + 1 });
        return Group("AR", origin, stage, camera.Picture);
    }

    /// <summary>A level surface at a height, with the top of its pictures pointing away.</summary>
    public static SceneObject Level(float height, params IEnumerable<SceneObject> pictures)
    {
        var level = Group("Level", pictures).At(y: height);
        // The turn makes the group's y axis run along the floor: a picture at y 100 inside it lies
        // 100 units farther away, not higher. Height therefore belongs to the group and not to its
        // pictures.
        level.Transform.LocalRotation = Maths.Euler(90, 0, 0);
        return level;
    }

    /// <summary>
    /// The square that shows where the altar would stand. Its animator follows the marker's
    /// ValidState between Searching and Found, and the clips drive the fill through
    /// solidSquareAlpha.
    /// </summary>
    private static SceneObject Marker()
    {
        var marker = new ARTargetSpawnObject { validPositionColor = Theme.Sun, invalidPositionColor = Color.White };
        var cross = Picture("ar/marker-cross");
        var square = Group(
            "Square",
            Picture("ar/marker-solid").Bind<Image>(it => marker.solidSquareMaterial = it),
            Picture("ar/marker-dashed").Bind<Image>(it => marker.dashedSquareMaterial = it).Beckons(),
            cross
        );
        void Fill(float alpha) => marker.solidSquareAlpha = alpha;

        var graph = new AnimatorGraph();
        // The fill swells from 0.15 to 0.4 and is back at 0.15 after 1.4 seconds, so the loop
        // restarts without a jump.
        var searching = graph.State(
            "Searching",
            new Clip(loop: true).Hide(cross).Track(Fill, (0, 0.15f), (0.7f, 0.4f), (1.4f, 0.15f))
        );
        var found = graph.State(
            "Found",
            new Clip().Show(cross).Scale(cross, (0, 0), (0.4f, 1, Ease.OutBack)).Track(Fill, (0, 0.2f), (0.3f, 0.85f))
        );
        // The square has shrunk to nothing at 0.3 seconds, the same moment at which Show stops
        // showing it. The two times must stay equal.
        var hidden = graph.State(
            "Hidden",
            new Clip().Scale(square, (0, 1), (0.3f, 0, Ease.InBack)).Show(square, until: 0.3f)
        );
        graph.From(searching).When(ARTargetSpawnObject.ValidState).To(found);
        graph.From(found).Unless(ARTargetSpawnObject.ValidState).To(searching);
        // The trigger takes its name from the marker's Hide method and works from any state. No
        // transition leaves Hidden, so a later change of ValidState does not bring the square
        // back.
        graph.FromAny().On(nameof(marker.Hide)).To(hidden);
        marker.animator = new Animator(graph);
        // The art is in design units and the stage in metres: 560 units times 1.15 / 560 make a
        // square 1.15 metres wide.
        return Group("Marker", Level(0, square).Scaled(1.15f / UnitsPerMetre)).Having(marker, marker.animator);
    }
}
