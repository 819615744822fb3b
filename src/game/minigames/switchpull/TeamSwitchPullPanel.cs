/*
 * Builds the scene for TeamSwitchPull and hands the game the parts it drives. Build makes the
 * doors, pillars and signs, filling the game's fields through out parameters and assignments on
 * the way, and then Graph ties the pieces into the gate's opening. From then on the game sets
 * triggers, flags and lever angles, and the animators and components placed here turn them into
 * motion. Input runs the other way: a Lever calls game.Switch with the lever object of its pillar.
 */
namespace WimoFramework.WimoGame;

/// <summary>A barred gate with the countdown on it, and a pillar with a lever for each player.</summary>
internal static class TeamSwitchPullPanel
{
    /// <summary>
    /// Each leaf also slides this far when the gate opens. Closed, a leaf's middle is 330 / 2 - 4 =
    /// 161 from the centre, so the two overlap by 8.
    /// </summary>
    private const float DoorWidth = 330;
    private const float DoorHeight = 860;
    private const float PillarX = 385;
    private const float PivotY = -500;

    /// <summary>From a lever's pivot to the middle of its knob.</summary>
    private const float ArmLength = 280;

    public static SceneObject Build(DriftmoorGameController controller)
    {
        // Made before the panel so that the callback can give it its graph, which needs the
        // finished stage, signs and winners. TeamSwitchPull sends it OpenDoor.
        var animator = new Animator();
        return MinigamePanel<TeamSwitchPull>(
                DMGameState.Minigame_TeamSwitchPull,
                controller,
                game =>
                {
                    var stage = Gateway.Stage(
                        Door(-1, out game.SwitchDoorLeft),
                        Door(1, out game.SwitchDoorRight),
                        Gateway.Wall(controller, "switch-wall"),
                        Gateway.Dust(2 * DoorWidth),
                        Group(
                            "Pillars",
                            Pillar(
                                game,
                                0,
                                out game.SwitchPillarLeft,
                                out game.SwitchPillarBackLeft,
                                out game.SwitchHandleLeft
                            ),
                            Pillar(
                                game,
                                1,
                                out game.SwitchPillarRight,
                                out game.SwitchPillarBackRight,
                                out game.SwitchHandleRight
                            )
                        )
                    );
                    var thief = Runaway.Build(controller, Gateway.SillY + 10, out var runaway);
                    var signs = Layer(
                        "Signs",
                        Counter(game),
                        Tutorial(game),
                        Instruction(null, 220).AsHelpBubble(out game.bubble).Bind<Label>(it => game.bubbleText = it)
                    );
                    var winners = Gateway.Winners(controller);
                    animator.Graph = Graph(game, stage, signs, winners, runaway);
                    return [thief, stage, signs, winners];
                }
            )
            .Having(animator)
            // The countdown does not wait for the panel.
            .Bind<WimoCanvasGroup>(panel => (panel.entryDelay, panel.entryFadeDuration) = (0, 0.35f));
    }

    /// <param name="side">-1 for the left one, 1 for the right.</param>
    private static SceneObject Door(int side, out Image picture) =>
        Group("Door")
            .Sized(DoorWidth, DoorHeight)
            .At(side * (DoorWidth / 2 - 4), Gateway.SillY + DoorHeight / 2 - 4)
            .Having(picture = new Image());

