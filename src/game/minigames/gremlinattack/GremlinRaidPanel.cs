/*
 * Builds the scene for the raid and wires it to the GremlinRaid that runs it. Build creates the
 * raid first, since raiders, tutorials and banner each enter themselves in its lists or fields as
 * they are made. Each raider gets an animator graph that follows the Shown flag and the gremlin's
 * type, and whose leaving clip reports back when the place is free. The banner and the tutorials
 * read the raid's current type, place and count, so the raid need not know how they look.
 */
using static WimoFramework.WimoGame.GremlinRaidObjectType;

namespace WimoFramework.WimoGame;

/// <summary>The raiders: one in a bubble to pop, one on a trapeze to shake off, one under a propeller to flick away.</summary>
internal static class GremlinRaidPanel
{
    private const float Size = 560;
    /// <summary>
    /// Longer than the 0.8 seconds a flicked gremlin takes to shrink, so it has vanished before its
    /// body is hidden and its place freed.
    /// </summary>
    private const float HideSeconds = 0.9f;

    /// <param name="banner">The score, and under <c>Child("Orders")</c> the words and the sign for the next gesture.</param>
    public static SceneObject Build(GremlinAttack game, Onlooker[] onlookers, out SceneObject banner)
    {
        var raid = game.gremlinRaid = new GremlinRaid
        {
            gremlinAttack = game,
            shakeDetector = new ShakeDetector(),
            instructionStrings = ["gremlin_raid_tap", "gremlin_raid_shake", "gremlin_raid_flick"],
        };
        var crash = Crash();
        // The order of these calls is the order of the raid's list. The low place must come last,
        // as the raid draws only taps and flicks for the last entry.
        var raiders = Layer(
            "Raiders",
            Raider(raid, onlookers, crash, isLeft: true).At(-220, 130),
            Raider(raid, onlookers, crash, isLeft: false).At(220, 100),
            Raider(raid, onlookers, crash, isLeft: true).At(0, -230)
        );
        banner = Banner(raid);
        // Tap, shake, flick: each call takes its type from its position, so the order must follow
        // the enum.
        var tutorials = Layer(
            "Tutorials",
            Tutorial(raid, GestureHand(Gesture.Tap).At(40, -40)),
            Tutorial(raid, Group("Beside", Picture("round/raid/phone", 400).Sways(14, 0.35f)).At(y: -440)),
            Tutorial(raid, GestureHand(Gesture.Swipe, 160, 330).At(0, -90))
        );
        // The raid and its detector sit on the layer itself, so one object carries both the
        // routine that retries and the watch for shakes.
        return Layer("Raid", crash, raiders, tutorials, banner).Having(raid, raid.shakeDetector);
    }

