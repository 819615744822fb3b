/*
 * Builds the cauldron trap's scene and wires it to TrapCauldronLeak. Cauldron stacks the bather,
 * plug, soup and front, while Plug is a factory that the trap calls on each Reset. Swipes on
 * "PlugArea" go to RemovePlug, whose "Shake" and "Again" triggers drive the animators made here.
 * The trap moves the water between marker objects from Soup, and its plugOn flag switches between
 * bubbles and gushing soup. The "Below" area catches the falling plug and ends the game.
 */
namespace WimoFramework.WimoGame;

/// <summary>A cauldron on tall legs, with a window on its soup and a plug whose chain a rubber duck keeps afloat.</summary>
internal static class TrapCauldronPanel
{
    /// <summary>
    /// The plug, its touch area and the hand of the hint are all placed from this height, so they
    /// stay together when it changes.
    /// </summary>
    private const float PlugY = -610;
    private const float WindowY = -230;
    private const float LinkLength = 62;
    private const short PlugParts = 7;

    /// <summary>How each link leans at first, in degrees. A chain that stood straight would never sway.</summary>
    private static readonly float[] Leans = [0, 0, -8, -38, -48];

    /// <summary>
    /// "Below" lies at -1500, far under the plug at -610, so the player sees the plug drop and the
    /// soup gush before the trap ends. Plug is passed as a method and not as an object, because
    /// each round needs new bodies and hinges.
    /// </summary>
    public static SceneObject Build(DriftmoorGameController controller) =>
        BubblePairTrapPanel<TrapCauldronLeak>(
                DMGameState.Trap_Balance,
                controller,
                trap =>
                    [
                        FreedomRays(trap).At(y: 330),
                        Backdrop("traps/cauldron/back"),
                        Cauldron(trap),
                        Rescuer(trap, 220).At(-250, -900),
                        Group("PlugArea")
                            .Sized(560, 480)
                            .At(y: PlugY - 40)
                            .TakesPointers()
                            .Having(new TouchArea(() => Poke(trap), trap.RemovePlug)),
                        Group("Below")
                            .At(y: -1500)
                            .Having(
                                new BoxCollider2D(3000, 600) { IsTrigger = true },
                                new NextGameTriggerCauldron(trap)
                            ),
                        Feedback().At(320, -640).Keep(out trap.feedback),
                        GestureHand(Gesture.Swipe, 0, -220).At(20, PlugY + 10).Keep(out trap.tutorial),
                    ]
            )
            .Bind<TrapCauldronLeak>(trap => trap.plug = Plug);

    /// <summary>
    /// The children are listed from back to front: the bather and the soup come before the front
    /// picture, which covers them except at the window.
    /// </summary>
    private static SceneObject Cauldron(TrapCauldronLeak trap)
    {
        // Sits low in the cauldron at -330. Once the trap is freed, risen goes from 0 to 1 and
        // lifts the bather to 0, fast at first and then slowing.
        var parent = Group("Bather", FrozenParent(trap, 520)).At(y: -330);
        var cauldron = Layer(
            "Cauldron",
            parent.Follows(
                () => trap.IsFreed,
                risen => parent.Transform.AnchoredPosition = new(0, -330 + 330 * Ease.Out.At(risen))
            ),
            ShownWhile(() => !trap.plugOn && !trap.IsFreed, Gush()).At(y: -520),
            PlugSeat(trap),
            Soup(trap),
            Backdrop("traps/cauldron/front"),
            ShownWhile(() => trap.plugOn, Bubbles(640, 30, rate: 5)).At(y: 50),
            Trapper(trap, 250).At(385, 20)
        );
        // "Still" has no clip, so nothing moves until ReleasePlug sets "Shake". The whole cauldron
        // then jumps 16 aside and springs back by 0.7, with the pop and the glug timed in the same
        // clip.
        var graph = new AnimatorGraph();
        graph.State("Still");
        var shaking = graph.State(
            "Shaking",
            new Clip()
                .Track(
                    x => cauldron.Transform.Flourish = Matrix3x2.CreateTranslation(x, 0),
                    (0, 16),
                    (0.7f, 0, Ease.OutElastic)
                )
                .Event(0, () => trap.PlaySFX("SFX_Plug_Pop"))
                .Event(0.1f, () => trap.PlaySFX("SFX_GlugWater"))
        );
        graph.FromAny().On("Shake").To(shaking);
        return cauldron.Having(trap.shakeAnim = new Animator(graph));
    }

