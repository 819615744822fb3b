/*
 * Builds the introduction film as one looping clip over a set of drawn parts. Film creates the
 * clip and passes it to the builders of the slide, the parent, the child, the phone, the step
 * tiles and the captions, and each adds its own keyframes to it. The constants Run, Return, Win
 * and End mark where the beats begin and where the film ends, so the parts stay in step without
 * knowing each other. The clip goes into the view's VideoPlayer, which starts on entering the
 * state.
 */
namespace WimoFramework.WimoGame;

/// <summary>
/// How a round goes, told without words in four beats: the phone shows a slide, the child runs and slides, a gremlin is
/// tapped, and the treasure appears.
/// </summary>
internal static class IntroductionPanel
{
    /// <summary>
    /// Seconds from the start of the film. Moving one of these shifts the keyframes derived from
    /// it, but a gap between two beats must still hold the motion planned for it: the child's trip
    /// alone takes 3.7 seconds after Run.
    /// </summary>
    private const float Run = 3;
    private const float Return = 8;
    private const float Win = 11.2f;
    private const float End = 14.5f;

    /// <summary>
    /// Each beat ends where the next begins, so one tile is lit and one caption shows at a time.
    /// The order here is also the order of the tiles in the row.
    /// </summary>
    private static readonly (float From, float Until, string Key, string Icon)[] Beats =
    [
        (0, Run, "round_intro_look", "round/props/phone"),
        (Run, Return, "round_intro_play", "equipment/slide"),
        (Return, Win, "round_intro_return", "cast/gremlin/stand"),
        (Win, End, "round_intro_win", "round/props/chest"),
    ];

    /// <summary>
    /// With no entry delay and no fade, the film is in view as soon as the state begins.
    /// </summary>
    public static SceneObject Build(DriftmoorGameController controller) =>
        StatePanel<Introduction>(
                DMGameState.Introduction,
                controller,
                view =>
                    [
                        Film(view),
                        BigButton("round_go", Icon.Play).At(Anchor.Bottom, y: 170).OnClick(view.NextButtonClicked),
                    ]
            )
            .Bind<WimoCanvasGroup>(panel => (panel.entryDelay, panel.entryFadeDuration) = (0, 0));

    private static SceneObject Film(Introduction view)
    {
        // The clip must exist before the parts are built, because each builder writes into it.
        // Being a loop, it needs parts that end where they start, or they would jump at 14.5
        // seconds.
        var film = new Clip(End, loop: true);
        return Layer(
                "Film",
                Backdrop("round/props/park"),
                Picture("scenery/cloud").At(-330, 360).Drifts(),
                Picture("scenery/cloud", 220).At(380, 300).Drifts(),
                Slide(film),
                Parent(view.controller, film),
                Child(view, film),
                Phone(view, film),
                Row(24, Beats.Select(beat => Step(film, beat))).At(Anchor.Top, 90, -124),
                Instruction(null).With(Beats.Select(beat => Caption(film, beat)))
            )
            .Having(view.videoPlayer = new VideoPlayer(film));
    }

    private static SceneObject Step(Clip film, (float From, float Until, string Key, string Icon) beat)
    {
        var lit = Slab(150, 150, Theme.Sun);
        var step = Slab(150, 150, Theme.Cream).With(lit, Picture(beat.Icon).Sized(108));
        // The tile swells while its beat lasts. For the second beat it is 0.85 at 3 seconds, 1.1
        // from 3.3 to 7.8, and back to 0.85 at 8, just as the third begins to grow.
        film.Show(lit, beat.From, beat.Until)
            .Scale(
                step,
                (beat.From, 0.85f),
                (beat.From + 0.3f, 1.1f, Ease.OutBack),
                (beat.Until - 0.2f, 1.1f),
                (beat.Until, 0.85f)
            );
        return step;
    }

    private static SceneObject Caption(Clip film, (float From, float Until, string Key, string Icon) beat)
    {
        var caption = Text(beat.Key, 800, 140).PopsIn();
        film.Show(caption, beat.From, beat.Until);
        return caption;
    }

    private static SceneObject Slide(Clip film)
    {
        // The pivot at the bottom makes the slide grow out of the ground. It is full size at 3.2
        // seconds, before the child reaches the ladder at 3.9, and starts to shrink at 7.9, long
        // after the child has left it at 6.7.
        var slide = Picture("equipment/slide", 760).PivotAt(Anchor.Bottom).At(130, -570);
        film.Scale(
            slide,
            (Run - 0.3f, 0),
            (Run + 0.2f, 1, Ease.OutBack),
            (Return - 0.1f, 1),
            (Return + 0.3f, 0, Ease.InBack)
        );
        return slide;
    }

