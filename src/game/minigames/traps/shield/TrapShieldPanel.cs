/*
 * Builds the gate, a pen of solid walls, the boulders and the swipe hint. TrapShield.Reset calls
 * the boulders factory for a fresh heap, which hangs still until PanelArrives and then drops
 * between the walls. A boulder thrown up meets the barrier, whose BoulderDestroyer removes it and
 * reports the place for rubble and sound. The trap ends the round when no boulder is left under
 * the spawn point.
 */
namespace WimoFramework.WimoGame;

/// <summary>A temple gate, the frozen parent inside it, and the boulders that tumble down in front.</summary>
internal static class TrapShieldPanel
{
    /// <summary>
    /// The top of the floor, not its middle: the floor's box is centred at -660 - 400 = -1060.
    /// </summary>
    private const float FloorY = -660;
    /// <summary>
    /// The inner faces of the side walls. The outer boulders in a row of four lie at 1.5 * 198 =
    /// 297 and reach 297 + 98 = 395, which leaves 5 on either side.
    /// </summary>
    private const float HalfWidth = 400;
    /// <summary>
    /// The radius of the collider. The picture is 2.24 times as wide, about 220 against 196, so
    /// neighbours overlap a little to the eye.
    /// </summary>
    private const float Radius = 98;

    /// <summary>Thick enough that no boulder, however often it is pushed, gets through in one step.</summary>
    private const float Wall = 800;

    /// <summary>
    /// From the lowest row up, 11 boulders in all, starting 700, 1030 and 1360 above the spawn
    /// point. The three lie at -198, 0 and 198, over the gaps between the four at -297, -99, 99 and
    /// 297.
    /// </summary>
    private static readonly int[] Rows = [4, 3, 4];
    /// <summary>
    /// Each row starts two looks further on, so the lowest begins grey, brown, mossy and the next
    /// mossy, grey, brown.
    /// </summary>
    private static readonly string[] Looks = ["grey", "brown", "mossy"];

    public static SceneObject Build(DriftmoorGameController controller) =>
        BubblePairTrapPanel<TrapShield>(
                DMGameState.Trap_Shield,
                controller,
                trap =>
                    [
                        Backdrop("round/shield/gate"),
                        Picture("scenery/glow", 900).At(y: -130),
                        FrozenParent(trap, 660).At(y: FloorY),
                        Group("SpawnPoint").At(y: FloorY).Keep(out trap.spawnPoint),
                        Solid("Floor", 0, FloorY - Wall / 2, 3 * Wall, Wall),
                        Solid("LeftWall", -HalfWidth - Wall / 2, 0, Wall, 4 * Wall),
                        Solid("RightWall", HalfWidth + Wall / 2, 0, Wall, 4 * Wall),
                        Barrier(trap),
                        Hint(trap),
                    ]
            )
            .Bind<TrapShield>(trap => trap.boulders = () => Boulders(trap));

    /// <summary>
    /// The position is the middle of the box, so callers add half of Wall to the edge that boulders
    /// should touch.
    /// </summary>
    private static SceneObject Solid(string name, float x, float y, float width, float height) =>
        Group(name).At(x, y).Having(new BoxCollider2D(width, height) { Friction = 0.1f });

    /// <summary>Spread out above the floor, so that they fall into a stack once the panel can be seen.</summary>
    private static SceneObject Boulders(TrapShield trap) =>
        Group(
                "Boulders",
                from row in Enumerable.Range(0, Rows.Length)
                from place in Enumerable.Range(0, Rows[row])
                select Picture($"round/shield/boulder-{Looks[(row * 2 + place) % Looks.Length]}", Radius * 2.24f)
                    .Named("Boulder")
                    .At((place - (Rows[row] - 1) / 2f) * (2 * Radius + 2), 700 + row * 330)
                    .Turned(Dice.Range(-25f, 25f))
                    .TakesPointers(-14)
                    .Having(
                        new Body2D
                        {
                            Kind = BodyKind.Static,
                            Mass = 40,
                            GravityScale = 2.5f,
                            AngularDrag = 2,
                        },
                        new CircleCollider2D(Radius) { Friction = 0.2f },
                        new Boulder(trap)
                    )
            )
            .Plays(group =>
                new Clip()
                    .Event(
                        PanelArrives,
                        () => group.FindAllInChildren<Body2D>().ForEach(body => body.Kind = BodyKind.Dynamic)
                    )
                    .Event(PanelArrives + 0.7f, () => trap.PlaySFX("SFX_Thud"))
            );

    private static SceneObject Barrier(TrapShield trap)
    {
        var rubble = new ParticleEmitter
        {
            Sprites = ["round/shield/pebble"],
            Burst = 12,
            Lifetime = (0.9f, 1.4f),
            Speed = (200, 900),
            Direction = (180, 360),
            Scale = (0.5f, 1.2f),
            Spin = (-400, 400),
            Gravity = new(0, -2200),
            LeavesBehind = true,
            PlayOnEnable = false,
        };
        var destroyer = new BoulderDestroyer();
        destroyer.Smashed += place =>
        {
            // One emitter serves all the boulders, so it has to be moved before it plays.
            rubble.Transform.Position = place;
            rubble.Play();
            trap.PlaySFX("SFX_Thud");
        };
        // The underside lies at 960, above the highest starting boulder, whose top is at 700 + 98
        // = 798, so none is smashed before it falls.
        return Group(
            "Sky",
            Solid("Barrier", 0, 960 + Wall / 2, 3 * Wall, Wall).Having(destroyer),
            Group("Rubble").Having(rubble)
        );
    }

    /// <summary>
    /// The hand needs two consents. The trap switches Target on when more than 2 seconds have
    /// passed since Reset, and the animator shows the hand between "Play", sent when the equipment
    /// is used, and "Stop", sent by a swipe.
    /// </summary>
    private static SceneObject Hint(TrapShield trap)
    {
        var hand = GestureHand(Gesture.Swipe, 0, 420).At(100, -230).Hidden();
        var graph = new AnimatorGraph();
        var waiting = graph.State("Waiting", new Clip().Hide(hand));
        var showing = graph.State("Showing", new Clip().Show(hand));
        graph.From(waiting).On("Play").To(showing);
        graph.From(showing).On("Stop").To(waiting);
        return Group("Tutorial", Group("Target", hand).Keep(out trap.target))
            .Having(trap.tutorial = new Animator(graph));
    }
}