    private static SceneObject Pillar(
        TeamSwitchPull game,
        int player,
        out Image column,
        out Image back,
        out Image handle
    )
    {
        var side = player == 0 ? -1 : 1;
        var key = player == 0 ? Key.Left : Key.Right;
        // The half turn makes angle 0 hang straight down, which is where RestAngle is counted
        // from. The pivot lies 0.125 * 400 = 50 from the handle's end.
        var grip = Group("Handle").Sized(140, 400).PivotAt(new(0.5f, 0.125f)).Turned(180).Having(handle = new Image());
        // Three nested objects turn separately: the game snaps the lever, LeverSwing turns this
        // arm to lag behind it, and a rattle wiggles the grip. On a pull from 130 to 45 the arm
        // starts at 130 - 45 = 85 and falls to 0 at 1100 degrees a second, in about 0.08 seconds.
        var arm = Group("Arm", grip);
        var medal = Medal(null, 250, player == 0 ? Theme.Sky : Theme.Lilac).At(y: 310).Bobs(6, 1.6f);
        var sparks = Sparks().Scaled(1.4f);
        var glow = Picture("scenery/glow", 520).Twinkles(0.5f).Hidden();
        game.pairSprite[player] = medal.FindInChildren<Image>()!;

        // LeverSwing calls this when the lever's angle changes, with true at 45 or -45 and false
        // otherwise. The false call after a reset clears the mood and glow, and must not set off
        // the sparks.
        void Moved(bool down)
        {
            game.ShowMood(player, down ? CharacterMoodType.HAPPY : CharacterMoodType.NORMAL);
            glow.SetActive(down);
            if (!down)
                return;
            sparks.Get<ParticleEmitter>().Play();
            medal.Bump();
        }

        // Switch knows the lever by this name, and the angle must agree with ResetSwitches: side
        // -1 gives 130, side 1 gives -130.
        var lever = game.switches[player] = Group(
                player == 0 ? TeamSwitchPull.FirstSwitch : TeamSwitchPull.SecondSwitch,
                arm
            )
            .Turned(-side * TeamSwitchPull.RestAngle)
            .Having(game.swAnim[player] = Rattle(grip, player), new LeverSwing(arm, Moved));
        // The pillar stands 385 from the centre and this is moved back by 115, so its middle is at
        // 270. Being 540 wide, it starts at the centre line, and the two players' areas meet there
        // without overlapping.
        var reach = Group($"Lever{key}")
            .Sized(540, 1000)
            .At(side * (270 - PillarX), 40)
            .TakesPointers()
            .Having(new Lever(key, () => game.Switch(lever)));
        return Group(
                "Pillar",
                medal,
                Group("Column").Sized(260, 620).At(y: -110).Having(column = new Image()),
                glow,
                Group("Back").Sized(240).Having(back = new Image()),
                lever,
                sparks,
                KeyCap(key).At(y: -270),
                reach
            )
            .At(side * PillarX, PivotY);
    }

    /// <summary>A lever that is pulled too early only rattles.</summary>
    private static Animator Rattle(SceneObject grip, int player)
    {
        var graph = new AnimatorGraph();
        graph.State("Still");
        var rattling = graph.State("Rattling", new Clip().Event(0, () => grip.Wiggle(player == 0 ? -16 : 16)));
        graph.FromAny().On(player == 0 ? "SwitchOne" : "SwitchTwo").To(rattling);
        return new Animator(graph);
    }

    private static SceneObject Counter(TeamSwitchPull game)
    {
        var words = Title(null, 700, 290, 230);
        var plate = Slab(0, 330, Theme.Cream, 165);
        var rays = Rays(1200);
        var sign = Group("Sign", rays, plate, words).At(y: 240);
        var hearts = Enumerable.Range(0, TeamSwitchPull.Tries).Select(_ => Picture("minigames/gates/heart")).ToList();
        var label = game.counter = words.Get<Label>();

        // A still look, set from a single key. Letters in Theme.Ink get no outline; others get a
        // tenth of their size, so 220 gives 22.
        Clip Look(float width, Color paper, Color letters, float size) =>
            new Clip().Track(
                _ =>
                    (plate.Transform.SizeDelta, plate.Get<Plate>().Color, label.Color, label.FontSize, label.Outline) =
                        (new(width, 330), paper, letters, size, letters == Theme.Ink ? 0 : size / 10),
                (0, 0)
            );

        var graph = new AnimatorGraph();
        var counting = graph.State("Counting", Look(330, Theme.Cream, Theme.Sun, 220).Hide(rays));
        var go = graph.State("Go", Look(800, Tone.Leaf.Face, Color.White, 150).Show(rays));
        var failed = graph.State(
            "Failed",
            Look(800, Theme.Cream, Theme.Ink, 84).Hide(rays).Event(0, () => game.PlaySFX("SFX_Fail"))
        );
        graph.From(counting).When(_ => game.gameStarted).To(go);
        // A won try leaves Counting true and so keeps the Go look; a timeout clears it.
        graph.From(go).Unless("Counting").To(failed);
        // Fail stays true through the four seconds after a miss, so the sign waits for NextRound
        // to clear it and for the new countdown to set Counting.
        graph.From(failed).When("Counting").Unless("Fail").To(counting);

        return Layer("Counter", sign, Row(10, hearts).At(Anchor.TopRight, -210, -124))
            .Having(
                game.animCounter = new Animator(graph),
                new CountdownBeat(game, sign, [.. hearts.Select(heart => heart.Get<Image>())])
            );
    }

