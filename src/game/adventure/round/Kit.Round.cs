namespace WimoFramework.WimoGame;

/// <summary>The frames of a round's panels, and the pieces that they share.</summary>
public static partial class Kit
{
    /// <summary>Seconds from a state's entry until its panel can be seen: the delay for whatever pops in on it.</summary>
    public const float PanelArrives = 0.7f;

    /// <summary>Seconds for which a won minigame stays on screen while the pair is cheered.</summary>
    public const float CheerSeconds = 1.1f;

    /// <summary>The full-screen panel of a state. It takes no presses until it has begun to fade in.</summary>
    public static SceneObject StatePanel(DMGameState state, params IEnumerable<SceneObject> content) =>
        Layer($"{state}", [.. content, Layer("Guard").TakesPointers().Having(new ArrivalGuard())])
            .Having(new CanvasGroup(), new DriftmoorCanvasGroup(state));

    /// <summary>The panel of a state, with the component that runs it.</summary>
    public static SceneObject StatePanel<TView>(
        DMGameState state,
        DriftmoorGameController controller,
        Func<TView, IEnumerable<SceneObject>> content
    )
        where TView : RoundStateView, new()
    {
        var view = new TView { controller = controller };
        return StatePanel(state, content(view)).Having(view);
    }

    /// <summary>The panel of a minigame: it is timed for analytics, and lingers for the cheer when it is won.</summary>
    public static SceneObject MinigamePanel<TView>(
        DMGameState state,
        DriftmoorGameController controller,
        Func<TView, IEnumerable<SceneObject>> content
    )
        where TView : RoundStateView, new() =>
        StatePanel(state, controller, content)
            .Having(new WimoMiniGameView { minigameName = $"{state}" })
            .Bind<WimoCanvasGroup>(panel => panel.exitDelay = CheerSeconds);

    /// <summary>The parent of the playing pair, on their feet.</summary>
    /// <param name="pose">A picture of the character's sheet, such as "full-happy".</param>
    public static SceneObject ParentPicture(DriftmoorGameController controller, float width, string pose = "full") =>
        PairPicture(width, () => Cast.Art(controller.Pair.CurrentParentCharacterType, pose)).Named("Parent");

    /// <summary>The child of the playing pair, on their feet.</summary>
    public static SceneObject ChildPicture(DriftmoorGameController controller, float width, string pose = "full") =>
        PairPicture(width, () => Cast.Art(controller.Pair.CurrentChildCharacterType, pose)).Named("Child");

    /// <summary>A place for a whole character that code will choose; place it by where the feet go.</summary>
    public static SceneObject Figure(float width) => EmptyPicture(width, width * 1.5f).PivotAt(Anchor.Bottom);

    /// <summary>Dims the island a little, so that a treasure in front of it shines.</summary>
    public static SceneObject Dusk() => Layer("Dusk").Having(new Plate { Color = Color.Hex(0x1A3FA0).WithAlpha(0.2f) });

    /// <summary>Makes a state's panel start a theme whenever the state is entered.</summary>
    public static SceneObject WithMusic(this SceneObject panel, string theme) =>
        panel.Having(new PlayBGMOnWimoGameStateEnter<WimoCanvasGroup>(panel.Get<WimoCanvasGroup>(), theme));

    /// <summary>Jumps for joy, over and over.</summary>
    public static SceneObject Jumps(this SceneObject target, float height = 60, float period = 0.6f) =>
        target.Moves(time => Matrix3x2.CreateTranslation(0, height * MathF.Abs(float.SinPi(time / period))));

    /// <summary>Lets the object spring up and shrink away as its <see cref="NewBubble"/> says. It starts hidden.</summary>
    public static SceneObject AsHelpBubble(this SceneObject target, out NewBubble bubble)
    {
        var graph = new AnimatorGraph();
        var hidden = graph.State("Hidden", new Clip().Fade(target, (0, 0)));
        var coming = graph.State(
            "Coming",
            new Clip().Fade(target, (0, 0), (0.15f, 1)).Scale(target, (0, 0.5f), (0.35f, 1, Ease.OutBack))
        );
        var going = graph.State(
            "Going",
            new Clip().Fade(target, (0, 1), (0.2f, 0)).Scale(target, (0, 1), (0.2f, 0.7f, Ease.InBack))
        );
        graph.From(hidden, going).When(NewBubble.Shown).To(coming);
        graph.From(coming).Unless(NewBubble.Shown).To(going);
        return target.Having(new Animator(graph), bubble = new NewBubble());
    }

    private static SceneObject PairPicture(float width, Func<Sprite> choose) =>
        Figure(width).Breathes().Having(new ChosenWhenShown(choose));

    /// <summary>Picks an image's sprite each time it is shown, because a scene is built before it knows who plays.</summary>
    private sealed class ChosenWhenShown(Func<Sprite> choose) : Component
    {
        protected override void OnEnable() => Object.Get<Image>().Sprite = choose();
    }

    /// <summary>Keeps the last taps of one state from landing on the unseen buttons of the next.</summary>
    private sealed class ArrivalGuard : Component
    {
        private const float VisibleAlpha = 0.3f;

        protected override void OnEnable() => Object.Get<HitArea>().RaycastTarget = true;

        protected override void LateUpdate() =>
            Object.Get<HitArea>().RaycastTarget = Object.Parent!.Get<CanvasGroup>().Alpha < VisibleAlpha;
    }
}
