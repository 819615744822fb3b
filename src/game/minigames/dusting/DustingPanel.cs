/*
 * Builds the dusting minigame's two digs, a tablet and an owl, each driven by its own game
 * component. `Tablet` and `Owl` describe what is buried as a `Find`, and `Dig` wraps it in sand,
 * brushes, hints and a gem, filling in the game's fields on the way. An animator then leads the
 * dig: "Restart" buries the find, "Play" clears the sand, and "Button" wakes the find and ends in
 * `NextGame`. The gem has a second animator of its own, which decides when it can be pressed.
 */
namespace WimoFramework.WimoGame;

/// <summary>A heap of sand on a plinth. Under it is a carved stone or a sleeping owl, and a gem that wakes either.</summary>
internal static class DustingPanel
{
    private const float FloorY = -560;
    /// <summary>
    /// Counted from the gem's press to `NextGame`. The owl's wings are keyed up to 2.4 seconds, so
    /// they are still beating when it is called.
    /// </summary>
    private const float AwakeSeconds = 1.7f;

    private static readonly string[] StrokeSounds = ["BrushStroke_1", "BrushStroke_2", "BrushStroke_3"];

    public static SceneObject Build(DriftmoorGameController controller) =>
        MinigamePanel<InscriptionDusting>(
            DMGameState.Minigame_InscriptionDusting,
            controller,
            game =>
            {
                // The controller has to be set here, because `Dig` reads it while building the
                // onlookers.
                var statue = game.statueDusting = new StatueDusting { controller = controller };
                return
                [
                    Dusk(),
                    Dig(game, "tablet", "dusting_bubble", Tablet(game))
                        .Having(game.inscriptionDusting = new CanvasGroup()),
                    Dig(statue, "statue", "dusting_statue_bubble", Owl(statue)).Having(new CanvasGroup(), statue),
                ];
            }
        );

    /// <summary>The island's artifact, carved in stone amid the tale of its theft.</summary>
    private static Find Tablet(InscriptionDusting game)
    {
        var tale = Picture("round/dusting/tale-lit").Bind<Image>(it => it.FillMethod = FillMethod.FromBottom);
        var carving = EmptyPicture(330, 330).At(y: 100);
        var artifact = EmptyPicture(330, 330).At(y: 100);
        var halo = Picture("scenery/glow", 640).At(y: 100);
        var stone = Picture("round/dusting/tablet")
            .At(y: FloorY + 570)
            .With(tale, carving, halo, artifact.Sways(4, 1.2f));
        // Buried, only the dull carving shows. Clearing fills the lit tale from the bottom between
        // 0.3 and 1.1 seconds, and waking cross-fades the carving into the coloured artifact,
        // which then grows to 1.6.
        return new Find(
            stone,
            GemPlace: new(0, FloorY + 270),
            GemWords: SpeechBubble("dusting_gem_bubble", 520, 190, BubbleTail.Up).At(10, -750),
            Asleep: new Clip().Hide(tale).Hide(halo).Hide(artifact).Event(0, Carve),
            Cleared: new Clip()
                .Show(tale)
                .Track(share => tale.Get<Image>().FillAmount = share, (0.3f, 0), (1.1f, 1, Ease.Linear)),
            Awake: new Clip()
                .Show(halo)
                .Show(artifact)
                .Fade(halo, (0, 0), (0.3f, 1))
                .Fade(artifact, (0, 0), (0.3f, 1))
                .Fade(carving, (0.2f, 1), (0.4f, 0))
                .Scale(artifact, (0.2f, 1), (0.7f, 1.6f, Ease.OutBack))
                .Event(0, () => game.PlaySpecSFX("SFX_Island_Reveal"))
        );

        void Carve()
        {
            // Looked up on each burial rather than at build time, so the picture follows the
            // island being played. Carving and artifact share one sprite, so they line up when one
            // fades into the other.
            var picture = artifact.Get<Image>().Sprite = IslandCatalog.Art[game.controller.Island].Picture("artifact");
            carving.Get<Image>().Sprite = new DuotoneSprite(picture, Color.Hex(0x232748), Color.Hex(0xCBD5EE));
            // Undoes the fade to 0 that waking left behind.
            carving.Get<CanvasGroup>().Alpha = 1;
        }
    }

