/*
 * Builds the scene that TrapHot drives and hands it the objects it works on. Build lays out the
 * layers and calls Station for each lever index, which joins a touch area, a fire, a shower with
 * steam and the lever, storing the parts in the trap's arrays. From then on ShownWhile and Follows
 * read IsChoosing, switchOn and counter, while TrapHot switches the stored objects itself. Touches
 * on a lever go back through TrapHot.Switch.
 */
namespace WimoFramework.WimoGame;

/// <summary>The parent on a rock in the lava, between two walls whose levers each turn a shower on a fire.</summary>
internal static class TrapHotPanel
{
    private const float KnobReach = 195;

    /// <summary>In the order of the levers.</summary>
    private static readonly Vector2[] Hubs = [new(-450, 215), new(-450, -440), new(450, 215), new(450, -440)];

    /// <summary>
    /// Keep fills fields that TrapHot uses without a null check, so feedback and tutorial have to
    /// be in this list. The hand is offset inside the Tutorial group because TrapHot.Update
    /// overwrites the position of the group itself.
    /// </summary>
    public static SceneObject Build(DriftmoorGameController controller) =>
        BubblePairTrapPanel<TrapHot>(
            DMGameState.Trap_Hot,
            controller,
            trap =>
                [
                    Backdrop("traps/hot/forge"),
                    Embers(),
                    FreedomRays(trap).At(y: -100),
                    Trapper(trap, 230).At(430, 452),
                    FrozenParent(trap, 450).At(y: -490),
                    Rescuer(trap, 210).At(y: -915),
                    .. Enumerable.Range(0, TrapHot.Levers).Select(index => Station(trap, index)),
                    ShownWhile(() => trap.IsChoosing, Order(trap).PopsIn()).At(y: 640),
                    Feedback().Keep(out trap.feedback),
                    Group("Tutorial", GestureHand(Gesture.Tap).At(24, -40)).Keep(out trap.tutorial),
                ]
        );

    /// <summary>A lever and its fire. Until the lever takes touches, they only make it rattle.</summary>
    private static SceneObject Station(TrapHot trap, int index)
    {
        // 1 for the hubs on the left and -1 for those on the right, which mirrors the station: the
        // fires stand at x = -450 + 90 = -360 and 450 - 90 = 360.
        var inwards = -MathF.Sign(Hubs[index].X);
        var rattle = new TouchArea(() =>
        {
            trap.sw[index].Wiggle(7);
            trap.PlaySFX("SFX_Tick");
        });
        // The reach is listed before the lever and so lies beneath it; a touch on the lever gets
        // through to it only while the lever is no raycast target.
        return Group(
                "Station",
                Group("Reach").Sized(320, 560).At(inwards * 70, -80).TakesPointers().Having(rattle),
                Fire(trap, index).At(inwards * 90, -384),
                ShownWhile(
                    () => trap.switchOn[index],
                    Shower(inwards).At(inwards * 30, -200),
                    Steam().At(inwards * 90, -330)
                ),
                Lever(trap, index)
            )
            .At(Hubs[index].X, Hubs[index].Y);
    }

    private static SceneObject Fire(TrapHot trap, int index)
    {
        var flame = Picture("traps/hot/flame", 190)
            .PivotAt(Anchor.Bottom)
            .Moves(time => Flicker(time + 0.37f * index))
            .PopsIn();
        var fire = Group("Fire", Picture("scenery/glow", 400).At(y: 100).Twinkles(0.8f), flame);
        return Group(
            "Hearth",
            Picture("traps/hot/coals", 170).PivotAt(Anchor.Bottom),
            UntilFreed(trap, fire.Keep(out trap.fire[index]))
        );

        // Width and height swing against each other, so the flame thins as it grows: at 0.1
        // seconds SinPi(0.5) is 1, for a width of 0.96 and a height of 1.08.
        static Matrix3x2 Flicker(float time) =>
            Matrix3x2.CreateScale(1 - 0.04f * float.SinPi(5 * time), 1 + 0.08f * float.SinPi(5 * time))
            * Matrix3x2.CreateSkew(0.09f * float.SinPi(3.1f * time), 0);
    }

