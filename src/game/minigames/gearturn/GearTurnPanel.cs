/*
 * Builds the gate scene and wires it to its GearTurn. Each gear's value event feeds two listeners:
 * the game's door setter, and a local function that turns the pinion and raises dust. Two kinds of
 * animator graph run beside that: one per gear for its hint and tick, driven by triggers from
 * Gear, and one for the whole panel, driven by GearTurn, whose last clip ends the minigame.
 */
namespace WimoFramework.WimoGame;

/// <summary>An overgrown gate across the island's path, and in front of it a great gear for each player.</summary>
internal static class GearTurnPanel
{
    private const float DoorWidth = 420;
    private const float DoorHeight = 900;
    private const float GearX = 270;
    private const float GearY = -590;

    /// <summary>Puffs of dust that a door raises on its whole way.</summary>
    private const int Puffs = 40;

    public static SceneObject Build(DriftmoorGameController controller)
    {
        // Made ahead of the panel because its graph needs the stage, winners and runaway that the
        // callback builds. It goes on the panel's object, as GearTurn looks for an Animator on its
        // own object in Awake.
        var animator = new Animator();
        return MinigamePanel<GearTurn>(
                DMGameState.Minigame_GearTurn,
                controller,
                game =>
                {
                    var stage = Gateway.Stage(
                        Door(-1, out game.DoorLeft, out game.GearDoorLeft),
                        Door(1, out game.DoorRight, out game.GearDoorRight),
                        Gateway.Wall(controller, "gear-wall"),
                        Creepers(-1, out game.vinesLeft),
                        Creepers(1, out game.vinesRight),
                        Works(game, player: 0, game.SetLeftDoor, out game.Left),
                        Works(game, player: 1, game.SetRightDoor, out game.Right)
                    );
                    var thief = Runaway.Build(controller, Gateway.SillY + 10, out var runaway);
                    var winners = Gateway.Winners(controller);
                    animator.Graph = Graph(game, stage, winners, runaway);
                    return [thief, stage, winners, Help(game)];
                }
            )
            .Having(animator);
    }

    /// <param name="side">-1 for the left one, 1 for the right.</param>
    private static SceneObject Door(int side, out Transform door, out Image picture)
    {
        // The centre lies at 206 rather than 210 from the middle, so with a centred pivot each
        // leaf reaches 4 past it and the two overlap by 8, leaving no slit. The other 4 sinks the
        // foot below the sill.
        var leaf = EmptyPicture(DoorWidth, DoorHeight)
            .At(side * (DoorWidth / 2 - 4), Gateway.SillY + DoorHeight / 2 - 4);
        (door, picture) = (leaf.Transform, leaf.Get<Image>());
        // One island picture serves both doors, so the right leaf is flipped.
        return (side > 0 ? leaf.Mirrored() : leaf).Named("Door");
    }

    private static SceneObject Creepers(int side, out Vines vines)
    {
        var creepers = Picture("minigames/gates/vines")
            .PivotAt(new(0.1f, 0.95f))
            .At(side * 530, 560 + side * 40)
            .Sways(1.2f, 3.4f);
        var end = Group("EndPoint").At(side * 1060, 1000);
        // The end point is a sibling of the creepers, not their child, so it stays put while
        // Vines.Pull moves them towards it.
        return Group("Vines", side > 0 ? creepers.Mirrored() : creepers, end)
            .Having(vines = new Vines { vines = creepers.Transform, endPoint = end.Transform });
    }

    /// <summary>One player's gear on its stand, with their face on the hub.</summary>
    private static SceneObject Works(GearTurn game, int player, KnobFloatValueEvent setDoor, out Gear gear)
    {
        var side = player == 0 ? -1 : 1;
        var wheel = Picture(player == 0 ? "minigames/gates/gear-left" : "minigames/gates/gear-right");
        var pinion = Picture("minigames/gates/pinion").At(side * 170, 222);
        var hub = Medal(null, 200, player == 0 ? Theme.Sky : Theme.Lilac)
            .Bind<Image>(it => game.pairSprite[player] = it);
        var dust = Gateway.Dust(60).At(0, Gateway.SillY).Bind<ParticleEmitter>(it => it.LeavesBehind = true);
        var tip = Tip(game, player, hub, out var bubble, out var words);

        // Lives on in the closure of Drive, so each gear counts its own puffs.
        var raised = 0;
        void Drive(float value)
        {
            // Three rounds of the pinion to one of the wheel, and against it, as meshed gears
            // turn. At value 0.5 the left wheel stands at 180 and its pinion at -540.
            pinion.Transform.Angle = side * value * 3 * 360;
            // Keeps the dust in step with the door, which has also moved by DoorWidth times the
            // value.
            dust.Transform.AnchoredPosition = new(side * DoorWidth * value, Gateway.SillY);
            // One puff for each fortieth of the way that is entered: going from 0.49 to 0.5
            // changes 19 to 20 and emits. Turning back emits too, and a leap over several steps
            // still gives a single puff.
            if ((int)(value * Puffs) != raised)
                dust.Get<ParticleEmitter>().Emit(1);
            raised = (int)(value * Puffs);
        }

        // Both listeners get the same value from one event, the door setter first.
        gear = new Gear
        {
            gearTurn = game,
            m_HandleRect = wheel.Transform,
            tipAC = tip.Get<Animator>(),
            tipBubble = bubble,
            bubbleText = words,
            OnValueChanged = setDoor + Drive,
        };
        var grinding = new AudioSource
        {
            Clip = AudioScene.Clip("Stone_Door_Movement_Loop"),
            Group = AudioScene.Effects,
            Loop = true,
        };
        var stand = Gateway.IslandPicture(game.controller, "gear-stand", 400, 340).At(y: -170);
        // The name is more than a label: Gear.Direction compares it with RightName, so another
        // name here would make the right gear run anticlockwise.
        var knob = Group(player == 0 ? "GearLeft" : Gear.RightName, stand, pinion, wheel, hub, tip)
            .Sized(2 * GearX, 900)
            .At(side * GearX, GearY)
            .TakesPointers()
            .Having(grinding, gear);
        return Group("Works", dust, knob);
    }

