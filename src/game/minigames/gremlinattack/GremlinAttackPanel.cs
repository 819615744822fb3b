/*
 * Builds the slime attack's scene and the graph that times it. Attack makes the layers, fills the
 * fields of GremlinAttack with them, and then writes three clips over those same objects: intro,
 * raid and outro. The intro clip calls back into the game to open the wiping, and the game's Next
 * triggers move the graph on. The helpers below it make the gremlins, each with its own small
 * looping motion.
 */
namespace WimoFramework.WimoGame;

/// <summary>Three gremlins hurl a ball of slime at the screen, laugh behind it, raid, and in the end run for it.</summary>
internal static class GremlinAttackPanel
{
    /// <summary>
    /// These three are times in the intro clip: the ball is thrown, it strikes, and the screen is
    /// covered. Most of the clip's keys are set relative to them, so moving one shifts the pictures
    /// and sounds together.
    /// </summary>
    private const float Throw = 1.75f;
    private const float Hit = 2.2f;
    private const float Covered = 2.45f;

    /// <summary>By island; each stands out against its own backdrop.</summary>
    private static readonly uint[] Slimes =
    [
        0xD79BFF,
        0xB4F55A,
        0xFFA3C0,
        0xFF8FE0,
        0x8CF7A8,
        0x66E8FF,
        0x5CF5D0,
        0xE4FF4F,
    ];

    public static SceneObject Build(DriftmoorGameController controller) =>
        MinigamePanel<GremlinAttack>(DMGameState.GremlinAttack, controller, game => [Attack(game)]);

    private static SceneObject Attack(GremlinAttack game)
    {
        game.slimeColors = [.. Slimes.Select(Color.Hex)];
        var pair = Onlookers(game.controller, out var onlookers);
        var gang = Gang(out var thrower);
        var ball = Picture("round/slime/ball", 300).At(y: 275).Bind<Image>(it => game.slimeBall = it);
        var cover = Erasable("round/slime/cover", "round/slime/cover-mask", Brushes.Sponge(radius: 44, rim: 4));
        (game.slimeSurface, game.slimeImage) = (cover.Get<ErasableSurface>(), cover.Get<Image>());
        var splash = Picture("round/slime/splash", 1100).At(y: 200);
        var drops = Crumbs("round/slime/drop", 1);
        // The goal is passed as a function and read anew each time, so the meter is full at the
        // very share at which SlimeCompletion ends the wiping, even if the threshold is changed
        // later.
        var answers = WipeAnswers(
            game.slimeSurface,
            () => game.percentageThresholdToClean,
            drops,
            Picture("round/slime/sponge", 150),
            onlookers
        );
        // One canvas group holds the gang, the cover, the meter and the wiping control, so the
        // game's single fade takes them all away and its switch for interaction stops the wiping.
        var slime = Layer(
                "Slime",
                gang,
                ball,
                cover,
                splash,
                answers,
                Layer("Sponges").Having(new Sponges(id => game.brushingActive && game.dustOffParts.Contains(id), 0.9f)),
                WipeArea(new SlimeCleaning(game))
            )
            .Having(game.slimeSurfaceCanvasGroup = new CanvasGroup());
        // Kept outside the slime layer, so the hint has its own visibility and does not hang on
        // the slime's alpha.
        var hint = Layer(
                "Tutorial",
                Instruction(null, 200).Bind<Label>(it => game.slimeCleanBubble = it),
                GestureHand(Gesture.Rub, 260, 60).At(y: 60)
            )
            .AsHelpBubble(out game.tutorialBubble);
        // Built ahead of the graph, whose clips need the banner. The outro also reads
        // game.gremlinRaid as soon as it is put together, not when it plays, so that field must be
        // set by then.
        var raid = GremlinRaidPanel.Build(game, onlookers, out var banner);
        var orders = banner.Child("Orders");
        var shimmer = Shimmer(1000, 1400).At(y: 150);
        var runaways = Group("Runaways", Runaway(-250, 20, 280), Runaway(250, -60, 320), Runaway(0, -260, 380));

        var graph = new AnimatorGraph();
        // The splash hides the change to the erasable cover: the cover is fully opaque at 2.4,
        // just when the splash starts to fade, and the splash is gone at 2.65. Colours are copied
        // when the clip starts, as OnStateEnter picks them for the island right before it. Wiping
        // opens at 2.45, and the hint is shown then only if no finger is down, since a finger
        // already listed would not dismiss it again.
        var intro = graph.State(
            GremlinAttack.Intro,
            new Clip()
                .Hide(banner)
                .Hide(shimmer)
                .Hide(runaways)
                .Scale(gang, (PanelArrives - 0.1f, 0), (PanelArrives + 0.3f, 1, Ease.OutBack))
                .Swap(
                    thrower,
                    (0, "cast/gremlin/lift"),
                    (1.3f, "cast/gremlin/lift-2"),
                    (Throw + 0.1f, "cast/gremlin/laugh")
                )
                .Show(ball, until: Hit)
                .MoveY(ball, (1.2f, 0), (Throw, -50), (Throw + 0.2f, 300, Ease.Out), (Hit, -60, Ease.In))
                .Scale(ball, (PanelArrives + 0.1f, 0), (1.25f, 1, Ease.OutBack), (Throw, 0.9f), (Hit, 3, Ease.In))
                .Turn(ball, (1.1f, 0), (1.4f, 10), (Throw, -14), (Hit, 160, Ease.Linear))
                .Show(splash, Hit, Covered + 0.2f)
                .Scale(splash, (Hit, 0.8f), (Covered, 1.9f, Ease.Out))
                .Fade(splash, (Covered - 0.05f, 1), (Covered + 0.2f, 0))
                .Fade(cover, (Hit + 0.08f, 0), (Covered - 0.05f, 1))
                .Fade(answers, (Covered, 0), (Covered + 0.2f, 1))
                .Event(
                    0,
                    () =>
                        (splash.Get<Image>().Color, drops.Get<ParticleEmitter>().Colors) = (
                            game.slimeImage.Color,
                            [game.slimeImage.Color]
                        )
                )
                .Event(Throw, () => game.PlaySFX("SFX_Whoosh"))
                .Event(Hit, () => game.PlaySFX("SFX_Splat"))
                .Event(Covered, game.FinishedIntroductionAnimation)
                .Event(Covered, () => game.tutorialBubble.SetActive(game.dustOffParts.Count == 0))
        );
        // Slime and cover have faded before this state starts, so the shimmer plays on the bare
        // scene: full until 0.5 and gone at 0.9.
        var raiding = graph.State(
            "Raid",
            new Clip()
                .Show(banner)
                .Show(orders)
                .Show(shimmer, until: 0.9f)
                .Fade(shimmer, (0.5f, 1), (0.9f, 0))
                .Event(0, () => game.PlaySFX("SFX_Squeaky_Clean"))
        );
        // The runaways cross from -1000 to 1050 between 0.25 and 1.9, but the game reports its end
        // after OutroSeconds, 1.2, when they are at about 180. They are thus still running as the
        // controller takes over.
        var outro = graph.State(
            "Outro",
            new Clip()
                .Hide(orders)
                .Show(runaways, from: 0.25f)
                .MoveX(runaways, (0.25f, -1000), (GremlinAttack.OutroSeconds + 0.7f, 1050, Ease.Linear))
                .Event(0, game.gremlinRaid.ClearTutorials)
                .Event(0, () => Array.ForEach(onlookers, each => each.Cheer(7)))
                .Event(0.5f, () => game.PlaySFX("SFX_Whoosh"))
        );
        // One trigger serves both steps, and the current state decides what it means. StartRaid
        // sends the first and the end of the raid the second. No edge leads back to the intro,
        // which is why the game plays it by name.
        graph.From(intro).On(RoundParameter.Next).To(raiding);
        graph.From(raiding).On(RoundParameter.Next).To(outro);
        return Layer("Attack", slime, shimmer, runaways, raid, pair, hint)
            .Having(game.gremlinAttackAnimator = new Animator(graph));
    }

