/*
 * Lays out the ice cave and wires it to TrapIce. Build lists the layers from back to front, so the
 * parent comes before the pane. Touches take two ways: while the game is not active, Knocker
 * catches them and calls Knock; while it is, Knocker is hidden and TrapIce.Update takes a tap
 * anywhere and plays the emitter that Chips stored.
 */
namespace WimoFramework.WimoGame;

/// <summary>The mouth of an ice cave, with the parent behind a block of ice.</summary>
internal static class TrapIcePanel
{
    /// <summary>
    /// Shared by the pane, the rays, the burst and the knocker, which have to stay on one centre.
    /// </summary>
    private const float PaneY = -160;

    private static readonly Color Ice = Color.Hex(0xA8E0FA);
    /// <summary>
    /// Has to go round in order, as ShardPane joins each corner to the one before. Seven corners
    /// give 14 shards; blows 5 to 10 drop 12 of them, and the last two go when GameOver hides the
    /// pane.
    /// </summary>
    private static readonly Vector2[] Rim =
    [
        new(40, 540),
        new(370, 410),
        new(420, -80),
        new(380, -520),
        new(-380, -520),
        new(-420, -40),
        new(-340, 440),
    ];

    public static SceneObject Build(DriftmoorGameController controller) =>
        HeaderTrapPanel<TrapIce>(
            DMGameState.Trap_Ice,
            controller,
            trap =>
                [
                    Backdrop("traps/ice/cave"),
                    FreedomRays(trap).At(y: PaneY),
                    OnceFreed(trap, ShardPane.Splinters(70, (1f, 2.3f), Ice, Color.White).Sized(700, 900)).At(y: PaneY),
                    FrozenParent(trap, 620).At(y: -670),
                    ShardPane.Build("traps/ice/pane", Rim, Color.Hex(0x2F5FA8), out trap.IceShards).At(y: PaneY),
                    UntilFreed(trap, Sparkle(90).At(-300, 170), Sparkle(70).At(330, -120), Sparkle(60).At(-330, -560)),
                    Rescuer(trap, 290).At(-380, -930),
                    Trapper(trap, 270).At(385, -900),
                    Snow(),
                    ShownWhile(() => !trap.isMiniGameActive, Knocker(trap)).At(y: PaneY),
                    Chips(trap),
                    ShownWhile(() => trap is { isMiniGameActive: true, currentTaps: 0 }, GestureHand(Gesture.Tap))
                        .At(130, -330),
                ]
        );

    private static SceneObject Knocker(TrapIce trap) =>
        Group("Knocker").Sized(800, 1040).TakesPointers().Having(new TouchArea(trap.Knock));

    /// <summary>
    /// PlayOnEnable is off so that the burst waits for a tap; TrapIce.Update moves the emitter
    /// there and plays it along with the sparks under it.
    /// </summary>
    private static SceneObject Chips(TrapIce trap) =>
        ShardPane
            .Splinters(10, (0.4f, 1), Ice, Color.White)
            .Bind<ParticleEmitter>(it => (trap.tapParticleSystem = it).PlayOnEnable = false)
            .With(Sparks(Theme.Sky));

    /// <summary>
    /// Seven flakes a second that live 4 seconds on average make about 28 at a time.
    /// </summary>
    private static SceneObject Snow() =>
        Layer("Snow")
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["scenery/dot"],
                    Rate = 7,
                    Lifetime = (3, 5),
                    Speed = (60, 150),
                    Direction = (245, 275),
                    Scale = (0.25f, 0.55f),
                    Prewarm = true,
                }
            );
}
