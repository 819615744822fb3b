/*
 * Builds the booth and fills in the fields of TrapReleaseForm as the objects are made. Paperwork
 * holds the form, the stamper and the animator, which goes from Waiting through Signing to
 * Stamping on the triggers "Form" and "Stamp" that the trap sets. Stroke is handed over as a
 * factory, called for each new line of ink. The stamping clip closes the round by calling GameOver
 * in its last event.
 */
namespace WimoFramework.WimoGame;

/// <summary>The parent in a booth, tied up in red tape, and the clipboard on which the release is signed.</summary>
internal static class TrapReleaseFormPanel
{
    /// <summary>
    /// The form, the stamper and the rubbing hand are all placed from this height, so they move
    /// together when it changes.
    /// </summary>
    private const float FormY = -430;
    /// <summary>
    /// It is both the width of the trail and the side of the slab at its end, so a mere tap leaves
    /// a dot as thick as a line.
    /// </summary>
    private const float InkWidth = 16;

    private static readonly Color[] Inks = [Color.Hex(0x2F5FD0), Theme.Plum, Color.Hex(0xE0457B), Color.Hex(0x1583A8)];

    public static SceneObject Build(DriftmoorGameController controller) =>
        BubblePairTrapPanel<TrapReleaseForm>(
                DMGameState.Trap_ReleaseForm,
                controller,
                trap =>
                    [
                        Backdrop("traps/release/booth"),
                        FreedomRays(trap).At(y: 40),
                        OnceFreed(trap, Scraps()).At(y: -120),
                        FrozenParent(trap, 510).At(y: -360),
                        UntilFreed(trap, Picture("traps/release/red-tape").Sways(1, 0.7f)).At(y: -120),
                        Trapper(trap, 230).At(435, -20),
                        Rescuer(trap, 300).At(-320, -720),
                        Paperwork(trap),
                        GestureHand(Gesture.Rub, 220, 30).At(y: FormY - 100).Keep(out trap.tutorial),
                        BigButton("trap_release_submit", "traps/release/stamper", 640)
                            .At(y: -830)
                            .PopsIn()
                            .OnClick(trap.SubmitForm)
                            .Keep(out trap.submitButton),
                    ]
            )
            .Bind<TrapReleaseForm>(trap =>
                (trap.camera, trap.fingerObject) = (controller.gameCamera, () => Stroke(trap))
            );

    private static SceneObject Paperwork(TrapReleaseForm trap)
    {
        // Form has to run first, because it sets trap.stampWorld, which is read below.
        var form = Form(trap).At(y: FormY + 40);
        // The stamper must come down on the stamp. Both have x 240, and its foot rests at -430 -
        // 90 = -520, just under the stamp's middle at -390 - 80 = -470.
        var stamper = Picture("traps/release/stamper", 440)
            .PivotAt(Anchor.Bottom)
            .At(240, FormY - 90)
            .Keep(out trap.stamperWorld);
        var stamp = trap.stampWorld;

        // Ink is kept by where it lies on the screen, so only drawing may see the form move.
        void Slide(float y) =>
            form.Transform.Flourish = Matrix3x2.CreateRotation(y / 6000) * Matrix3x2.CreateTranslation(0, y);

        var graph = new AnimatorGraph();
        var waiting = graph.State("Waiting", new Clip().Hide(form).Hide(stamper).Hide(stamp));
        // The form comes from 1000 below its place, turned by -1000 / 6000, about -0.17 radians or
        // 9.5 degrees. Shift and turn come from the same number, so both reach zero together.
        var signing = graph.State(
            "Signing",
            new Clip()
                .Show(form)
                .Track(Slide, (0, -1000), (0.45f, 0, Ease.OutBack))
                .Event(0, () => trap.PlaySFX("SFX_Whoosh"))
        );
        // The stamper's landing, the stamp's appearance, the jolt of the form and the sound all
        // hang on this moment. It has to stay between 0.48 and 0.8, or the keys of the stamper are
        // out of order.
        const float thump = 0.6f;
        // The stamper swings in, lifts a little by 0.48, strikes at 0.6 and is gone at 1.3. The
        // form is knocked down by 36, springs back by 1, rests until 1.6 and drops out of view at
        // 2, just as GameOver is called.
        var stamping = graph.State(
            "Stamping",
            new Clip()
                .Show(stamper, until: 1.3f)
                .MoveY(
                    stamper,
                    (0, 1500),
                    (0.3f, 330, Ease.Out),
                    (0.48f, 430),
                    (thump, 0, Ease.In),
                    (0.8f, 0),
                    (1.3f, 1500, Ease.In)
                )
                .Show(stamp, thump)
                .Track(
                    Slide,
                    (0, 0),
                    (thump, 0),
                    (thump + 0.04f, -36),
                    (1, 0, Ease.OutElastic),
                    (1.6f, 0),
                    (2, -1100, Ease.InBack)
                )
                .Event(0, () => trap.PlaySFX("SFX_Whoosh"))
                .Event(thump, () => Thump(trap))
                .Event(1, () => trap.PlaySFX("SFX_Stamp_Unlock"))
                .Event(2, trap.GameOver)
        );
        graph.From(waiting).On("Form").To(signing);
        graph.From(signing).On("Stamp").To(stamping);
        return Group("Paperwork", form, stamper).Having(trap.anim = new Animator(graph));
    }

