/*
 * Puts the seaweed round together around a Thicket, which supplies the plants, chips, hint and
 * Slashing component. Build passes Slashing and the seaweed templates to the trap, which plants
 * them in its Reset, and puts the component on the panel itself. Helper adds the watching child,
 * and Bubbles a burst that an event of the panel sets off.
 */
namespace WimoFramework.WimoGame;

/// <summary>The sea bed, with the parent peering out of a tangle of seaweed.</summary>
internal static class TrapSeaweedSlashingPanel
{
    /// <summary>Nothing shows the gesture before the first idle spell, so that one is short.</summary>
    private const float IdleSeconds = 1.5f;

    public static SceneObject Build(DriftmoorGameController controller)
    {
        // Made before the panel, as both the trap and the list of children take their pieces from
        // it.
        var thicket = new Thicket(controller);
        thicket.Slashing.timeIdle = IdleSeconds;
        var bubbles = Bubbles();
        var panel = BubblePairTrapPanel<TrapSeaweedSlashing>(
            DMGameState.Trap_SeaweedSlashing,
            controller,
            trap =>
            {
                (trap.slashing, trap.seaweeds) = (thicket.Slashing, thicket.Seaweed);
                return
                [
                    Picture("scenery/glow", 1000).At(y: -60),
                    FrozenParent(trap, 600).At(y: -560),
                    thicket.Plants,
                    Thicket.SeaFrame(),
                    Helper(trap, thicket),
                    thicket.Chips,
                    bubbles,
                    thicket.Hint,
                ];
            }
        );
        // The bubbles do not play on being enabled, so this subscription is what starts them.
        panel.Get<WimoCanvasGroup>().onCanvasGroupExitSuscribers += bubbles.Get<ParticleEmitter>().Play;
        return panel.Having(thicket.Slashing);
    }

    /// <summary>The child comes on once the equipment button has made room.</summary>
    private static SceneObject Helper(TrapSeaweedSlashing trap, Thicket thicket)
    {
        var child = thicket.Watching(215, () => trap.child).At(280, -950).PopsIn().Hidden();
        // The track's value is ignored, and its callback just copies isMiniGameActive to the
        // child. The clip sits on the outer group, which stays active while the child is switched
        // off.
        return Group("Helper", child).Plays(_ => new Clip().Track(_ => child.SetActive(trap.isMiniGameActive), (0, 0)));
    }

    /// <summary>
    /// Gravity points upwards here, so the bubbles rise whichever way they burst.
    /// </summary>
    private static SceneObject Bubbles() =>
        Group("Bubbles")
            .Sized(500, 700)
            .At(y: -200)
            .Having(
                new ParticleEmitter
                {
                    Sprites = ["islands/sunken-court/particle", "scenery/sparkle"],
                    Burst = 50,
                    Lifetime = (0.7f, 1.2f),
                    Speed = (300, 1100),
                    Scale = (0.6f, 1.6f),
                    Gravity = new(0, 1200),
                    Drag = 2,
                    PlayOnEnable = false,
                }
            );
}