    private static Find Owl(InscriptionDusting game)
    {
        const float width = 760;
        var lids = Picture("round/dusting/owl-lids", width);
        var owl = Picture("islands/chime-caves/statue", width)
            .PivotAt(Anchor.Bottom)
            .At(y: FloorY - 26)
            .With(Picture("round/dusting/owl-trim", width), lids);
        // Both wings are built alike and turn by the same keys; the mirrored group around the
        // second makes them beat symmetrically.
        SceneObject[] wings = [Wing(), Wing()];
        var notes = Confetti(22)
            .At(y: 300)
            .Bind<ParticleEmitter>(it =>
                (it.Sprites, it.Spin, it.Gravity) = (["round/dusting/note"], (-20, 20), default)
            );
        var (asleep, awake) = (new Clip().Show(lids).Hide(notes), new Clip().Show(notes, from: 0.7f));
        foreach (var wing in wings)
        {
            // The result is dropped here and below, which relies on the clip's methods changing
            // the clip itself.
            asleep.Hide(wing);
            awake
                .Show(wing)
                .Turn(
                    wing,
                    (0.1f, -60),
                    (0.5f, 28, Ease.OutBack),
                    (0.9f, 0),
                    (1.2f, 34),
                    (1.5f, 0),
                    (1.8f, 34),
                    (2.1f, 0),
                    (2.4f, 28)
                );
        }
        // Notes and wings come before the owl so that they lie behind it. On waking, the lids
        // open, shut once more for a blink at about half a second, and then stay open.
        return new Find(
            Group(
                "Owl",
                notes,
                Group("RightWing", wings[0]),
                Group("LeftWing", wings[1]).Mirrored(),
                owl,
                Picture("round/dusting/crystals", 200).At(-330, FloorY + 80),
                Picture("round/dusting/crystals", 200).Mirrored().At(330, FloorY + 80)
            ),
            GemPlace: new(0, FloorY + 900),
            GemWords: SpeechBubble("dusting_gem_bubble", 640, 170, BubbleTail.Down).At(y: 640),
            Asleep: asleep,
            Cleared: new Clip(),
            Awake: awake
                .Track(
                    shut => lids.SetActive(shut > 0),
                    (0, 1),
                    (0.15f, 0, Ease.Step),
                    (0.5f, 1, Ease.Step),
                    (0.62f, 0, Ease.Step)
                )
                .Event(0.1f, () => owl.Bump(0.06f))
                .Event(0.1f, () => game.PlaySpecSFX("SFX_Owl_Wakes"))
        );

        // The pivot near the picture's left edge acts as the shoulder that the wing turns about.
        static SceneObject Wing() => Picture("round/dusting/wing").PivotAt(new(0.05f, 0.6f)).At(170, 20);
    }

    /// <param name="heap">Names the sand's picture and mask.</param>
    private static SceneObject Dig(InscriptionDusting game, string heap, string instruction, Find find)
    {
        // The heap's name picks both files: "tablet" loads `tablet-sand` and `tablet-mask`.
        var sand = Erasable($"round/dusting/{heap}-sand", $"round/dusting/{heap}-mask", Brushes.Bristles(radius: 33));
        game.sandSurface = sand.Get<ErasableSurface>();
        game.SandColour = [sand.Get<Image>()];
        game.audioClips = [.. StrokeSounds.Select(AudioScene.Clip)];
        game.dusters = [Duster(), Duster(), Duster()];
        var pair = Onlookers(game.controller, out var onlookers);
        var grains = Crumbs("round/dusting/grain", 3);
        // The threshold is passed as a function, so it is read when needed and not fixed while the
        // panel is being built.
        var answers = WipeAnswers(
            game.sandSurface,
            () => game.Threshold,
            grains,
            Picture("round/dusting/brush", 84).Turned(150),
            onlookers
        );
        var gust = Sparks(sprite: "scenery/puff")
            .Sized(760, 1000)
            .Bind<ParticleEmitter>(it => (it.Burst, it.Scale) = (26, (1, 2)));
        var rays = Picture("kit/parts/rays", 1700)
            .At(y: 100)
            .Having(new RotateOverTime { axis = Vector3.UnitZ, speed = -14 });
        var shimmer = Shimmer(800, 1100);
        var gem = Gem(game).At(find.GemPlace.X, find.GemPlace.Y);

        var graph = new AnimatorGraph();
        // A graph starts in its first state. This empty one keeps the dig out of "Buried", and
        // `Bury` from running, until "Restart" arrives.
        graph.State("Unused");
        // Must undo whatever the two later states change, since a replay comes straight back here:
        // sand and meter return, rays and shimmer go.
        var buried = graph.State(
            "Buried",
            find.Asleep.Fade(sand, (0, 1)).Fade(answers.Child("Meter"), (0, 1)).Hide(rays).Hide(shimmer).Event(0, Bury)
        );
        // The sand is gone after 0.35 seconds. The gem's tooltip waits until 1.1, when the
        // tablet's tale is fully lit.
        var cleared = graph.State(
            "Cleared",
            find.Cleared.Fade(sand, (0, 1), (0.35f, 0))
                .Fade(answers.Child("Meter"), (0.6f, 1), (0.9f, 0))
                .Show(shimmer, from: 0.2f)
                .Event(0, gust.Get<ParticleEmitter>().Play)
                .Event(0, () => Array.ForEach(onlookers, each => each.Cheer(3)))
                .Event(0, () => game.PlaySpecSFX("SFX_Sand_Slide"))
                .Event(0.3f, () => game.PlaySpecSFX("SFX_Runes_Glow"))
                .Event(1.1f, game.Playtooltip)
        );
        var awake = graph.State(
            "Awake",
            find.Awake.Show(rays)
                .Fade(rays, (0, 0), (0.5f, 1))
                .Event(0, () => Array.ForEach(onlookers, each => each.Cheer(9)))
                .Event(AwakeSeconds, game.NextGame)
        );
        // "Restart" works from anywhere, the other two only in order, so a gem pressed before the
        // sand is cleared can't wake the find.
        graph.FromAny().On("Restart").To(buried);
        graph.From(buried).On("Play").To(cleared);
        graph.From(cleared).On("Button").To(awake);

        // Later entries are drawn over earlier ones, so the find and its gem must stay ahead of
        // the sand that hides them.
        return Layer(
                heap,
                [
                    rays,
                    Picture("round/dusting/plinth").At(y: FloorY - 20),
                    find.Thing,
                    gem,
                    shimmer,
                    sand,
                    gust,
                    pair,
                    answers,
                    WipeArea(game.Top = new DustOffHalf(game)),
                    .. game.dusters,
                    GestureHand(Gesture.Rub, 90, 30)
                        .Hidden()
                        .Having(new OnLeftover(game.sandSurface))
                        .Keep(out game.tutorial),
                    Layer(
                            "Instruction",
                            SpeechBubble(instruction, 540, 260, BubbleTail.Up).At(10, -780),
                            GestureHand(Gesture.Rub, 220, 50)
                        )
                        .AsHelpBubble(out game.bubble),
                    find.GemWords.AsHelpBubble(out game.gembubble),
                ]
            )
            .Having(game.animator = new Animator(graph));

        void Bury()
        {
            // Crumbs and gust take the sand's tint on each burial, so they follow a change of its
            // colour.
            grains.Get<ParticleEmitter>().Colors = gust.Get<ParticleEmitter>().Colors = [sand.Get<Image>().Color];
            // The instruction is left out if a finger is already brushing.
            game.bubble.SetActive(game.dustOffParts.Count == 0);
        }
    }

