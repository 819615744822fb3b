namespace WimoFramework.WimoGame;

/// <summary>What the two gates across an island's path share: the wall, the dust, and the way through at the end.</summary>
internal static class Gateway
{
    /// <summary>Where the doors stand.</summary>
    public const float SillY = -300;

    public const float ZoomSeconds = 1.3f;

    /// <summary>A sprite of the island that is being played.</summary>
    public static SceneObject IslandPicture(DriftmoorGameController controller, string id, float width, float height) =>
        EmptyPicture(width, height).Named(id).Having(new IslandDressing(controller, id));

    public static SceneObject Wall(DriftmoorGameController controller, string id) =>
        IslandPicture(controller, id, 1080, 1160).At(y: SillY + 540);

    /// <summary>All that passes the eye when the view goes through the doorway.</summary>
    public static SceneObject Stage(params IEnumerable<SceneObject> content) =>
        Layer("Gate", content).PivotAt(new(0.5f, 0.53f));

    /// <summary>Rises from the sill, for as long as it plays or as often as it is told to emit.</summary>
    public static SceneObject Dust(float width) =>
        Group("Dust")
            .Sized(width, 20)
            .At(y: SillY)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/puff"],
                    Colors = [Theme.Cream.WithAlpha(0.85f), Theme.Sand.WithAlpha(0.85f)],
                    Rate = 22,
                    Lifetime = (0.5f, 0.9f),
                    Speed = (60, 220),
                    Direction = (30, 150),
                    Scale = (0.5f, 1.1f),
                    Spin = (-40, 40),
                    PlayOnEnable = false,
                }
            );

    /// <summary>The pair, jumping for joy below the screen until <see cref="ZoomsThrough"/> brings them up.</summary>
    public static SceneObject Winners(DriftmoorGameController controller) =>
        Group(
                "Winners",
                ParentPicture(controller, 420, "full-happy").At(-230).Jumps(70, 0.55f),
                ChildPicture(controller, 350, "full-happy").At(240).Jumps(110, 0.47f)
            )
            .At(y: -880);

    /// <summary>Brings the pair on, then takes the view through the doorway.</summary>
    public static Clip ZoomsThrough(
        this Clip clip,
        SceneObject stage,
        float zoomAt,
        SceneObject winners,
        float winnersAt
    ) =>
        clip.Show(winners, from: winnersAt)
            .MoveY(winners, (winnersAt, -800), (winnersAt + 0.5f, 0, Ease.OutBack))
            .Scale(stage, (zoomAt, 1), (zoomAt + ZoomSeconds, 2.1f, Ease.In))
            .Fade(stage, (zoomAt + ZoomSeconds - 0.45f, 1), (zoomAt + ZoomSeconds, 0));

    /// <summary>Holds another clip's first pose.</summary>
    public static Clip Before(Clip clip) => new Clip().Track(clip.Sample, (0, 0));

    private sealed class IslandDressing(DriftmoorGameController controller, string id) : Component
    {
        protected override void OnEnable() =>
            Object.Get<Image>().Sprite = IslandDatabase.Instance.GetIslandArt(controller.Island)?.Picture(id);
    }
}