    /// <summary>The culprits, whom the wiping uncovers.</summary>
    private static SceneObject Gang(out Image thrower)
    {
        var leader = Picture("cast/gremlin/lift", 500).At(y: -60);
        // Handed out so that the intro can swap this gremlin's pose from lifting to laughing as
        // the ball flies.
        thrower = leader.Get<Image>();
        return Group(
            "Gang",
            Heckler("stand").At(-350, -400),
            Heckler("laugh").Mirrored().At(350, -400),
            leader.Breathes(0.5f)
        );
    }

    /// <summary>
    /// The hop moves the picture inside the group, so the place given to the group by At is left
    /// alone. One round takes 0.36: up 70 in the first half and down in the second.
    /// </summary>
    private static SceneObject Heckler(string pose) =>
        Group("Heckler", Picture($"cast/gremlin/{pose}", 330).PivotAt(Anchor.Bottom))
            .Plays(it => new Clip(loop: true).MoveY(it.Children[0], (0, 0), (0.18f, 70, Ease.Out), (0.36f, 0, Ease.In)))
            .Having(new RandomAnimatorSpeed());

    /// <summary>
    /// The second figure for the jumps grows with the width, about 0.19 for 280 and 0.25 for 380,
    /// so the three do not hop in step. The two running poses change every 0.1.
    /// </summary>
    private static SceneObject Runaway(float x, float y, float width) =>
        Picture("cast/gremlin/run", width)
            .At(x, y)
            .Jumps(30, width / 1500)
            .Plays(it =>
                new Clip(0.2f, loop: true).Swap(it.Get<Image>(), (0, "cast/gremlin/run"), (0.1f, "cast/gremlin/run-2"))
            );
}