    private static SceneObject Duster() =>
        Group("Duster", Picture("round/dusting/brush", 200).PivotAt(new(0.5f, 0.8f)).Sways(7, 0.22f)).Hidden();

    /// <summary>It can be pressed only while its tooltip shows.</summary>
    private static SceneObject Gem(InscriptionDusting game)
    {
        var stone = Picture("round/dusting/gem", 170);
        var glow = Picture("scenery/glow", 520).Twinkles(1);
        var hand = GestureHand(Gesture.Tap).At(30, -30);
        var sparks = Sparks().Bind<ParticleEmitter>(it => it.Burst = 24);
        // The group is larger than its 170-wide stone, which gives fingers a more generous target.
        var button = Group("Gem", stone).Sized(280).Pressable().OnClick(game.PressedButton);
        // Sits on the button alone, so switching it leaves glow, sparks and hand untouched.
        var pressing = button.Add(new CanvasGroup());

        var graph = new AnimatorGraph();
        // The starting state, in which the gem is visible but can't be pressed.
        var dull = graph.State("Dull", Pressing(false).Hide(glow).Hide(hand).Scale(stone, (0, 1)));
        var calling = graph.State(
            "Calling",
            Pressing(true).Show(glow).Show(hand).Scale(stone, (0, 1), (0.35f, 1.45f, Ease.OutBack))
        );
        // Starts at the 1.45 where "Calling" ended, so the stone shrinks back without a jump.
        var pressed = graph.State(
            "Pressed",
            Pressing(false)
                .Hide(hand)
                .Scale(stone, (0, 1.45f), (0.2f, 1, Ease.OutBack))
                .Event(0, sparks.Get<ParticleEmitter>().Play)
        );
        // Leaving "pressed" as well lets the same gem call again in a later round.
        graph.From(dull, pressed).On("Play").To(calling);
        graph.From(calling).On("Stop").To(pressed);
        return Group("GemTooltip", glow, button, sparks, hand).Having(game.tooltipanim = new Animator(graph));

        // The single key at time 0 serves only to run the callback; its value is ignored.
        Clip Pressing(bool possible) => new Clip().Track(_ => pressing.EnableInteraction(possible), (0, 0));
    }

    /// <summary>What lies under the sand, and how it looks while buried, once cleared, and when its gem was pressed.</summary>
    private sealed record Find(
        SceneObject Thing,
        Vector2 GemPlace,
        SceneObject GemWords,
        Clip Asleep,
        Clip Cleared,
        Clip Awake
    );

    /// <summary>Takes the idle hint to where most sand is left.</summary>
    private sealed class OnLeftover(ErasableSurface surface) : Component
    {
        /// <summary>
        /// Asked again each time the hint is shown, so it moves on as the sand goes.
        /// </summary>
        protected override void OnEnable() => Transform.Position = surface.WorldPointOf(surface.ThickestLeftover());
    }
}