    private static SceneObject Parent(DriftmoorGameController controller, Clip film)
    {
        // Two pictures share one place and trade at Win, since the glad one is a different sprite
        // with its own jumping.
        var (watching, glad) = (ParentPicture(controller, 340), ParentPicture(controller, 340, "full-happy").Jumps(30));
        film.Show(watching, until: Win).Show(glad, Win);
        return Group("GrownUp", watching, glad).At(-380, -560);
    }

    private static SceneObject Child(Introduction view, Clip film)
    {
        // With Run at 3, the child is at the ladder at 3.9, on top at 5.1, pushes off at 5.6, is
        // down at 6.3 and off the slide at 6.7.
        const float atLadder = Run + 0.9f,
            onTop = Run + 2.1f,
            pushOff = Run + 2.6f,
            down = Run + 3.3f,
            off = Run + 3.7f;
        var (eager, glad) = (
            ChildPicture(view.controller, 230),
            ChildPicture(view.controller, 230, "full-happy").Jumps(22, 0.3f)
        );
        var child = Group("Runner", eager, glad).At(-170, -590);
        // The offsets trace the slide's outline from the group's own place. From 3.9 to 5.1 x
        // stays at 127 while y climbs from 100 to 435, which is the ladder; then x runs to 600 as
        // y drops to 180. The values are fitted to the slide's size and position, so a change to
        // either needs new ones here. By 8.2 seconds x is back at 0, ready for the next loop.
        film.Show(eager, until: Run)
            .Show(glad, Run)
            .MoveX(
                child,
                (Run, 0),
                (atLadder, 127),
                (onTop, 127),
                (pushOff, 250),
                (down, 600, Ease.In),
                (off, 590),
                (Return + 0.2f, 0)
            )
            .MoveY(
                child,
                (Run, 0),
                (atLadder, 100),
                (onTop, 435, Ease.Linear),
                (pushOff, 435),
                (down - 0.15f, 215, Ease.In),
                (down, 180, Ease.Out),
                (off, 0, Ease.InBack)
            )
            .Turn(child, (onTop, 0), (pushOff, 14), (down, 30), (off, 0))
            .Event(pushOff, () => view.PlaySFX("SFX_Whoosh"))
            .Event(down, () => view.PlaySFX("SFX_Giggle"));
        return child;
    }

    /// <summary>It grows out of the parent's hand whenever there is something to see on it.</summary>
    private static SceneObject Phone(Introduction view, Clip film)
    {
        // The tap comes at 10.2 seconds. The gremlin shows from 8 until then, the hand from 9.03
        // to 10.5, the bonk from the tap to 11.2, and the treasure from there on.
        const float tap = Return + 2.2f;
        var task = Showcase("equipment/slide", 280).PopsIn(0.6f);
        var gremlin = Picture("cast/gremlin/peek", 300).PivotAt(Anchor.Bottom).At(y: -130).PopsIn(0.6f).Breathes(0.8f);
        var hand = GestureHand(Gesture.Tap).At(20, -20);
        var bonk = Picture("round/swat/bonk", 280).At(y: -10).PopsIn();
        var treasure = Group("Treasure", Rays(900), Picture("round/props/chest", 420).Bobs(), Confetti()).PopsIn();
        // What the screen shows is attached to the phone, so it moves and shrinks along with it.
        var phone = Picture("round/props/phone").At(230, -50).Scaled(1.3f).With(task, gremlin, bonk, hand, treasure);
        film.Show(task, until: Return)
            .Show(gremlin, Return, tap)
            .Show(hand, tap - 1.17f, tap + 0.3f)
            .Show(bonk, tap, Win)
            .Show(treasure, Win)
            .MoveX(phone, Pocketed(-470, 0))
            .MoveY(phone, Pocketed(-220, 0))
            .Scale(phone, Pocketed(0.16f, 1))
            .Event(tap, () => view.PlaySFX("SFX_Boing"))
            .Event(Win, () => view.PlaySFX("SFX_Sparkle"));
        return phone;

        // The same timing serves x, y and scale, so the three cannot drift apart. The phone is out
        // from 0.8 to 2.6 seconds and again from 8.6 to 14.1, and away from 3 to 8 while the child
        // plays. It ends away, as it starts, which hides the seam of the loop.
        static Keyframe[] Pocketed(float away, float shown) =>
            [
                (0.2f, away),
                (0.8f, shown, Ease.OutBack),
                (Run - 0.4f, shown),
                (Run, away),
                (Return, away),
                (Return + 0.6f, shown, Ease.OutBack),
                (End - 0.4f, shown),
                (End, away),
            ];
    }
}
