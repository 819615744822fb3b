/*
 * Plays the states around a round's traps: the introduction, the host's talk, the equipment, the
 * alarm, the artifact and the exit prompt. Most players go through Talk or PressAfterPicture,
 * which wait until a button can be pressed, take a picture and then press it. UseTrapEquipment
 * offers the same step to the trap players in other classes. The tours stage a state or travel to
 * the trap, and let these players carry the round on.
 */
namespace Wimo.Playtest;

/// <summary>How the states that every round has are played and shown.</summary>
public static class RoundStates
{
    private const int IceIsland = 3;

    [Plays("game-Introduction")]
    public static void Begin(Driver game) => game.Press("round_go");

    [Plays("game-IslandPano")]
    public static void MeetTheHost(Driver game) => Talk(game);

    [Plays("game-EquipmentInstruction")]
    public static void ComeBackFromTheEquipment(Driver game)
    {
        game.Wait(4);
        game.Snap();
        // The first press may spring the trap or the treasure hunt; after the hunt, one button is down already.
        foreach (var name in (string[])[EquipmentInstructionView.ChildButton, EquipmentInstructionView.ParentButton])
            if (game.State == "game-EquipmentInstruction" && game.CanPress(name))
                game.Press(name);
    }

    [Plays("game-Trap")]
    public static void AnswerTheAlarm(Driver game) => PressAfterPicture(game, "trap_intro_rescue");

    [Plays("game-TrapFinished")]
    public static void Rejoice(Driver game) => PressAfterPicture(game, "round_next");

    [Plays("game-ArtifactFound")]
    public static void PickTheArtifactUp(Driver game)
    {
        // Picking the artifact up starts the talk, so the order matters: Talk waits for
        // conversation buttons that are not there before.
        PressAfterPicture(game, "PickUp");
        Talk(game, "game-ArtifactFound-talk");
    }

    /// <summary>
    /// Presses nothing; this player only waits and takes a picture.
    /// </summary>
    [Plays("game-ArtifactPlaceFound")]
    public static void AdmireTheAltar(Driver game)
    {
        game.Wait(1);
        game.Snap();
    }

    [Plays("game-GetArtifact")]
    public static void PutTheArtifactBack(Driver game)
    {
        // The next button is waited for after placing, so the picture shows the artifact in its
        // place.
        game.Press("Place");
        PressAfterPicture(game, "round_next", "game-GetArtifact-placed");
    }

    [Plays("menu-ExitPrompt")]
    public static void Stay(Driver game) => game.Press("round_exit_stay");

    /// <summary>The first step of every trap's player.</summary>
    public static void UseTrapEquipment(this Driver game) =>
        PressAfterPicture(game, Kit.EquipmentUsedButton, $"{game.State}-equipment");

    [TourStop]
    public static void Arrival(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Introduction);
        // Each wait counts from the picture before, so the three are taken after 2, 6 and 9.9
        // seconds.
        foreach (var (seconds, beat) in (ReadOnlySpan<(float, string)>)[(2, "-look"), (4, "-play"), (3.9f, "-return")])
        {
            game.Wait(seconds);
            game.Snap($"game-Introduction{beat}");
        }
        game.Wait(1);
        game.PlayUntil("game-EquipmentInstruction");
        game.Wait(4);
        game.Snap();
        // Only the child's button is pressed, so the parent's is still open for the picture and
        // the state has not moved on when Escape is pressed.
        game.Press(EquipmentInstructionView.ChildButton);
        game.Wait(0.2f);
        game.Snap("game-EquipmentInstruction-done");
        game.PressKey(Key.Escape);
        game.WaitFor("menu-ExitPrompt");
        game.Wait(1);
        game.Snap();
    }

    [TourStop]
    public static void TrapAndArtifact(Tour tour)
    {
        using var game = tour.Join(ReachTheTrap(tour, island: 0));
        // PlayUntil stops on reaching the state without playing it, so PlayState is needed to put
        // the artifact back.
        game.PlayUntil("game-GetArtifact").PlayState();
    }

    [TourStop]
    public static void OtherArtifacts(Tour tour)
    {
        foreach (var island in (int[])[IceIsland, GetArtifact.DustbinIsland, GetArtifact.TiaraIsland])
        {
            using var game = ReachTheTrap(tour, island);
            game.Wait(2.5f);
            // The tour is joined only here, after the journey to the trap, and the island's number
            // keeps the names of the three rounds apart.
            tour.Join(game).Snap($"game-Trap-island-{island}");
            game.PlayUnseenUntil("game-GetArtifact").Wait(2);
            game.Snap($"game-GetArtifact-island-{island}");
        }
    }

    /// <summary>Without a camera, so that the round ends on the flat screen.</summary>
    private static Driver ReachTheTrap(Tour tour, int island) =>
        Journey.To("game-Trap", island, tour.Options with { Camera = CameraMode.Off }, tour.Seed);

    /// <summary>
    /// Presses on through a conversation of any length. The play button marks its last line, and
    /// the picture is taken there, just before the final press.
    /// </summary>
    private static void Talk(Driver game, string? picture = null)
    {
        while (true)
        {
            // Either button will do, since a conversation may have just one line and then never
            // offers the next button.
            game.WaitUntil(() =>
                game.CanPress(ConversationPanel.NextName) || game.CanPress(ConversationPanel.PlayName)
            );
            game.Wait(2);
            // Asked again after the wait, because the loop must end on the play button and not
            // look for a next button that is gone.
            if (game.CanPress(ConversationPanel.PlayName))
                break;
            game.Press(ConversationPanel.NextName);
        }
        PressAfterPicture(game, ConversationPanel.PlayName, picture);
    }

    /// <summary>
    /// The shared step behind most players here. Without a picture name, Snap is left to choose
    /// one.
    /// </summary>
    private static void PressAfterPicture(Driver game, string button, string? picture = null)
    {
        game.WaitUntil(() => game.CanPress(button), what: $"something named {button} to press");
        // A button may be pressable while its screen is still moving, so the picture waits a
        // little longer.
        game.Wait(0.8f);
        game.Snap(picture);
        game.Press(button);
    }
}
