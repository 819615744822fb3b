/*
 * Builds small screens by hand and checks the base classes under AR screens against them. Show
 * puts a root object into the current scene together with a ScreenContext, whose BindViews pairs
 * Screen with ScreenMediator. The first test then drives that mediator directly and looks at the
 * camera, the panels and the audio listeners. The second links a step to an opened AR view through
 * two shared signals and reads the outcome from the flags of the panel's animator.
 */
namespace Wimo.Tests;

/// <summary>The bases of AR screens, on a small screen that keeps all their steps.</summary>
public sealed class ARBaseTests
{
    [Theory]
    [InlineData(CameraMode.Simulated, true)]
    [InlineData(CameraMode.Off, false)]
    public void AScreenStartsItsSessionOrShowsItsPanelAndGivesTheEarsBack(CameraMode camera, bool runs)
    {
        using var game = Driver.Start(Driver.Defaults with { Camera = camera }).PlayUntil("menu-Intro");
        var rootEars = game.See<AudioServices>().Object.Get<AudioListener>();
        // Session and feed are created disabled, so a running camera at the end was switched on by
        // the screen's own setup.
        var (view, session) = (new Screen(), new ARSession(new CameraFeed { Enabled = false }) { Enabled = false });
        var lens = new SceneObject().Add<Camera>();
        // Both ar_Object and noARView start hidden; exactly one must be shown afterwards, which a
        // wrongly skipped setup could not satisfy.
        view.ar_Object = new SceneObject("", lens.Object).Having(new SessionOrigin(lens), session.Feed).Hidden();
        view.noARView = new SceneObject().Hidden();
        var screen = Show(new SceneObject("", view.ar_Object, view.noARView).Having(session, view));

        screen.Get<ScreenMediator>().SetupMenu(new ARSceneMenuState());
        game.Wait(0.2f);
        Assert.Equal((runs, !runs), (view.ar_Object.ActiveSelf, view.noARView.ActiveSelf));
        Assert.Equal(runs, Device.Get<ICameraDevice>().Status == CameraStatus.Running);
        // The test never adds a listener to the lens, so finding one there shows that the screen
        // supplied it while muting the root's.
        Assert.True(!rootEars.Enabled && lens.Object.Find<AudioListener>() != null);
        screen.DestroyNow();
        Assert.True(rootEars.Enabled);
    }

    [Theory]
    [InlineData(true, true, "Next")]
    [InlineData(true, false, "Previous")]
    [InlineData(false, true, "")]
    public void AStepOpensAScreenAndGoesOnAsThatReports(bool listens, bool success, string fired)
    {
        using var game = Driver.Start().PlayUntil("menu-Intro");
        var panel = new ARPlaceingCanvasGroup("PlacingObject") { gameStateAnimator = new Animator() };
        var step = new ARSceneLoadView
        {
            wimoCanvasGroup = panel,
            LoadOnCanvasGroupEnter = true,
            useBuiltInCallback = listens,
            transitionSettings = Transitions.Tide(),
            ArSceneMenuStateTrigger = MenuStateTrigger.Relic,
        };
        var opened = new ARSceneGameView { canvas = new Canvas(), transitionSettings = Transitions.Tide() };
        // The opened view and the step sit under one root that is kept across loads, because
        // entering the panel loads another screen.
        game.World.Scenes.KeepAcrossLoads(
            Show(new SceneObject("", new SceneObject().Having(opened.canvas)).Having(panel, step, opened))
        );
        (opened.TransitionStartSignal, opened.ARSceneCompletedSignal) = (
            step.TransitionStartSignal,
            step.ARSceneCompletedSignal
        );

        panel.CanvasGroupIsActive();
        game.WaitFor("menu-Relic");
        opened.ExitARScene(success);
        game.Wait(0.2f);
        // Joins the names of the flags that are set: an empty string means that neither was, and
        // "NextPrevious" would show that both were.
        Assert.Equal(fired, string.Concat(((string[])["Next", "Previous"]).Where(panel.gameStateAnimator.GetBool)));
    }

    private static SceneObject Show(SceneObject root) =>
        Scenes.Current.Add(root.Having(WimoMenuContextView.For<ScreenContext>()));

    public sealed class ScreenContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
        : ARBaseContext<DriftmoorGameModel>(view, startup)
    {
        protected override void BindViews()
        {
            // Must stay, as the base class makes its own bindings here and the two below only add
            // to them.
            base.BindViews();
            Mediators.Bind<Screen, ScreenMediator>();

            // The AR scene's own view stands in for the screen that the step opens, and is told by hand.
            Mediators.Bind<ARSceneGameView, StandInMediator>();
        }
    }

    private sealed class StandInMediator : Mediator;

    private sealed class Screen : ARBaseView;

    private sealed class ScreenMediator : ARBaseMediator
    {
        public override SceneMenuStateView View => Object.Get<Screen>();

        public override string SceneName => "Small";

        protected override void SetBaseARView() => ARbaseView = Object.Get<Screen>();
    }
}