    private static SceneObject Raider(GremlinRaid raid, Onlooker[] onlookers, SceneObject crash, bool isLeft)
    {
        var gremlin = new GremlinRaidObject
        {
            gremlinRaid = raid,
            gremlinRaidEventTrigger = new GremlinRaidEventTrigger(),
            isLeft = isLeft,
        };
        // Entered here, in the order in which Build calls this method.
        raid.gremlinRaidObjects.Add(gremlin);

        var bubbled = Picture("round/raid/bubbled", Size).Breathes(0.8f);
        var clinger = Picture("round/raid/clinger", Size).Having(Faller(raid.gremlinAttack.controller, crash));
        // Scaling the width by a cosine looks like a blade turning, seen from the side. At 22
        // radians a second that is about 3.5 turns, and a negative width shows the mirrored half.
        var propeller = Picture("round/raid/propeller", 300)
            .At(y: 196)
            .Moves(static time => Matrix3x2.CreateScale(MathF.Cos(22 * time), 1));
        var flier = Picture("round/raid/flier", Size).With(propeller).Bobs(22, 0.9f);
        // In the order of the enum, as the bursts below must be: the gremlin looks up both by its
        // type.
        gremlin.gremlinGameObjects = [bubbled, clinger, flier];
        // Every picture needs a body of its own, for SetupGremlin and the exits fetch it from
        // whichever one is shown. Kinematic, it stays put until released.
        gremlin.gremlinGameObjects.ForEach(picture => picture.Having(new Body3D { IsKinematic = true }).Hidden());

        SceneObject[] bursts =
        [
            Sparks(Theme.Sky, "round/slime/drop").Sized(300).Bind<ParticleEmitter>(it => it.Burst = 22),
            Sparks(),
            Sparks(Color.White, "scenery/puff"),
        ];
        gremlin.gremlinParticles = [.. bursts.Select(burst => burst.Get<ParticleEmitter>())];
        var trail = Trail(flier.Transform).Bind<ParticleEmitter>(it => gremlin.flickTrailParticle = it);
        var trapeze = Picture("round/raid/trapeze", 490).PivotAt(Anchor.Bottom).At(y: 104);
        var glow = Picture("scenery/glow", 820);
        var body = Group("Body", glow, trapeze, bubbled, clinger, flier);

        // A gesture of the wrong kind only tickles.
        gremlin.gremlinRaidEventTrigger.OnPointerDownGremlinEvent += _ =>
        {
            // This handler is added once, while building, and DisableGremlin does not remove it.
            // It comes before the gremlin's own in the event, so a tap wiggles and pops first and
            // is completed after.
            body.Wiggle(gremlin.Type == SHAKE_EVENT ? 4 : 10);
            raid.gremlinAttack.PlaySFX(gremlin.Type == TAP_EVENT ? "SFX_Pop" : "SFX_Giggle");
        };

        var graph = new AnimatorGraph();
        var hidden = graph.State("Hidden", new Clip().Hide(body));
        // Grows from nothing in place. The single key for the height undoes what the hanging clip
        // may have left, just as that clip sets the scale back to 1.
        var floating = graph.State(
            "Floating",
            Arrival().Hide(trapeze).Scale(body, (0, 0), (0.4f, 1, Ease.OutBack)).MoveY(body, (0, 0))
        );
        // Comes down on the trapeze from 700 above, at full size from the start.
        var hanging = graph.State(
            "Hanging",
            Arrival().Show(trapeze).Scale(body, (0, 1)).MoveY(body, (0, 700), (0.4f, 0, Ease.OutBack))
        );
        // Moves only the bubble and the trapeze; a shaken or flicked gremlin is carried by its
        // physics body meanwhile. The popped bubble hops up 70, then drops out of sight by
        // HideSeconds, when the last event frees the place and stops the trail.
        var leaving = graph.State(
            "Leaving",
            new Clip()
                .Fade(glow, (0, 0.9f), (0.25f, 0))
                .Swap(bubbled.Get<Image>(), (0, "round/raid/popped"))
                .Track(
                    y => bubbled.Transform.AnchoredPosition = new(0, y),
                    (0, 0),
                    (0.25f, 70, Ease.Out),
                    (HideSeconds, -1500, Ease.In)
                )
                .MoveY(trapeze, (0, 0), (0.6f, 900, Ease.InBack))
                .Event(0, () => Array.ForEach(onlookers, each => each.Cheer(2)))
                .Event(HideSeconds, gremlin.DisabledAnimationFinished)
        );
        // Must stand before the next rule, which a raider to be shaken would satisfy too. Leaving
        // is a starting point as well, because the place is freed by an event inside that clip,
        // before the graph is back in hiding.
        graph.From(hidden, leaving).When(GremlinRaidObject.Shown).When(_ => gremlin.Type == SHAKE_EVENT).To(hanging);
        graph.From(hidden, leaving).When(GremlinRaidObject.Shown).To(floating);
        // Also straight from hiding: a shake that never let up sees a gremlin off before it has been seen.
        graph.From(hidden).When(_ => gremlin.isActive).To(leaving);
        graph.From(floating, hanging).Unless(GremlinRaidObject.Shown).To(leaving);
        graph.From(leaving).AtEnd().To(hidden);

        // Trail and bursts lie beside the body, not in it, so that hiding or scaling the body
        // leaves them alone. The canvas group starts without interaction, so an empty place takes
        // no pointers until EnableGremlin turns it on.
        return Group("Raider", [trail, body, .. bursts])
            .Sized(Size * 0.9f)
            .TakesPointers()
            .Having(
                new CanvasGroup { Interactable = false, BlocksRaycasts = false },
                new Animator(graph),
                gremlin.gremlinRaidEventTrigger,
                gremlin
            );

        // The start that both arrivals share. It undoes what the leaving clip changed: the faded
        // glow, the raised trapeze and the popped bubble.
        Clip Arrival() =>
            new Clip()
                .Show(body)
                .Fade(glow, (0, 0), (0.4f, 0.7f))
                .MoveY(trapeze, (0, 0))
                .Swap(bubbled.Get<Image>(), (0, "round/raid/bubbled"))
                .Event(0, () => raid.gremlinAttack.PlaySFX("SFX_Boing"));
    }