    /// <summary>
    /// Touches are taken by the Paper group, 876 by 596, whose formArea tells the trap which
    /// fingers may draw. Strokes and stamp are children of the form, so they leave with it.
    /// </summary>
    private static SceneObject Form(TrapReleaseForm trap) =>
        Picture("traps/release/form")
            .With(
                Text("trap_release_form", 640, 110, 68).Heavy().At(90, 215),
                ParentMedal(trap).At(-325, 175),
                Group("Paper").Sized(876, 596).At(y: -10).TakesPointers().Having(trap.formArea = new()),
                Group("Signature").Keep(out trap.signatureParent),
                Group("Stamp", Picture("traps/release/stamp").Turned(10), Sparks().Bind<ParticleEmitter>(Showy))
                    .At(240, -80)
                    .Keep(out trap.stampWorld)
            );

    /// <summary>
    /// PlayOnEnable lets the sparks fly when the clip shows the stamp, without an event of their
    /// own.
    /// </summary>
    private static void Showy(ParticleEmitter sparks) =>
        (sparks.PlayOnEnable, sparks.Burst, sparks.Speed, sparks.Scale) = (true, 20, (1200, 2000), (0.9f, 1.6f));

    private static SceneObject ParentMedal(TrapReleaseForm trap)
    {
        var medal = Medal(null, 180);
        var bust = medal.FindInChildren<Image>()!;
        // The medal is built without a face, and trap.parent is read when the clip plays, so the
        // bust fits the parent of the moment.
        return medal.Plays(_ => new Clip().Event(0, () => bust.Sprite = Cast.Art(trap.parent, "bust")));
    }

    private static void Thump(TrapReleaseForm trap)
    {
        trap.PlaySFX("SFX_Stamp");
        trap.stamperWorld.Bump(0.12f);
        new VibrationFeedBackTypes().VibrateHeavy();
    }

    /// <summary>A line of ink, each in the next colour, with a pencil at its end for as long as the finger is there.</summary>
    private static SceneObject Stroke(TrapReleaseForm trap)
    {
        // The count is taken before the new stroke is spawned. The first stroke finds 0 children
        // and takes the first ink, and the fifth finds 4 and, as 4 % 4 is 0, takes the first
        // again.
        var ink = Inks[trap.signatureParent.Children.Count % Inks.Length];
        // The stroke gets a name before it is filled, because the pencil's condition below must
        // ask about this very object.
        var stroke = Group("Stroke");
        // The pivot lies at 8 / 220, about 0.04 of the picture from its corner, so that this point
        // and not the middle keeps to the finger.
        var pencil = Picture("traps/release/pen").PivotAt(new(8 / 220f, 8 / 220f)).Sways(4, 0.3f);
        // The endless lifetime keeps the whole signature until Reset destroys the strokes.
        return stroke
            .Having(
                new Trail
                {
                    Color = ink,
                    Width = InkWidth,
                    Lifetime = float.PositiveInfinity,
                }
            )
            .With(Slab(InkWidth, InkWidth, ink, outline: 0), ShownWhile(() => trap.IsBeingDrawn(stroke), pencil));
    }

    private static SceneObject Scraps() =>
        Group("Scraps")
            .Sized(480, 200)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["traps/release/scrap", "traps/release/scrap", "traps/release/sheet"],
                    Burst = 26,
                    Lifetime = (1.2f, 1.9f),
                    Speed = (900, 1900),
                    Direction = (-10, 190),
                    Scale = (0.7f, 1.3f),
                    Spin = (-300, 300),
                    Gravity = new(0, -1200),
                    Drag = 2.5f,
                }
            );
}
