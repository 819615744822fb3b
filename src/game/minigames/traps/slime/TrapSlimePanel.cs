/*
 * Builds the yard and fills in the fields of TrapSlimeCleaning on the way. Coat runs before the
 * wiping answers are made, because it creates the surface they listen to. The animator plays the
 * throw in Sliming and moves to Freed as soon as trap.IsFreed holds. During the wiping, the
 * sponges follow the fingers listed in the trap's touchInstancesDictionary.
 */
namespace WimoFramework.WimoGame;

/// <summary>A gremlin in a barrel under a leaking pipe, who lobs a ball of slime at the frozen parent.</summary>
internal static class TrapSlimePanel
{
    private const float FloorY = -580;
    private const float ParentX = 20;
    private const float BarrelX = -425;
    /// <summary>
    /// The moments when the ball leaves the barrel and when it lands, from which the clip counts
    /// its keys. They must lie more than 0.15 seconds apart, since the ball is at its highest that
    /// long before Hit.
    /// </summary>
    private const float Throw = 1.1f;
    private const float Hit = 1.6f;

    /// <summary>A little see-through, so that it is plain who is in there.</summary>
    private static readonly Color Slime = Color.Hex(0xB0F557).WithAlpha(0.9f);

    public static SceneObject Build(DriftmoorGameController controller) =>
        BubblePairTrapPanel<TrapSlimeCleaning>(DMGameState.Trap_SlimeCleaning, controller, trap => [Yard(trap)]);

