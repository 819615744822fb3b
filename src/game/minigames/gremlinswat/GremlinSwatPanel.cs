/*
 * Lays out the swat's scene and ties each burrow to the GremlinSwat that runs the round. Burrow
 * makes a Gremlin, enters it in the game's list and gives it an animator graph driven by its Shown
 * flag, so the game only sets that flag and the clips do the rest. Score hands the stars and the
 * time bar to a SwatScore along with the game.
 */
namespace WimoFramework.WimoGame;

/// <summary>A meadow of burrows at dusk, with a star to win for each gremlin and the moon running out the time.</summary>
internal static class GremlinSwatPanel
{
    /// <summary>From the back to the front; farther ones are smaller.</summary>
    private static readonly (float X, float Y, float Scale)[] Burrows =
    [
        (-330, 60, 0.78f),
        (20, 110, 0.72f),
        (350, 50, 0.8f),
        (-190, -190, 0.92f),
        (230, -210, 0.95f),
        (-340, -420, 0.9f),
        (60, -560, 1.1f),
    ];

    /// <summary>
    /// The burrows are added in the order of their table, so the nearer ones follow the farther
    /// ones among the children.
    /// </summary>
    public static SceneObject Build(DriftmoorGameController controller) =>
        MinigamePanel<GremlinSwat>(
                DMGameState.Minigame_GremlinSwat,
                controller,
                game =>
                    [
                        Backdrop("round/swat/meadow"),
                        Sparkle(40).Tinted(Theme.Gleam).At(-420, 620),
                        Sparkle(52).Tinted(Theme.Gleam).At(440, 660),
                        Sparkle(30).Tinted(Theme.Gleam).At(130, 590),
                        Figure(290).At(-370, -940).Breathes().Bind<Image>(it => game.parentImage = it),
                        Figure(240).Mirrored().At(390, -940).Breathes().Bind<Image>(it => game.childImage = it),
                        .. Burrows.Select(place => Burrow(game).At(place.X, place.Y).Scaled(place.Scale)),
                        Score(game).At(Anchor.Top, 100, -124),
                        Instruction("gremlin_swat_bubble").AsHelpBubble(out game.bubble),
                    ]
            )
            .WithMusic(RoundMusic.Gremlins);

    private static SceneObject Burrow(GremlinSwat game)
    {
        // Low enough to put the body out of sight, as the mask of the hole, 340 high, cuts off
        // what lies below it.
        const float sunk = -310;
        var gremlin = new Gremlin(game);
        game.gremlins.Add(gremlin);
        // Pivot and anchor are both at the bottom, so the gremlin breathes and sways about its
        // base and not its middle.
        var body = Picture("cast/gremlin/peek")
            .PivotAt(Anchor.Bottom)
            .At(Anchor.Bottom, y: -6)
            .Breathes(0.7f)
            .Sways(3, 1.1f);
        var face = body.Get<Image>();
        var glow = Picture("scenery/glow", 560).At(y: 110);
        var bonk = Picture("round/swat/bonk", 250).At(70, 230).Hidden();
        var hand = GestureHand(Gesture.Tap).At(30, 110).Hidden();

        var graph = new AnimatorGraph();
        // Hides the hand and the bonk as well, so a burrow that is used again starts from a clean
        // picture.
        var hidden = graph.State("Hidden", new Clip().Hide(body).Hide(glow).Hide(bonk).Hide(hand));
        // Up within a quarter of a second; a gremlin left alone for 2.5 seconds begins to laugh.
        // The hand shows only at the first gremlin of the round, and only while none has been
        // swatted.
        var popping = graph.State(
            "Popping",
            new Clip()
                .Show(body)
                .Show(glow)
                .Hide(bonk)
                .Fade(glow, (0, 0), (0.2f, 0.55f))
                .MoveY(body, (0, sunk), (0.25f, 0, Ease.Out))
                .Swap(face, (0, "cast/gremlin/peek"), (2.5f, "cast/gremlin/peek-laugh"))
                .Track(_ => hand.SetActive(game is { gremlinsSwatted: 0 } && game.firstGremlin == gremlin), (0, 0))
        );
        // Jolts up from -50 to -10 and sags a little before it sinks at 0.55 seconds. The hand
        // goes first, since a hit has answered it.
        var swatted = graph.State(
            "Swatted",
            new Clip()
                .Hide(hand)
                .Swap(face, (0, "cast/gremlin/peek-dizzy"))
                .Show(bonk, until: 0.3f)
                .Scale(bonk, (0, 0.6f), (0.12f, 1.15f, Ease.Out), (0.3f, 0.8f))
                .Fade(glow, (0, 0.9f), (0.4f, 0))
                .MoveY(body, (0, -50), (0.15f, -10, Ease.Out), (0.35f, -20), (0.55f, sunk, Ease.In))
        );
        // Also from swatted: the flag drops at the hit, so the game may choose this burrow again
        // while its gremlin is still sinking.
        graph.From(hidden, swatted).When(Gremlin.Shown).To(popping);
        graph.From(popping).Unless(Gremlin.Shown).To(swatted);
        graph.From(swatted).AtEnd().To(hidden);

        // The order makes the depth: the body rises inside the masked hole, between the burrow and
        // its lip. The reach is an area of its own, so touches do not depend on the moving
        // picture, and it starts switched off until IsShown turns it on.
        return Group(
                "Burrow",
                glow,
                Picture("round/swat/burrow").At(y: -15),
                Group("Hole", body).Sized(440, 340).PivotAt(Anchor.Bottom).At(y: -34).Having(new Mask()),
                Picture("round/swat/burrow-lip").At(y: -15),
                Group("Reach").Sized(330, 330).At(y: 90).Having(gremlin.reach = new HitArea { RaycastTarget = false }),
                bonk,
                Sparks(sprite: "round/swat/star").At(y: 150).Bind<ParticleEmitter>(it => gremlin.stars = it),
                hand
            )
            .Having(new Animator(graph), gremlin);
    }

    private static SceneObject Score(GremlinSwat game)
    {
        // One star for each gremlin needed, counted while building. The list is made at once, so
        // that the row and SwatScore share the same pictures and do not each create a set.
        var stars = Enumerable.Range(0, game.gremlinsSwattedToWin).Select(_ => Picture("round/swat/star", 62)).ToList();
        var time = ProgressBar(600, 44);
        return Group("Score", Row(4, stars).At(y: 34), time.At(30, -42), Picture("round/swat/moon", 76).At(-300, -42))
            .Having(new SwatScore(game, [.. stars.Select(star => star.Get<Image>())], time.FindInChildren<Image>()!));
    }
}
