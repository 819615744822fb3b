/*
 * Builds the crystal trap's scene and connects it to TrapGlassBreaking. The trap listens through
 * the audio source made here; its loudness swells the waves at the child's mouth, while IsYelling
 * makes the crystal tremble and the notes fly. The meter's two bars show the breaks so far and the
 * yell in progress. The skip button calls SkipButton, which sets skipped: that brings down the
 * bell and hides the waves while the trap breaks the pane by itself.
 */
namespace WimoFramework.WimoGame;

/// <summary>The parent inside a great crystal, the child who yells at it, and a bell that can do the yelling.</summary>
internal static class TrapGlassPanel
{
    /// <summary>
    /// The rays, the splinters and the pane share this height, so the splinters burst from where
    /// the crystal stood.
    /// </summary>
    private const float PaneY = -90;

    private static readonly Color Rose = Color.Hex(0xFF9ED0);
    /// <summary>
    /// The crystal's outline around the centre of the pane, clockwise from the top. Neighbours in
    /// the list are neighbours on the rim, so a new point belongs between the two it separates.
    /// </summary>
    private static readonly Vector2[] Rim =
    [
        new(0, 530),
        new(230, 450),
        new(380, 220),
        new(390, -200),
        new(300, -490),
        new(0, -490),
        new(-300, -490),
        new(-390, -200),
        new(-380, 220),
        new(-230, 450),
    ];

    /// <summary>
    /// The trap's Reset hides the meter and the skip button and starts the microphone, so the Keep
    /// calls and the audio source assignment must have run before it.
    /// </summary>
    public static SceneObject Build(DriftmoorGameController controller) =>
        HeaderTrapPanel<TrapGlassBreaking>(
            DMGameState.Trap_GlassBreaking,
            controller,
            trap =>
                [
                    Backdrop("traps/glass/cave"),
                    FreedomRays(trap).At(y: PaneY),
                    Bell(trap).At(y: 960),
                    OnceFreed(trap, ShardPane.Splinters(70, (1f, 2.3f), Rose, Color.White).Sized(640, 860))
                        .At(y: PaneY),
                    FrozenParent(trap, 570).At(y: -570),
                    Pane(trap).At(y: PaneY),
                    UntilFreed(trap, Sparkle(90).At(-250, 300), Sparkle(70).At(330, -60), Sparkle(60).At(-330, -330)),
                    Yeller(trap).At(-385, -930),
                    UntilFreed(trap, Meter(trap).At(150, -690).Keep(out trap.meter)),
                    Skip(trap).At(150, -845).Keep(out trap.skip),
                    Group("Microphone").Having(trap.audioSource = new AudioSource()),
                ]
        );

    /// <summary>It trembles for as long as a yell is high enough.</summary>
    private static SceneObject Pane(TrapGlassBreaking trap) =>
        Group("Crystal", ShardPane.Build("traps/glass/pane", Rim, Color.Hex(0x8A2F78), out trap.IceShards))
            .Sized(760, 1000)
            .Moves(time => Matrix3x2.CreateTranslation(trap.IsYelling ? 7 * float.SinPi(36 * time) : 0, 0))
            .TakesPointers()
            .Having(new TouchArea(trap.Knock));

    /// <summary>The waves from the child's mouth show what to do, and grow with what is heard.</summary>
    private static SceneObject Yeller(TrapGlassBreaking trap)
    {
        // Kept between frames so that the waves grow and shrink smoothly instead of jumping with
        // each new sound level.
        var swell = 0f;
        var waves = Picture("traps/glass/shout", 150)
            .PivotAt(Anchor.Left)
            .Turned(40)
            .Moves(time =>
            {
                // Maps -25 dB to 0 and 10 dB to 1, so -7.5 dB gives 0.5. At a pace of 5 per
                // second, a full swing takes 0.2 seconds.
                swell = Maths.MoveTowards(swell, Maths.InverseLerp(-25, 10, trap.Sound.dbValue), 5 * Time.Delta);
                // In silence the waves pulse between 0.65 and 0.95 of their size; at full loudness
                // they reach 1.95.
                return Matrix3x2.CreateScale(0.8f + 0.15f * float.SinPi(3 * time) + swell);
            });
        // Unlike the waves, which follow any sound, the notes appear only while the trap accepts
        // the sound as a yell.
        var notes = Notes((30, 75));
        return Group(
            "Yeller",
            Rescuer(trap, 290, () => trap.isMiniGameActive),
            ShownWhile(
                () => trap is { isMiniGameActive: true, skipped: false },
                waves.At(100, 265),
                notes.At(90, 260).Follows(() => trap.IsYelling, on => notes.Get<ParticleEmitter>().Emitting = on > 0)
            )
        );
    }

    /// <summary>It comes down when it is asked for, and rings until the crystal is gone.</summary>
    private static SceneObject Bell(TrapGlassBreaking trap) =>
        ShownWhile(
            () => trap.skipped,
            Group(
                    "Bell",
                    Notes((200, 340)).At(y: -380),
                    Slab(16, 400, Theme.Sand, outline: 6).At(y: -20),
                    Picture("traps/glass/bell", 270).At(y: -320)
                )
                .Moves(time =>
                    Matrix3x2.CreateRotation(0.3f * float.SinPi(2.5f * time) * (1 - Ease.In.At(time / 3.5f)))
                )
                .SlidesIn(fromY: 500)
        );

    private static SceneObject Meter(TrapGlassBreaking trap)
    {
        // The pale bar lies under the solid one and runs ahead of it. With currentTaps 4 of 13 and
        // a yell half done, the solid bar stands at 4/13 = 0.31 and the pale one at 4.5/13 = 0.35.
        var bar = ProgressBar(620, 84).At(30).Bind<Image>(it => (trap.barBase = it).Alpha = 0.45f);
        bar.With(ProgressBar().Child("Fill").Bind<Image>(it => trap.barTarget = it));
        var microphone = Slab(132, 132, Theme.Cream).With(Picture("traps/glass/microphone", 80)).At(-270).Beckons();
        return Group("Meter", bar, microphone).PopsIn(0.2f);
    }

    /// <summary>The hand points it out to those whose yells have not been heard.</summary>
    private static SceneObject Skip(TrapGlassBreaking trap) =>
        Group(
                "Skip",
                PillButton("trap_glass_skip", "traps/glass/bell", Tone.Cream, 660, 140)
                    .Sounds("SFX_Crystal_Bell")
                    .OnClick(trap.SkipButton),
                ShownWhile(() => trap.currentTaps == 0, GestureHand(Gesture.Tap).PopsIn(2)).At(270, 20)
            )
            .PopsIn();

    /// <summary>
    /// The direction is in degrees: the child's notes fly up to the right at 30 to 75, the bell's
    /// fall downwards at 200 to 340.
    /// </summary>
    private static SceneObject Notes(Between direction) =>
        Group("Notes")
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["traps/glass/note"],
                    Colors = [Theme.Sun, Tone.Sea.Face, Color.White],
                    Rate = 12,
                    Lifetime = (0.6f, 0.9f),
                    Speed = (600, 1000),
                    Direction = direction,
                    Scale = (0.8f, 1.3f),
                    Spin = (-20, 20),
                }
            );
}