    /// <summary>A tug pulls the plug down and lets it snap back. Only drawing sees that, so the chain is not jerked.</summary>
    private static SceneObject PlugSeat(TrapCauldronLeak trap)
    {
        // Shared by the closures below: the clips write it and Moves reads it for drawing. The
        // plug's body is not touched.
        var pulledOut = 0f;
        var squirt = Splash(burst: 22, rate: 0).At(y: -530);
        // Without this it would squirt as soon as the scene appears. With a rate of 0 it gives
        // only its burst, each time a tug calls Play.
        squirt.Get<ParticleEmitter>().PlayOnEnable = false;
        var graph = new AnimatorGraph();
        graph.State("Tight", new Clip().Track(y => pulledOut = y, (0, 0)));
        // RemovePlug counts the attempt before it sets the trigger, so the squeak gets 0.8 + 0.2 ×
        // 1 = 1 on the first tug and 1.2 on the second.
        var tugged = graph.State(
            "Tugged",
            new Clip()
                .Track(y => pulledOut = y, (0, 20), (0.08f, 70, Ease.Out), (0.7f, 0, Ease.OutElastic))
                .Event(0, squirt.Get<ParticleEmitter>().Play)
                .Event(0, () => trap.controller.AudioServices.PlaySFX("SFX_Plug_Squeak", 0.8f + 0.2f * trap.attempt))
        );
        graph.FromAny().On("Shake").To(tugged);
        // Each of the first two swipes leaves the plug 14 lower for good, so it rests at -14 and
        // then -28. The tug adds up to 70 to that: the second one reaches -98.
        trap.spawnPlug = Group("SpawnPlug")
            .At(y: PlugY)
            .Moves(_ => Matrix3x2.CreateTranslation(0, -pulledOut - 14 * Math.Min(trap.attempt, 2)))
            .Having(trap.plugAnim = new Animator(graph));
        return Group("PlugSeat", squirt, trap.spawnPlug);
    }

    /// <summary>
    /// Answers a touch without counting an attempt, so only RemovePlug brings the release nearer.
    /// </summary>
    private static void Poke(TrapCauldronLeak trap)
    {
        trap.spawnPlug.Wiggle(5);
        trap.PlaySFX("SFX_Tick");
    }

    /// <summary>
    /// Builds the chain upwards from the plug, link by link, with the duck at the top. All pieces
    /// are direct children of the plug, because Reset takes the bodies of its direct children as
    /// the chains.
    /// </summary>
    private static SceneObject Plug()
    {
        var plug = Picture("traps/cauldron/plug");
        var holder = plug.Add(new Body2D { Mass = 8, GravityScale = 1.5f });
        plug.Add(new BoxCollider2D(200, 240) { Group = PlugParts });
        // The first joint is at the top edge of the plug's box, half of its height of 240.
        var pin = new Vector2(0, 120);
        foreach (var lean in Leans)
        {
            // A lean of 0 points straight up, giving (0, 62). A lean of -8 gives 82 degrees, or
            // about (8.6, 61.4), so negative leans bend the chain to the right.
            var along = Maths.Direction(90 + lean) * LinkLength;
            // The picture is centred halfway along the link and hinged at its lower end. The pin
            // then moves to the upper end, where the next piece hangs.
            Hang(Picture("traps/cauldron/link").Turned(lean), pin + along / 2, LinkLength / 2);
            pin += along;
        }
        Hang(Picture("traps/cauldron/duck"), pin + new Vector2(0, 44), 44);
        return plug;

        // Hinges the piece to the current holder at a point pinBelow under its centre, then makes
        // it the holder for the next call. The order of calls is therefore the order of the chain.
        void Hang(SceneObject piece, Vector2 place, float pinBelow)
        {
            var body = new Body2D { Mass = 0.2f, Drag = 1 };
            piece.Having(
                body,
                new CircleCollider2D(30) { Group = PlugParts },
                new Hinge2D(holder, new(0, -pinBelow)),
                new Chain()
            );
            plug.With(piece.At(place.X, place.Y));
            holder = body;
        }
    }