    /// <summary>Stars behind a flicked gremlin. They are not its children, which would spin and shrink with it.</summary>
    private static SceneObject Trail(Transform flier)
    {
        var trail = Group("Trail").Sized(120);
        // Silent until FlyOff turns the emission on; DisabledAnimationFinished turns it off again.
        return trail.Having(
            new Follower(() => flier),
            new ParticleEmitter
            {
                Sprites = ["round/swat/star", "scenery/sparkle"],
                Colors = [Theme.Sun, Theme.Gleam],
                Rate = 50,
                Lifetime = (0.3f, 0.5f),
                Speed = (20, 160),
                Scale = (0.5f, 1.1f),
                Spin = (-200, 200),
                LeavesBehind = true,
                Emitting = false,
            }
        );
    }

    private static ShakeGremlin Faller(DriftmoorGameController controller, SceneObject crash)
    {
        var faller = new ShakeGremlin { controller = controller, ShakeParticle = crash.Get<ParticleEmitter>() };
        // By now ShakeGremlin has moved the crash below the falling gremlin, so the dazed one
        // appears where the other is switched off. SetupGremlin switches the picture on again for
        // its next raid.
        faller.Crashed += () =>
        {
            faller.Object.SetActive(false);
            crash.Get<Animator>().SetTrigger("Crash");
        };
        return faller;
    }

    /// <summary>A cloud of dust, and a gremlin that sits in it seeing stars.</summary>
    private static SceneObject Crash()
    {
        var dazed = Picture("round/raid/fallen", 380).At(y: 70);
        var graph = new AnimatorGraph();
        graph.State("Quiet", new Clip().Hide(dazed));
        // Bounces up and settles within 0.3 seconds, then shrinks away by 1.2. No rule leads back
        // to Quiet, so the clip itself must end with the picture hidden.
        var sitting = graph.State(
            "Sitting",
            new Clip()
                .Show(dazed, until: 1.2f)
                .MoveY(dazed, (0, -40), (0.15f, 40, Ease.Out), (0.3f, 0, Ease.In))
                .Scale(dazed, (0.9f, 1), (1.2f, 0, Ease.InBack))
        );
        // Allowed from any state, since the raiders share one crash and a second may fall while
        // the first still sits.
        graph.FromAny().On("Crash").To(sitting);
        return Sparks(Theme.Cream, "scenery/puff")
            .Named("Crash")
            .At(y: -500)
            .Bind<ParticleEmitter>(it =>
                (it.Burst, it.Scale, it.Direction, it.LeavesBehind) = (16, (1, 2), (-20, 200), false)
            )
            .With(dazed.Sways(6, 0.5f))
            .Having(new Animator(graph));
    }

