using static WimoFramework.WimoGame.WimoMenuConstants;

namespace WimoFramework.WimoGame;

/// <summary>The frames of screens, popups and panels.</summary>
public static partial class Kit
{
    private const float EntrySeconds = 0.3f;
    private const float ExitSeconds = 0.18f;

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
        var animator = screen.GetOrAdd<Animator>();
        if (animator.Graph != null)
            return screen;
        var graph = animator.Graph = new AnimatorGraph();
        var unseen = graph.State("Unseen", new Clip().Fade(screen, (0, 0)));
        var entry = graph.State(
            WIMO_MENU_ENTRY_ANIMATION_STATE,
            new Clip(EntrySeconds).Fade(screen, (0, 0), (ExitSeconds, 1, Ease.Out))
        );
        var shown = graph.State("Shown");
        var exit = graph.State(
            WIMO_MENU_EXIT_ANIMATION_STATE,
            new Clip().Fade(screen, (0, 1), (ExitSeconds, 0, Ease.In))
        );
        graph.FromAny().On(WIMO_MENU_ENTRY_ANIMATION_TRIGGER).To(entry);
        graph.FromAny().On(WIMO_MENU_EXIT_ANIMATION_TRIGGER).To(exit);
        graph.From(entry).AtEnd().To(shown);
        graph.From(exit).AtEnd().To(unseen);
        return screen;
    }
}
