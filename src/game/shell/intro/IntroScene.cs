/*
 * Builds the main menu as one tree of layers and wires it to its view. Objects that the view needs
 * later, such as the glitter, the blocker and the activity panel's animator, are stored in its
 * fields during the build. Buttons set conditions through the view and fire triggers, and the
 * menu's state machine decides what follows. Two clips carry the timing: the entry clip shuts and
 * opens input, and the stamps' clip lands the medals and then starts the glitter.
 */
using static WimoFramework.WimoGame.MenuStateTrigger;

namespace WimoFramework.WimoGame;

/// <summary>The main menu: the pair on their beach, and the ways into the game.</summary>
internal static class IntroScene
{
    /// <summary>
    /// Counted in seconds from the start of the entry clip. Keep it in step with the entry times
    /// given to the play, side and profile buttons below, or input opens before they can be seen.
    /// </summary>
    private const float ButtonsArrive = 0.5f;

    [Scene(WimoScene.Intro)]
    public static SceneObject Build() =>
        Screen<IntroContext, IntroView>(
                WimoScene.Intro,
                view =>
                    [
                        IslandCatalog.Database(),
                        Beach(view),
                        GameTitle.Build().At(y: 570).PopsIn(0.1f),
                        Stamps(view),
                        PlayButtons(view),
                        SideButtons(),
                        ProfileButton(),
                        .. ParentsPanels(view),
                        WelcomeBack(),
                        Layer("Blocker").TakesPointers().Hidden().Keep(out view.BlockImage),
                    ]
            )
            .Bind<IntroView>(GateInput);

    /// <summary>
    /// The gremlin's scale follows Peeking in rounds of 7 seconds: the value given to the curve
    /// climbs from 0 at 3 seconds to 1 at 3.25, and falls from 1 at 4.75 to 0 at 5. In between it
    /// is above 1 and for the rest of the round below 0, which is left to the curve.
    /// </summary>
    private static SceneObject Beach(IntroView view) =>
        Layer(
            "Beach",
            Backdrop("menu/beach"),
            Picture("scenery/cloud").At(-440, 470).Drifts(),
            Picture("scenery/cloud", 395).At(410, 760).Drifts(50, 19),
            Picture("scenery/cloud", 210).At(-190, 860).Drifts(30, 23),
            Layer(
                "Waves",
                new Vector2[] { new(-436, 4), new(434, -36), new(-470, -420), new(60, -650), new(480, -400) }.Select(
                    Wave
                )
            ),
            Palm().At(-390, -190).Sways(1.4f),
            Palm().At(390, -190).Scaled(0.85f).Mirrored().Sways(1.4f, 4.7f),
            Picture("cast/gremlin/peek", 130).At(268, -52).Moves(Peeking),
            Glitter().At(y: -40).Keep(out view.shaderParticlesObject),
            Friend("cast/orlo/full", 328).At(-140, -292),
            Friend("cast/perra/full", 264).At(152, -302)
        );

    private static SceneObject Wave(Vector2 place) =>
        Picture("scenery/wave").At(place.X, place.Y).Drifts(22, 5).Bobs(5);

    /// <summary>It sways about the foot of its trunk.</summary>
    private static SceneObject Palm() => Picture("scenery/palm").PivotAt(new(0.377f, 0.01f));

    /// <summary>Up out of the bushes for a moment, every few seconds.</summary>
    private static Matrix3x2 Peeking(float time) =>
        Matrix3x2.CreateScale(Ease.OutBack.At(4 - 4 * MathF.Abs(time % 7 - 4)), new Vector2(0, -46));

    /// <summary>One of the pair, who laughs when tickled.</summary>
    private static SceneObject Friend(string picture, float width)
    {
        var friend = Standing(picture, width).Pressable().Sounds("SFX_Boing");
        var image = friend.Get<Image>();
        return friend.OnClick(() =>
        {
            // Drops the pending change back to the plain picture, so each tap gets its full
            // second. With taps at 0 and 0.6 seconds the laugh ends at 1.6; without this line the
            // first tap would end it at 1.
            image.StopAllRoutines();
            image.Sprite = picture + "-happy";
            image.After(1, () => image.Sprite = picture);
        });
    }

    /// <summary>Input waits until the buttons have popped in, so that none is pressed unseen.</summary>
    private static void GateInput(IntroView view)
    {
        view.mainRaycaster = view.Object.Get<Raycaster>();
        var graph = view.anim.Graph!;
        // These events sit on the entry state's own clip, so input is shut at its first moment and
        // opened again by the clip itself. EnableCanvasInteraction also sets the SkipEntry
        // trigger, which the transition below answers.
        State(WimoMenuConstants.WIMO_MENU_ENTRY_ANIMATION_STATE)
            .Clip!.Event(0, view.DisableCanvasInteraction)
            .Event(ButtonsArrive, view.EnableCanvasInteraction);
        // It starts from any state, so the trigger leads to the shown state wherever the graph
        // stands.
        graph.FromAny().On(IntroView.SkipEntry).To(State(ScreenAnimation.Shown));

        // First throws if no state has the name, so a renamed state shows up while the scene is
        // built and not as a menu without input.
        AnimatorState State(string name) => graph.States.First(state => state.Name == name);
    }