    /// <summary>Two hands that pull in step, from the countdown until the try is decided.</summary>
    private static SceneObject Tutorial(TeamSwitchPull game)
    {
        // RestAngle counts from straight down, and taking 90 away counts it from the x axis: 130
        // becomes 40. That puts the hand on the left lever's resting knob; the second hand is its
        // mirror image.
        var knob = Maths.Direction(TeamSwitchPull.RestAngle - 90) * ArmLength + new Vector2(-PillarX, PivotY);
        SceneObject Hand() => Group("Hand", GestureHand(Gesture.Swipe, 0, -300).Mirrored().At(knob.X, knob.Y));
        var hands = Group("Hands", Hand(), Hand().Mirrored());

        var graph = new AnimatorGraph();
        var hidden = graph.State("Hidden", new Clip().Hide(hands));
        var showing = graph.State("Showing", new Clip().Show(hands));
        graph.FromAny().On("Play").To(showing);
        // The game sets Play in every frame of the countdown, so the hands return for each try.
        // They outlast the start signal and go at the first counted pull or at the timeout.
        graph.From(showing).When(_ => game.endGame || game.switchOneOn || game.switchTwoOn).To(hidden);
        return Group("Tutorial", hands).Having(game.tutorialAnim = new Animator(graph));
    }

    private static AnimatorGraph Graph(
        TeamSwitchPull game,
        SceneObject stage,
        SceneObject signs,
        SceneObject winners,
        Runaway runaway
    )
    {
        // Agrees with the one second that DelaySound waits before the door's sound; change both
        // together.
        const float doorsStart = 1;
        const float doorsOpen = 4.2f;
        // Counted back from the wait in NextMiniGame, so that the zoom ends 0.2 seconds before the
        // game is reported finished.
        const float zoomAt = TeamSwitchPull.SecondsToFinish - Gateway.ZoomSeconds - 0.2f;
        var dust = stage.Child("Dust").Get<ParticleEmitter>();
        // Timed from the winning pull. The shake swings 5 units either way, 35 times between 0.3
        // and 4.2 seconds, about 9 a second. The pillars sink from 3.4 on and are down just as the
        // doors stand open, 0.8 seconds before the runaway flees.
        var opening = new Clip()
            .Fade(signs, (0.15f, 1), (0.45f, 0))
            .Event(0, () => game.PlaySFX("SFX_Sparkle"))
            .Event(0.3f, () => game.PlaySFX("Rumble_Effect"))
            .Track(
                time => stage.Transform.AnchoredPosition = new(0, time is > 0 and < 1 ? 5 * float.SinPi(70 * time) : 0),
                (0.3f, 0),
                (doorsOpen, 1, Ease.Linear)
            )
            .Event(0.3f, dust.Play)
            .MoveX(game.SwitchDoorLeft.Object, (doorsStart, 0), (doorsOpen, -DoorWidth))
            .MoveX(game.SwitchDoorRight.Object, (doorsStart, 0), (doorsOpen, DoorWidth))
            .Event(doorsOpen, dust.Stop)
            .Event(doorsOpen, () => game.PlaySFX("SFX_Thud"))
            .MoveY(stage.Child("Pillars"), (3.4f, 0), (doorsOpen, -920, Ease.InBack))
            .Event(5, runaway.Flee)
            .Event(zoomAt, () => game.PlaySFX("SFX_Whoosh"))
            .ZoomsThrough(stage, zoomAt, winners, winnersAt: doorsOpen);
        var graph = new AnimatorGraph();
        var shut = graph.State("Shut", Gateway.Before(opening));
        graph.From(shut).On("OpenDoor").To(graph.State("Opening", opening));
        return graph;
    }
}
