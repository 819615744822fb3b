/*
 * Assembles the root tree in layers: backgrounds on a canvas sorted at -100 and covers on one at
 * 1000, so that screens with an order in between lie in the middle. Build creates the parts first
 * and then hands the same instances to the components that work on them, such as the menu animator
 * to the debug panel. Backgrounds and LoadingOverlay do likewise with their canvas groups and
 * caption.
 */
namespace WimoFramework.WimoGame;

/// <summary>The object that lies under and over every screen for the whole run.</summary>
internal static class RootScene
{
    private const int BehindScreens = -100;
    private const int OverScreens = 1000;

    public static SceneObject Build()
    {
        // WimoRootContextView activates this object only after it has constructed the root
        // context, which is why the same reference is passed to it below.
        var events = Group("EventSystem").Hidden();

        // The covers come before the menu graph, so that one is already closing in the frame in which its screen is left.
        var covers = Group(
                "Covers",
                CoverScenes.Doors(),
                CoverScenes.Boat(),
                CoverScenes.Transitions(),
                LoadingOverlay()
            )
            .Having(new Canvas { SortOrder = OverScreens });
        // SetCoreServicesCommand searches the root's children for the WimoAnimator and throws when
        // there is none, so this group has to stay inside the tree.
        var machine = Group(MenuStateMachineView.ObjectName)
            .Having(new Animator(MenuGraph.Build()), new WimoAnimator(), new MenuStateMachineView());
        return Group("WimoRoot", events, AudioScene.Build(), Backgrounds(), covers, machine)
            .With(DebugMenuPanel.Build(machine.Get<Animator>()))
            .Having(new WimoRootContextView { EventSystemObject = events }, new CharacterDatabase());
    }

    private static SceneObject Backgrounds()
    {
        // Select starts at alpha 0, so the start backdrop is what shows until a background is
        // asked for.
        var (start, select) = (new CanvasGroup(), new CanvasGroup { Alpha = 0 });
        return Group(
                "Backgrounds",
                Backdrop("shell/backdrops/start").Having(start),
                Layer(
                        "Select",
                        Backdrop("shell/backdrops/select"),
                        Ripple(300, 420),
                        Ripple(-330, -160),
                        Ripple(120, -600)
                    )
                    .Having(select)
            )
            .Having(
                new Canvas { SortOrder = BehindScreens },
                new BackgroundRootView { StartBG = start, SelectBG = select }
            );

        static SceneObject Ripple(float x, float y) => Picture("scenery/wave").At(x, y).Drifts(30, 6).Bobs(6);
    }

    private static SceneObject LoadingOverlay()
    {
        var caption = Text(null, 940, 70, 40).At(y: -330);
        return Layer(
                "Loading",
                Backdrop("shell/backdrops/select"),
                Picture("scenery/glow", 900).At(y: 130),
                Picture("shell/ship/wheel", 440).At(y: 130).Having(new LoadingCircleRotate()),
                Title("loading_title", 960, 130, 76).At(y: -220),
                caption
            )
            .TakesPointers()
            .Having(new ScreenCover(), new LoadingView { Text = caption.Get<Label>() });
    }
}