    /// <summary>The hand that shows which way to turn, and the tick that takes its place.</summary>
    private static SceneObject Tip(GearTurn game, int player, SceneObject hub, out NewBubble bubble, out Label words)
    {
        var hand = GestureHand(Gesture.Circle, 172);
        var speech = SpeechBubble(null, 470, 130, BubbleTail.Down).At(y: 365).AsHelpBubble(out bubble);
        words = speech.FindInChildren<Label>()!;
        words.FontSize = 54;
        // The left gear runs anticlockwise and the right one clockwise, hence the mirrored hand
        // for player 0.
        var hint = Group("Showing", speech, player == 0 ? hand.Mirrored() : hand);
        var tick = Picture("minigames/gates/done").At(y: 172).PopsIn();
        var sparks = Sparks().Scaled(1.6f);

        var graph = new AnimatorGraph();
        var shown = graph.State("Shown", new Clip().Hide(tick).Fade(hint, (0, 0), (0.25f, 1)));
        var hidden = graph.State("Hidden", new Clip().Fade(hint, (0, 0)));
        var done = graph.State(
            "Done",
            new Clip()
                .Fade(hint, (0, 0))
                .Show(tick)
                .Event(0, sparks.Get<ParticleEmitter>().Play)
                .Event(0, () => hub.Bump(0.4f))
                .Event(0, () => game.PlaySFX("SFX_Sparkle"))
                .Event(0, () => game.ShowMood(player, CharacterMoodType.HAPPY))
        );
        graph.FromAny().On("Done").To(done);
        // Taken from any state, because Gear sends it both to bring the hint back after tipTime
        // without a grip and, in Setup, to clear the tick of an earlier round.
        graph.FromAny().On("Resset").To(shown);
        // Heeded from "Shown" alone, so a "Pressed" that arrives once the gear is done leaves the
        // tick standing.
        graph.From(shown).On("Pressed").To(hidden);
        return Group("Tip", hint, tick, sparks).Having(new Animator(graph));
    }

    private static SceneObject Help(GearTurn game) =>
        Layer("Help", Instruction(null, 220).AsHelpBubble(out var bubble).Bind<Label>(it => game.bubbleText = it))
            .Having(game.bubble = new BubbleTipComponentView { bubble = bubble });

    private static AnimatorGraph Graph(GearTurn game, SceneObject stage, SceneObject winners, Runaway runaway)
    {
        const float zoomAt = 0.6f;
        // The thief flees at 0.5, just before the zoom and its whoosh at 0.6. FinishMinigame waits
        // for a further Gateway.ZoomSeconds, so that the controller does not move on in mid-zoom.
        var zoom = new Clip()
            .ZoomsThrough(stage, zoomAt, winners, winnersAt: 1.2f)
            .Event(0.5f, runaway.Flee)
            .Event(zoomAt, () => game.PlaySFX("SFX_Whoosh"))
            .Event(zoomAt + Gateway.ZoomSeconds, game.FinishMinigame);
        var graph = new AnimatorGraph();
        var shut = graph.State("Shut", Gateway.Before(zoom));
        var waking = graph.State("Waking", new Clip().Event(0, () => stage.Wiggle(0.5f)));
        graph.From(shut).On("Pressed").To(waking);
        // Accepted from "Shut" as well as "Waking", so the ending, and with it FinishMinigame,
        // does not depend on "Pressed" having come first.
        graph.From(shut, waking).On("Zoom").To(graph.State("Zooming", zoom));
        return graph;
    }
}
