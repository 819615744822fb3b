namespace WimoFramework.WimoGame;

/// <summary>The pieces that the AR scene's panels share.</summary>
internal static class ARKit
{
    private const float KeyScale = 0.68f;
    private const float KeyPitch = 134;

    /// <summary>The panel of a state. It comes and goes quickly, because the floor can be lost and found in a moment.</summary>
    public static SceneObject Panel(ARStates state, params IEnumerable<SceneObject> content) =>
        Layer($"{state}", content)
            .Having(
                new CanvasGroup(),
                new ARSceneCanvasGroup(state)
                {
                    entryDelay = 0,
                    entryFadeDuration = 0.1f,
                    exitDelay = 0,
                    exitFadeDuration = 0.1f,
                }
            );

    public static SceneObject OnEnter(this SceneObject panel, OnCanvasGroupActivation action) =>
        panel.Bind<WimoCanvasGroup>(it => it.onCanvasGroupEnterSuscribers += action);

    /// <summary>Makes a button fire a trigger of the scene's own graph.</summary>
    public static SceneObject Triggers(this SceneObject button, ARSceneGameView game, string trigger) =>
        button.OnClick(() => game.animator.SetTrigger(trigger));

    /// <summary>What to do, beside the back button and clear of the altar.</summary>
    public static SceneObject Tip(string? key) => SpeechBubble(key, 800, 200).At(Anchor.Top, 100, -150).PopsIn();

    /// <summary>Gives an image a sprite of the visit's island, which is not known while the scene is built.</summary>
    public static SceneObject ShowsIsland(this SceneObject image, ARSceneGameController controller, string picture) =>
        image.AtStart(() => image.Get<Image>().Sprite = IslandCatalog.Art[controller.Island].Picture(picture));

    public static SceneObject AtStart(this SceneObject target, Action action) => target.Having(new Starter(action));

    /// <summary>The pair in the bottom corners, jumping for joy.</summary>
    public static SceneObject CheeringPair(ARSceneGameController controller) =>
        Layer(
            "Pair",
            Cheering(290, () => controller.WimoDeviceSession.ParentSelected)
                .At(Anchor.BottomLeft, 160, 50)
                .Jumps(36, 0.7f),
            Cheering(260, () => controller.WimoDeviceSession.ChildSelected)
                .At(Anchor.BottomRight, -155, 50)
                .Jumps(70, 0.5f)
        );

    public static SceneObject Cheering(float width, Func<int> character)
    {
        var figure = Figure(width);
        return figure.AtStart(() => figure.Get<Image>().Sprite = Cast.Art((CharacterType)character(), "full-happy"));
    }

    /// <summary>The keys that stand in for walking about and for pointing the phone, in the bottom corners.</summary>
    public static SceneObject Keys() =>
        Layer(
            "Keys",
            Cluster("ar/walk", Key.W, Key.A, Key.S, Key.D).At(Anchor.BottomLeft, 175, 125),
            Cluster("ar/look", Key.Up, Key.Left, Key.Down, Key.Right)
                .At(Anchor.BottomRight, -175, 125)
                .Having(new OnlyWhereDrawn())
        );

    private static SceneObject Cluster(Sprite purpose, Key up, Key left, Key down, Key right) =>
        Group(
                "Cluster",
                Picture(purpose, 124).At(-KeyPitch, 72),
                KeyCap(up).At(y: 72),
                KeyCap(left).At(-KeyPitch, -70),
                KeyCap(down).At(y: -70),
                KeyCap(right).At(KeyPitch, -70)
            )
            .Scaled(KeyScale);

    private sealed class Starter(Action action) : Component
    {
        protected override void Start() => action();
    }

    /// <summary>The arrow keys cannot turn a webcam.</summary>
    private sealed class OnlyWhereDrawn : Component
    {
        protected override void LateUpdate() =>
            Object.GetOrAdd<CanvasGroup>().Alpha = Device.Get<ICameraDevice>().IsDrawn ? 1 : 0;
    }
}