    private static SceneObject Yard(TrapSlimeCleaning trap)
    {
        // Reset tints the coat, ball and splash with this colour, so they are made untinted here.
        // The puddle, stream and drops are not touched by Reset and get an opaque shade of their
        // own.
        trap.slimeColor = Slime;
        var coat = Coat(trap);
        var ball = Picture("round/slime/ball", 200).At(BarrelX, -200).Bind<Image>(it => trap.slimeBall = it);
        var splash = Picture("round/slime/splash", 900).At(ParentX, 50).Bind<Image>(it => trap.splash = it);
        var puddle = Picture("round/slime/puddle", 800).Tinted(Slime.WithAlpha(1)).At(ParentX, FloorY + 10);
        var gremlin = Picture("cast/gremlin/peek", 270).PivotAt(Anchor.Bottom).At(BarrelX, FloorY + 210).Breathes(0.7f);
        var child = new Onlooker(() => trap.child);
        var drops = Crumbs("round/slime/drop", 1).Bind<ParticleEmitter>(it => it.Colors = [Slime.WithAlpha(1)]);
        // The threshold is passed as a function, so a later change in the trap is seen here too.
        var answers = WipeAnswers(
            trap.slimeSurface,
            () => trap.percentageThresholdToClean,
            drops,
            Picture("round/slime/sponge", 150),
            [child]
        );
        var meter = answers.Child("Meter");
        // The meter has no size while the equipment button is still up, and springs out when the
        // button goes.
        answers.Follows(() => !trap.equipment.ActiveSelf, shown => meter.Transform.Scale = Ease.OutBack.At(shown));

        var graph = new AnimatorGraph();
        // Moves are offsets from where the ball was placed: it travels 20 + 425 = 445 across,
        // climbs from -200 to 320 and lands at 180. The splash covers the change on the parent, as
        // the coat fades in from 1.65 to 1.8 and the splash fades out from 1.8 to 2.05.
        var sliming = graph.State(
            "Sliming",
            new Clip()
                .Swap(gremlin.Get<Image>(), (0, "cast/gremlin/peek"), (Hit, "cast/gremlin/peek-laugh"))
                .Show(ball, Throw, Hit)
                .MoveX(ball, (Throw, 0), (Hit, ParentX - BarrelX, Ease.Linear))
                .MoveY(ball, (Throw, 0), (Hit - 0.15f, 520, Ease.Out), (Hit, 380, Ease.In))
                .Scale(ball, (Throw, 0.5f), (Hit, 1.5f))
                .Show(splash, Hit, Hit + 0.45f)
                .Scale(splash, (Hit, 0.4f), (Hit + 0.25f, 1.1f, Ease.Out))
                .Fade(splash, (Hit + 0.2f, 1), (Hit + 0.45f, 0))
                .Fade(coat, (Hit + 0.05f, 0), (Hit + 0.2f, 1))
                .Scale(puddle, (Hit, 0), (Hit + 0.5f, 1, Ease.OutBack))
                .Event(Throw, () => trap.PlaySFX("SFX_Whoosh"))
                .Event(Hit, () => trap.PlaySFX("SFX_Splat"))
                .Event(Hit + 0.3f, () => trap.PlaySFX("SFX_Giggle"))
        );
        var freed = graph.State(
            "Freed",
            new Clip().Swap(gremlin.Get<Image>(), (0, "cast/gremlin/peek-dizzy")).Event(0, () => child.Cheer(6))
        );
        graph.From(sliming).When(_ => trap.IsFreed).To(freed);
        // The way back lets a new round begin with the throw again.
        graph.From(freed).When(_ => !trap.IsFreed).To(sliming);

        // The coat lies in a group with a CanvasGroup of its own. The clip fades the coat in and
        // the trap fades the group out, so neither undoes the other's alpha.
        return Layer(
                "Yard",
                Dusk(),
                FreedomRays(trap).At(ParentX, -60),
                Picture("scenery/glow", 1100).At(ParentX, -80),
                Picture("round/slime/stream")
                    .Tinted(Slime.WithAlpha(1))
                    .At(BarrelX + 15, -60)
                    .Having(new WaveScrollingTexture { scrollSpeedU = -0.5f, scrollSpeedV = 0 }),
                Picture("round/slime/pipe").At(-430, 320),
                puddle,
                FrozenParent(trap, 620).At(ParentX, FloorY),
                Group("Slime", coat).Having(trap.slimeSurfaceCanvasGroup = new CanvasGroup()),
                gremlin,
                Picture("round/slime/barrel", 230).PivotAt(Anchor.Bottom).At(BarrelX, FloorY),
                Group("Child", Figure(250).Mirrored().Breathes()).At(420, FloorY).Having(child),
                ball,
                splash,
                OnceFreed(trap, Shimmer(700, 1000).At(ParentX, -80)),
                answers,
                Layer("Sponges")
                    .Having(
                        new Sponges(id => trap.isMiniGameActive && trap.touchInstancesDictionary.ContainsKey(id), 0.62f)
                    ),
                GestureHand(Gesture.Rub, 170, 50).At(ParentX, -60).Hidden().Keep(out trap.tutorial)
            )
            .Having(new Animator(graph));
    }

    private static SceneObject Coat(TrapSlimeCleaning trap)
    {
        // One set for each of SlimedParents and in the same order, as GetPairs matches them by
        // position. The name of the mask comes from the enum, so ORLO needs a sprite called
        // "round/slime/orlo-mask", and renaming a member breaks the link.
        trap.slimeParents =
        [
            .. TrapSlimeCleaning.SlimedParents.Select(parent => new TrapSlimeCleaning.SlimeParents(
                Sprite.Named($"round/slime/{parent.ToString().ToLowerInvariant()}-mask"),
                "round/slime/coat"
            )),
        ];
        // The first set lets surface and picture be built before a parent is known, and GetPairs
        // swaps in the right one.
        var first = trap.slimeParents[0];
        trap.slimeSurface = new ErasableSurface
        {
            resetAlphaTexture = first.resetAlphaTexture,
            activeAlphaTexture = first.activeAlphaTexture,
            brushAlphaTexture = Brushes.Sponge(radius: 36, rim: 5.5f),
        };
        // The picture is masked by the very texture that the surface erases in.
        return Picture(first.materialParents, 710)
            .PivotAt(Anchor.Bottom)
            .At(ParentX, FloorY - 40)
            .Bind<Image>(it => it.AlphaMask = first.activeAlphaTexture)
            .Having(trap.slimeSurface);
    }
}
