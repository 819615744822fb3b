namespace WimoFramework.WimoGame;

/// <summary>The frames of screens, popups and panels.</summary>
public static partial class Kit
{
    private const float EntrySeconds = 0.3f;
    private const float FadeSeconds = 0.15f;

    /// <summary>Long enough for a full-screen transition to close over the screen.</summary>
    private const float ExitSeconds = 0.35f;

    /// <summary>The top object of a full screen, with its context, canvas and view. It fades in and out.</summary>
    public static SceneObject Screen<TContext, TView>(string scene, Func<TView, IEnumerable<SceneObject>> content)
        where TContext : BaseWimoMenuContext
        where TView : SceneMenuStateView, new()
    {
        var screen = Surface(scene, Layers.Screen).Having(WimoMenuContextView.For<TContext>());
        return screen.With(content(screen.Add<TView>())).EntersAndExits();
    }

    /// <summary>The top object of a scene that lies over another one, which it dims.</summary>
    public static SceneObject Popup<TContext, TView>(string scene, Func<TView, IEnumerable<SceneObject>> content)
        where TContext : BaseWimoMenuContext
        where TView : SceneMenuStateView, new() =>
        Screen<TContext, TView>(scene, view => [Scrim(), .. content(view)])
            .Bind<Canvas>(canvas => canvas.SortOrder = Layers.Popup);

    /// <summary>A panel inside a screen that is a menu state of its own, and is named like that state.</summary>
    public static SceneObject MenuPanel<TView>(string state, Func<TView, IEnumerable<SceneObject>> content)
        where TView : BaseObjectMenuStateView, new()
    {
        var panel = Surface(state, Layers.Popup).Stretched();
        return panel.With([Scrim(), .. content(panel.Add<TView>())]).EntersAndExits();
    }

    public static SceneObject MenuPanel(string state, params IEnumerable<SceneObject> content) =>
        MenuPanel<ObjectMenuStateView>(state, _ => content);

    /// <summary>A canvas that takes pointers and can be faded.</summary>
    public static SceneObject Surface(string name, int sortOrder) =>
        Group(name).Having(new Canvas { SortOrder = sortOrder }, new Raycaster(), new CanvasGroup());

    /// <summary>Dims what is behind, and keeps pointers from it.</summary>
    public static SceneObject Scrim(float darkness = 0.62f) =>
        Layer("Scrim").Having(new Plate { Color = Theme.Ink.WithAlpha(darkness), RaycastTarget = true });

    /// <summary>Gives a screen or panel the states that the menu plays it in and out with, unless it has a graph.</summary>
    private static SceneObject EntersAndExits(this SceneObject screen)
    {
        screen.GetOrAdd<Animator>().Graph ??= ScreenAnimation.Graph(
            entry: new Clip(EntrySeconds).Fade(screen, (0, 0), (FadeSeconds, 1, Ease.Out)),
            exit: new Clip().Fade(screen, (ExitSeconds - FadeSeconds, 1), (ExitSeconds, 0, Ease.In))
        );
        return screen;
    }
}
