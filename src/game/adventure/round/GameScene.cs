/*
 * Puts together the scene of a round around one animator that runs the round's graph. The
 * controller, the view and the transition manager share that animator, so a trigger set by one
 * moves the round for them all. Build creates the controller first, then the view and the panels
 * that need it, and then the tree of objects. The helpers give the cheer and the flash small
 * animators of their own, which react to the round without being states of it.
 */
namespace WimoFramework.WimoGame;

/// <summary>The scene of a round: the island, the panel of each state in front of it, and the way out.</summary>
internal static class GameScene
{
    [Scene(WimoScene.Game)]
    public static SceneObject Build()
    {
        // The same object becomes the controller's GameStateAnimator and the view's animator, and
        // is also attached to the screen. A second one would split the round's state.
        var round = new Animator(RoundGraph.Build());
        var controller = new DriftmoorGameController
        {
            GameStateAnimator = round,
            gameCamera = new Camera(),
            fitnessPanelGameplayView = new FitnessPanelGameplayView(),
            activityTracker = new LMVTracker(),
        };
        var view = new DriftmoorGameView { controller = controller, animator = round };
        // Comes after the view exists, because the panels take both it and the controller.
        // DriftmoorGameState later asks them to build the panel being entered and those ahead.
        view.panels = new RoundPanels(controller, view);
        var screen = Surface(WimoScene.Game, Layers.Screen)
            .Having(WimoMenuContextView.For<DriftmoorGameContext>(), view, round, controller)
            .With(
                IslandCatalog.Database(),
                Group("Equipment").Having(new EquipmentDatabase()),
                Group("Camera").Having(controller.gameCamera),
                Group("Activity").Having(controller.fitnessPanelGameplayView, controller.activityTracker),
                GameBackground.Build(controller),
                Layer("States").Having(view.panels),
                Cheer(controller),
                Layer("Progress", ProgressMeterPanel.Build(controller))
                    .Having(new CanvasGroup { Alpha = 0 }, new MeterVisibility(view)),
                BackButton(),
                Flash(controller),
                ExitPrompt()
            );
        // The canvas can be fetched only once the surface has been made.
        view.canvas = screen.Get<Canvas>();
        return screen;
    }

    /// <summary>The payoff of every minigame.</summary>
    private static SceneObject Cheer(DriftmoorGameController controller)
    {
        // The emitter must not fire when the scene is switched on. The cheering clip starts it
        // instead.
        var confetti = Confetti(110).Bind<ParticleEmitter>(it => it.PlayOnEnable = false).At(y: -150);
        var praise = Group("Praise", Rays(1100), Title("round_well_done", 960, 260, 150).Turned(4)).At(y: 260).Hidden();
        var graph = new AnimatorGraph();
        graph.State("Quiet");
        // The praise grows in 0.3 seconds, holds until CheerSeconds and shrinks in another 0.3,
        // which is why it is shown until CheerSeconds + 0.3. No transition leads back to Quiet, so
        // the clip has to clear the praise away itself.
        var cheering = graph.State(
            "Cheering",
            new Clip()
                .Show(praise, until: CheerSeconds + 0.3f)
                .Scale(
                    praise,
                    (0, 0),
                    (0.3f, 1, Ease.OutBack),
                    (CheerSeconds, 1),
                    (CheerSeconds + 0.3f, 0, Ease.InBack)
                )
                .Event(0, confetti.Get<ParticleEmitter>().Play)
                .Event(0, () => controller.AudioServices.PlaySFX("SFX_Win"))
        );
        graph.FromAny().On("Cheer").To(cheering);
        var animator = new Animator(graph);
        // Links the win to the cheer. The controller raises the event and needs no knowledge of
        // this animator.
        controller.MinigameWon += () => animator.SetTrigger("Cheer");
        return Layer("Cheer", confetti, praise).Having(animator);
    }

    /// <summary>The overlay that a change of state can hide behind, while its bool "Flash" is set.</summary>
    private static SceneObject Flash(DriftmoorGameController controller)
    {
        // Starts hidden, and Clear hides it again after each use.
        var white = Layer("White").Having(new Plate { Color = Theme.Cream }).Hidden();
        var graph = new AnimatorGraph();
        var clear = graph.State("Clear", new Clip().Hide(white));
        // Fades in over 0.3 seconds and then stays opaque for as long as the bool is set, however
        // long the change behind it takes.
        var covering = graph.State("Covering", new Clip().Show(white).Fade(white, (0, 0), (0.3f, 1)));
        var clearing = graph.State("Clearing", new Clip().Fade(white, (0, 1), (0.3f, 0)));
        graph.From(clear).When("Flash").To(covering);
        graph.From(covering).Unless("Flash").To(clearing);
        // Clearing leads nowhere but to Clear, so a "Flash" that is set again during the fade-out
        // takes effect only after it has ended.
        graph.From(clearing).AtEnd().To(clear);
        var animator = new Animator(graph);
        // The manager gets both animators, the round's and the overlay's. Flash is also where the
        // controller's transitionManager field is filled.
        controller.transitionManager = new TransitionManager(controller.GameStateAnimator, animator);
        return Layer("Flash", white).Having(animator, controller.transitionManager);
    }

    /// <summary>
    /// Neither button touches the round directly. Staying fires No, and leaving fires Yes with the
    /// tide transition.
    /// </summary>
    private static SceneObject ExitPrompt() =>
        MenuPanel(
            WimoScene.ExitPrompt,
            Card(
                    880,
                    900,
                    Picture("cast/gremlin/peek-laugh", 400).PivotAt(Anchor.Bottom).At(Anchor.Top, y: -2).Breathes(1.2f),
                    Text("round_exit_text", 760, 280, 70).At(y: 230),
                    BigButton("round_exit_stay", Icon.Play, 740).At(y: -50).Fires(MenuStateTrigger.No),
                    PillButton("round_exit_leave", Icon.Home, Tone.Cream, 520)
                        .At(y: -280)
                        .Fires(MenuStateTrigger.Yes, Transitions.Tide())
                )
                .At(y: -60)
                .PopsIn()
        );

    /// <summary>Shows the progress meter between the challenges, and leaves the top of the screen to them while they last.</summary>
    private sealed class MeterVisibility(DriftmoorGameView view) : Component
    {
        private const float FadeSeconds = 0.3f;

        /// <summary>Lets the last panel clear the top of the screen first.</summary>
        private const float DelaySeconds = 0.8f;

        /// <summary>
        /// Seconds spent without a break in states that show the meter. Going from one such state
        /// straight to another does not restart it.
        /// </summary>
        private float wantedFor;

        protected override void LateUpdate()
        {
            // The current state is a string taken from the enum's names, so nameof keeps the
            // comparison right if a state is renamed.
            var shown =
                view.currentGameState
                is nameof(DMGameState.EquipmentInstruction)
                    or nameof(DMGameState.ArtifactFound)
                    or nameof(DMGameState.ArtifactPlaceFound);
            // Any other state sets the time back to 0, so hiding begins at once while showing
            // waits.
            wantedFor = shown ? wantedFor + Time.Delta : 0;
            var group = Object.Get<CanvasGroup>();
            // A full fade takes 0.3 seconds at any frame rate. The meter is therefore fully
            // visible about 1.1 seconds after such a state is entered: 0.8 of waiting and 0.3 of
            // fading.
            group.Alpha = Maths.MoveTowards(group.Alpha, wantedFor > DelaySeconds ? 1 : 0, Time.Delta / FadeSeconds);
        }
    }
}
