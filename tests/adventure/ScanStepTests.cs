/*
 * Runs scan step views apart from the game's own scenes. The game is first played to the character
 * menu, then Load adds a scene object that holds a StepContext, the shared panel and the view
 * under test. StepContext binds the mediators and commands, so a signal dispatched by a test
 * reaches them through the injector. Game time passes only by Wait and WaitUntil, after which the
 * tests read the panel's animator or the session model.
 */
namespace Wimo.Tests;

/// <summary>The pieces that no scene of the game binds, in a scene of their own.</summary>
public sealed class ScanStepTests : IDisposable
{
    private readonly Driver game = Driver
        .Start(new Options { Camera = CameraMode.Off }, prepare: TitleScreens.Returning())
        .PlayUntil("menu-CharacterSelection");

    private readonly DriftmoorCanvasGroup panel = new(default) { gameStateAnimator = new Animator() };

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, "Next", "Previous")]
    [InlineData(false, "Previous", "Next")]
    public void TheStepAsksForTheScanAfterItsTransitionAndMovesOnByTheResult(bool success, string fired, string not)
    {
        var view = new ScanView { transitionProfile = Transitions.Tide().transitionProfile, autoLoadScanScene = false };
        var triggers = new List<string>();
        Load(view).Object.Get<StepMediator>().SetMenuStateTriggerSignal.AddListener(triggers.Add);

        // With autoLoadScanScene off, a whole second after activation still brings no cover.
        panel.CanvasGroupIsActive();
        game.Wait(1);
        Assert.False(ScreenCover.IsUp);

        view.autoLoadScanScene = true;
        panel.CanvasGroupIsActive();
        // Brackets the transition: at 0.6 s the cover is up but nothing has been triggered, and by
        // 0.8 s "Scan" has been asked for once.
        game.Wait(0.6f);
        Assert.Equal((true, 0), (ScreenCover.IsUp, triggers.Count));
        game.Wait(0.2f);
        Assert.Equal(["Scan"], triggers);

        game.Model<TagScanCompletedSignal>().Dispatch(success);
        // The result sets one animator flag and must leave the other false: true gives Next, false
        // gives Previous.
        Assert.Equal((true, false), (panel.gameStateAnimator.GetBool(fired), panel.gameStateAnimator.GetBool(not)));
        game.WaitUntil(() => !ScreenCover.IsUp);
    }

    [Fact]
    public void TheTagPanelNamesTheColourOfASelectedPieceAndMovesOnASecondAfterItsTick()
    {
        var view = Load(
            new ScanningTagView
            {
                TagText = new Label(),
                CheckImage = new SceneObject().Add<Image>(),
                ScanImage = new SceneObject().Add<Image>(),
                ScanFailPanel = new SceneObject(),
                GreenTagView = new TagView("scan_green", Theme.Leaf),
            }
        );
        var (session, start) = (
            game.Model<WimoDeviceSession>(),
            view.Object.Get<ContextView>().Context!.Injector.Get<StartTagScanSignal>()
        );

        start.Dispatch();
        // With no equipment selected the command leaves the tag at none. The swing tire then
        // yields a tag that SetupTag shows as GREEN.
        Assert.Equal(WimoTagType.none, session.TagToScan);
        session.SelectedEquipments.Add(new WimoEquipment(WimoEquipmentType.swing_tire));
        start.Dispatch();
        view.SetupTag(session.TagToScan);
        Assert.Equal(("GREEN", Theme.Leaf), (view.TagText.Text, view.TagText.Color));

        view.TagScanCompleted();
        // The tick shows at once, while Next must still be unset after 0.9 s and set by 1.1 s.
        game.Wait(0.9f);
        Assert.Equal((true, false), (view.CheckImage.Object.ActiveSelf, panel.gameStateAnimator.GetBool("Next")));
        game.Wait(0.2f);
        Assert.True(panel.gameStateAnimator.GetBool("Next"));
    }

    [Fact]
    public void ATrackerThatCannotStartIsNotedInTheSession()
    {
        Load(new ImageTargetView());

        // No game time passes between Load and this line, which the exact comparison of times
        // relies on.
        Assert.Equal(Time.UtcNow, game.Model<WimoDeviceSession>().LastCameraReminderTime);
    }

    private T Load<T>(T view)
        where T : View
    {
        // The context is usable as soon as this returns: a test reads its Injector without waiting
        // first.
        game.World.Scenes.Add(new SceneObject("Step").Having(WimoMenuContextView.For<StepContext>(), panel, view));
        return view;
    }

    private sealed class StepMediator : ScanMediator
    {
        /// <summary>
        /// The mediator sits on the view's own object, so it finds the view that Load was given.
        /// </summary>
        public override ScanView ScanView => Object.Get<ScanView>();
    }

    private sealed class StepContext(ContextView view) : GameContext<DriftmoorGameModel>(view)
    {
        protected override void BindViews()
        {
            Mediators.Bind<ScanView, StepMediator>();
            Mediators.Bind<ImageTargetView, ImageTargetMediator>();
        }

        protected override void BindCommands()
        {
            Commands.Bind<StartTagScanSignal>().To<StartTagScanCommand>();
            Commands.Bind<TagInitFailedSignal>().To<TagInitFailedCommand>();
        }

        protected override void BindSignals()
        {
            base.BindSignals();
            Injector.Bind<SelectWimoTagAnimationModeSignal>().AsSingleton();
        }
    }
}