    /// <summary>
    /// One stamp lands for each time that all the islands have been finished, up to three. Then the pair glitters.
    /// </summary>
    private static SceneObject Stamps(IntroView view)
    {
        var stamps = Group("Stamps").At(y: 400);
        // Shine has to come after the last landing, because it reads the count that the landings
        // build up. The medals land at 0.8, 1.2 and 1.6 seconds and shake for 0.25, so 2.1 leaves
        // them time to settle. A fourth medal would land at 2.0 and need a later Shine.
        var landing = new Clip().Event(2.1f, Shine);
        foreach (var (index, metal) in new[] { "bronze", "silver", "gold" }.Index())
        {
            var medal = Picture($"menu/{metal}").Hidden().PopsIn();
            var shake = new ObjectShake { view = view, shakeAmount = 10 };
            // Index 0, 1 and 2 give x = -130, 0 and 130, which centres the row on the middle
            // medal.
            stamps.With(Group(metal, medal).At(130 * (index - 1)).Having(shake));
            landing.Event(0.8f + 0.4f * index, () => Land(medal, shake));
        }
        return stamps.Plays(_ => landing);

        // The shake's isEnabled decides whether the medal is shown. Only a medal that is shown
        // raises the count, so the count equals the number of visible stamps.
        void Land(SceneObject medal, ObjectShake shake)
        {
            shake.ShakeDuration(0.25f);
            medal.SetActive(shake.isEnabled);
            if (shake.isEnabled)
                view.currentMinimunIslandLevel++;
        }

        void Shine()
        {
            // With no stamp landed the glitter stays hidden. The sound needs no test here, since
            // ShaderTransitionSFX checks the same count.
            view.shaderParticlesObject!.SetActive(view.currentMinimunIslandLevel > 0);
            view.ShaderTransitionSFX();
        }
    }

    private static SceneObject Glitter() =>
        Group("Glitter")
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/sparkle"],
                    Colors = [Theme.Sun, Color.White],
                    Burst = 24,
                    Rate = (7, 7),
                    Lifetime = (1, 1.6f),
                    Speed = (700, 1400),
                    Direction = (-20, 200),
                    Scale = (0.6f, 1.2f),
                    Spin = (-120, 120),
                    Drag = 2.5f,
                }
            );

    /// <summary>
    /// Both buttons fire the same Next trigger and differ only in the Quickplay condition that
    /// their view method sets. That handler is attached ahead of SetsOut, so that the condition is
    /// set before Next fires. SetsOut reads ShowInactive at the click and not during the build,
    /// because the view gets its state machine only when the mediator registers.
    /// </summary>
    private static SceneObject PlayButtons(IntroView view) =>
        Layer(
            "Play",
            BigButton("menu_play", Icon.Play, width: 580)
                .At(Anchor.Bottom, y: 445)
                .OnClick(view.StartSelected)
                .SetsOut(view)
                .PopsIn(0.2f),
            RoundButton(Icon.Bolt, Tone.Sea, 150)
                .Headed("menu_quickplay")
                .At(Anchor.Bottom, 420, 440)
                .OnClick(view.QuickplaySelected)
                .SetsOut(view)
                .PopsIn(0.3f)
        );

    /// <summary>The ship comes for the family, unless the next step is only the welcome-back panel.</summary>
    private static SceneObject SetsOut(this SceneObject button, IntroView view) =>
        button
            .Fires(Next)
            .OnClick(() =>
                button.Get<WimoButtonView>().boattransiton = !view.menuState.GetBool(MenuStateCondition.ShowInactive)
            );

    /// <summary>Puts a word over a round button, and names the button after it.</summary>
    private static SceneObject Headed(this SceneObject button, string key) =>
        button.Named(key).With(Text(key, 210, 100, 40).Heavy().Inked(Color.White, 6).At(y: 132));

    /// <summary>
    /// These buttons only fire triggers. The first three also hand over a transition of their own,
    /// while the settings button gives none.
    /// </summary>
    private static SceneObject SideButtons() =>
        Row(
                76,
                RoundButton(Icon.Relics).Captioned("menu_relics").Fires(Relic, Transitions.Tide()),
                RoundButton(Icon.Map).Captioned("menu_map").Fires(Map, Transitions.Chart()),
                RoundButton(Icon.Star).Captioned("menu_extras").Fires(Details, Transitions.Streamers()),
                RoundButton(Icon.Settings).Captioned("menu_settings").Fires(MenuStateTrigger.Settings)
            )
            .At(Anchor.Bottom, y: 196)
            .SlidesIn(fromY: -320, delay: 0.2f);

    /// <summary>
    /// Mirrors the quick-play button: the same size, height and entry, at x = -420 instead of 420.
    /// Change the two together to keep the row even.
    /// </summary>
    private static SceneObject ProfileButton() =>
        RoundButton(Icon.People, Tone.Plum, 150)
            .Headed("menu_players")
            .At(Anchor.Bottom, -420, 440)
            .Fires(ProfileSelection)
            .PopsIn(0.3f);

    private static SceneObject[] ParentsPanels(IntroView view)
    {
        // Built first, because the other two panels need its gate, but returned last, so that it
        // comes after them in the screen's order and can cover them.
        var gatePanel = ParentalGatePanel.Build(out var gate);
        // The animator stored here is the one that the view's onActivityClick opens and closes.
        var activity = ActivityPanel.Build(gate, view.onActivityClick, out view.wimoActivity);
        return [activity, RateMePanel.Build(gate), gatePanel];
    }

    /// <summary>
    /// The play buttons hold the ship back when this panel is next, so the panel's own button is
    /// the one that sails.
    /// </summary>
    private static SceneObject WelcomeBack() =>
        MenuPanel(
            WimoScene.Inactive,
            Card(
                    900,
                    900,
                    Standing("cast/pomble/happy", 380).At(Anchor.Top, y: -130),
                    Text("menu_welcome_back", 780, 130, 84).Heavy().At(y: 230),
                    Text("menu_welcome_back_body", 760, 280).At(y: 10),
                    BigButton("menu_lets_go", Icon.Play, 700).At(y: -280).Sails(Next)
                )
                .At(y: -80)
                .PopsIn(),
            BackButton()
        );
}