    private static SceneObject Lever(TrapHot trap, int index)
    {
        var (name, rest, pulled) = TrapHot.LeverTable[index];
        // TrapHot.Switch finds the row by this name, so it has to come from LeverTable. The pivot
        // leaves 50 of 330 units above it, the same 50 as in the knob's position below, which puts
        // the knob KnobReach away from the pivot.
        var lever = trap.sw[index] = Picture("traps/hot/lever").Named(name).PivotAt(new(0.5f, 280 / 330f));
        lever.Get<Image>().RaycastPadding = 40;
        var knob = Group(
            "Knob",
            ShownWhile(() => trap.IsChoosing && !trap.switchOn[index], Picture("kit/parts/ring", 230).Twinkles(1)),
            Picture("traps/hot/knob"),
            Badge(Theme.Sun, Text(null, 140, 170, 116).Heavy()).Named("Number").Keep(out trap.numbers[index]),
            Badge(Tone.Leaf.Face, Picture(Icon.Check, 110)).Named("Checkmark").Keep(out trap.checkmark[index])
        );

        var graph = new AnimatorGraph();
        var resting = graph.State("Resting");
        // Played for a wrong pull: the lever goes halfway and springs back. For the first lever
        // that is from 130 to (130 + 45) / 2 = 87.5 in 0.12 seconds, then back to 130 by 0.8.
        var springingBack = graph.State(
            "SpringingBack",
            new Clip().Turn(lever, (0, rest), (0.12f, (rest + pulled) / 2, Ease.Out), (0.8f, rest, Ease.OutElastic))
        );
        graph.FromAny().On("Switch").To(springingBack);
        graph.From(springingBack).AtEnd().To(resting);
        return lever
            .With(knob.At(Anchor.Top, y: -50 - KnobReach))
            .Having(trap.swAnim[index] = new Animator(graph), new TouchArea(() => trap.Switch(lever)))
            .SwingsRound(keepingUpright: knob);
    }

    /// <summary>Lets a lever be seen to travel to the angle that it was set to.</summary>
    private static SceneObject SwingsRound(this SceneObject lever, SceneObject keepingUpright)
    {
        const float degreesPerSecond = 800;
        // Transform.Angle jumps to its goal and the drawing catches up: the turn added below is
        // the part still missing, so the lever appears at shown. A pull from 130 to 45 takes 85 /
        // 800, about 0.11 seconds. The knob is turned back by shown to stay upright.
        var shown = 0f;
        keepingUpright.Moves(_ => Matrix3x2.CreateRotation(float.DegreesToRadians(-shown)));
        return lever.Moves(_ =>
        {
            shown = Maths.MoveTowards(shown, lever.Transform.Angle, degreesPerSecond * Time.Delta);
            return Matrix3x2.CreateRotation(float.DegreesToRadians(shown - lever.Transform.Angle));
        });
    }

    private static SceneObject Badge(Color color, SceneObject mark) => Slab(164, 164, color).With(mark).PopsIn();

    /// <summary>Tells whose turn it is: the number that is wanted next stands out, and those done are green.</summary>
    private static SceneObject Order(TrapHot trap) =>
        Card(620, 190, Enumerable.Range(0, TrapHot.Levers).Select(place => Pip(trap, place)));

    private static SceneObject Pip(TrapHot trap, int place)
    {
        var pip = Slab(108, 108, Color.White, outline: 7).With(Text(null, 100, 110, 70).Heavy().Saying($"{place + 1}"));
        // Centres four pips, at -210, -70, 70 and 210; another number of levers needs another
        // offset than 1.5. With counter at 2, the first two are green and the third is enlarged.
        return pip.At((place - 1.5f) * 140)
            .Follows(() => trap.counter == place, next => pip.Transform.Scale = 1 + 0.3f * next)
            .Follows(
                () => trap.counter > place,
                done => pip.Get<Plate>().Color = Color.Lerp(Theme.Sun, Tone.Leaf.Face, done)
            );
    }

    private static SceneObject Feedback() =>
        SpeechBubble("trap_hot_wrong", 660, 220, BubbleTail.DownRight).Named("Feedback").At(-10, 700).PopsIn();

    /// <summary>
    /// The direction leans the water towards the fire: 282 to 302 on the left and 238 to 258 on the
    /// right, where 270 is straight down.
    /// </summary>
    private static SceneObject Shower(float inwards) =>
        Group("Shower")
            .Sized(60, 20)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["traps/hot/drop"],
                    Colors = [Theme.Sky, Tone.Sea.Face, Color.White],
                    Burst = 14,
                    Rate = 30,
                    Lifetime = (0.3f, 0.4f),
                    Speed = (200, 450),
                    Direction = (260 + inwards * 22, 280 + inwards * 22),
                    Scale = (0.6f, 1),
                    Gravity = new(0, -1100),
                }
            );

    private static SceneObject Steam() =>
        Group("Steam")
            .Sized(120, 80)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/puff"],
                    Colors = [Color.White.WithAlpha(0.8f)],
                    Burst = 9,
                    Rate = 0.8f,
                    Lifetime = (0.6f, 1.1f),
                    Speed = (120, 380),
                    Direction = (40, 140),
                    Scale = (0.5f, 1.1f),
                    Spin = (-60, 60),
                    Drag = 1.5f,
                }
            );

    /// <summary>
    /// About 9 * 1.6 = 14 embers are in the air at a time, and Prewarm has them there from the
    /// start.
    /// </summary>
    private static SceneObject Embers() =>
        Group("Embers")
            .Sized(760, 640)
            .At(y: -600)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/dot"],
                    Colors = [Theme.Gleam, Theme.Sun],
                    Rate = 9,
                    Lifetime = (1, 2.2f),
                    Speed = (50, 200),
                    Direction = (75, 105),
                    Scale = (0.3f, 0.8f),
                    Prewarm = true,
                }
            );
}