    private static SceneObject Banner(GremlinRaid raid)
    {
        // Built without words, because EnableRandomObject fills them in for each gremlin.
        var words = Instruction(null).Bind<Label>(it => raid.instructionsText = it);
        // One sign for each type, in the order of the enum.
        SceneObject[] signs =
        [
            Sign(Picture("round/raid/bubbled", 210).At(-45, 35), GestureHand(Gesture.Tap).Scaled(0.65f).At(10, 30)),
            Sign(
                Picture("round/raid/phone", 210).At(y: 62).Sways(14, 0.35f),
                KeyCap(Key.Space).Scaled(0.8f).At(y: -86)
            ),
            Sign(
                Picture("round/raid/swoosh", 170).At(-60, 30),
                GestureHand(Gesture.Swipe, 110, 130).Scaled(0.65f).At(-10, -10)
            ),
        ];
        var sign = Card(370, 330, signs).At(10, -765);
        // Counted once, while building: a later change of eventsToComplete would not change the
        // row.
        var stars = Enumerable.Range(0, raid.eventsToComplete).Select(Star);

        var graph = new AnimatorGraph();
        graph.State("Still");
        var bump = new Clip()
            .Scale(words, (0, 0.7f), (0.3f, 1, Ease.OutBack))
            .Scale(sign, (0, 0.7f), (0.3f, 1, Ease.OutBack));
        // Runs at the start of each bump and leaves only the sign of the current type on. The raid
        // therefore sets lastEventIndex before it pulls the trigger.
        foreach (var (type, each) in signs.Index())
            bump.Event(0, () => each.SetActive(type == raid.lastEventIndex));
        graph.FromAny().On("Bump").To(graph.State("Bump", bump));
        var banner = Layer("Banner", Layer("Orders", words, sign), Row(20, stars).At(Anchor.Top, y: -124));
        return banner.Having(raid.instructionsAnimator = new Animator(graph));

        static SceneObject Sign(params SceneObject[] parts) => Group("Sign", parts).Hidden();

        SceneObject Star(int index)
        {
            // The bright star lies on a dim one and grows once the count passes its index: after
            // one gremlin, 1 > 0 lights the first, while 1 > 1 leaves the second dark. Setup's
            // return to zero takes them back.
            var won = Picture("round/swat/star", 130).Tinted(Theme.Sun);
            return Picture("round/swat/star", 130)
                .Tinted(Theme.Ink.WithAlpha(0.35f))
                .With(won)
                .Follows(() => raid.eventsCompleted > index, shown => won.Transform.Scale = Ease.OutBack.At(shown));
        }
    }

    private static SceneObject Tutorial(GremlinRaid raid, SceneObject hint)
    {
        var shimmer = Shimmer(Size, Size);
        var tutorial = new GremlinRaidTutorialGroup
        {
            canvasGroup = new CanvasGroup { Alpha = 0 },
            particleSytems = shimmer.FindAllInChildren<ParticleEmitter>(includeInactive: true),
        };
        tutorial.particleSytems.ForEach(particles => particles.Object.Hidden());
        raid.tutorialGroups.Add(tutorial);
        // Read after the group has been added, so the third call finds a count of 3 and takes type
        // 2, the flick.
        var type = raid.tutorialGroups.Count - 1;
        return Group("Tutorial", shimmer, hint)
            .Having(
                tutorial.canvasGroup,
                tutorial,
                new Follower(() => raid.lastEventIndex == type ? raid.lastObject?.Transform : null)
            );
    }

    /// <summary>Keeps its object where another one is, whenever there is one.</summary>
    private sealed class Follower(Func<Transform?> leader) : Component
    {
        protected override void LateUpdate()
        {
            // With no leader the object stays where it was, so a hint can fade out in place when
            // the raid moves on to another type.
            if (leader() is { } followed)
                Transform.Position = followed.Position;
        }
    }
}