    /// <summary>
    /// The markers share a parent with the water, so their heights compare directly. From -150 to
    /// 105 the water covers 255 and passes ChainPos after 170 of it, about 1.3 seconds at speed
    /// 0.5. EndPos is below the start, so draining leaves less soup than there was at first. The
    /// mask cuts all of this to the window.
    /// </summary>
    private static SceneObject Soup(TrapCauldronLeak trap) =>
        Group(
                "Window",
                Group("StartPos").At(y: -150).Keep(out trap.startPos),
                Group("ChainPos").At(y: 20).Keep(out trap.chainPos),
                Group("TargetPos").At(y: 105).Keep(out trap.targetPos),
                Group("EndPos").At(y: -260).Keep(out trap.endPos),
                Group(
                        "Water",
                        Picture("traps/cauldron/carrot", 74).At(-220, -80).Turned(35).Bobs(14).Sways(12, 3),
                        Picture("traps/cauldron/mushroom", 90).At(250, -130).Turned(-25).Bobs(12, 3).Sways(14, 3.6f),
                        Picture("traps/cauldron/soup").At(y: -200).Drifts(60, 3),
                        Bubbles(600, 120, rate: 9).At(y: -210)
                    )
                    .Keep(out trap.water)
            )
            .Sized(690, 330)
            .At(y: WindowY)
            .Having(new Mask { CornerRadius = 150 });

    /// <summary>
    /// The line is faded out until the first swipe. RemovePlug finds the label inside this group
    /// and sets its text before "Again", so the new words pop up, hold until 1.1 and are gone by
    /// 1.4.
    /// </summary>
    private static SceneObject Feedback()
    {
        var line = Title(null, 360, 300, 76).Turned(6);
        var graph = new AnimatorGraph();
        graph.State("Quiet", new Clip().Fade(line, (0, 0)));
        var cheering = graph.State(
            "Cheering",
            new Clip().Scale(line, (0, 0.4f), (0.3f, 1, Ease.OutBack)).Fade(line, (0, 1), (1.1f, 1), (1.4f, 0))
        );
        graph.FromAny().On("Again").To(cheering);
        return Group("Feedback", line).Having(new Animator(graph));
    }

    /// <summary>
    /// The stream reaches its full length by 0.25 and thins to nothing by 0.9, while its width
    /// flutters by 8 percent ten times a second. The last splash is turned to throw drops upwards,
    /// where the stream lands.
    /// </summary>
    private static SceneObject Gush() =>
        Group(
            "Gush",
            Picture("traps/cauldron/stream")
                .PivotAt(Anchor.Top)
                .At(y: 30)
                .Moves(time =>
                    Matrix3x2.CreateScale(
                        (1 - Ease.In.At(time / 0.9f)) * (1 + 0.08f * float.SinPi(20 * time)),
                        Ease.Out.At(time / 0.25f)
                    )
                ),
            Splash(burst: 30, rate: 40),
            Splash(burst: 0, rate: 50)
                .At(y: -360)
                .Bind<ParticleEmitter>(it => (it.Direction, it.Speed) = ((30, 150), (500, 1000)))
        );

    /// <summary>
    /// Burst is thrown out at once and rate keeps flowing, so callers set one to 0 to get only the
    /// other. The directions from 170 to 370 degrees cover the lower half and 10 degrees beyond it
    /// on either side.
    /// </summary>
    private static SceneObject Splash(int burst, float rate) =>
        Group("Splash")
            .Sized(180, 10)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/dot"],
                    Colors = [Color.Hex(0x8FE04A), Color.Hex(0xD6F78A)],
                    Burst = burst,
                    Rate = rate,
                    Lifetime = (0.4f, 0.7f),
                    Speed = (300, 900),
                    Direction = (170, 370),
                    Scale = (0.5f, 1.3f),
                    Gravity = new(0, -2200),
                }
            );

    /// <summary>
    /// Directions from 80 to 100 keep the bubbles within 10 degrees of straight up.
    /// </summary>
    private static SceneObject Bubbles(float width, float height, float rate) =>
        Group("Bubbles")
            .Sized(width, height)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["traps/cauldron/bubble"],
                    Rate = rate,
                    Lifetime = (0.8f, 1.4f),
                    Speed = (60, 130),
                    Direction = (80, 100),
                    Scale = (0.4f, 1.2f),
                }
            );
}
