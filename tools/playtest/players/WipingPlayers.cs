/*
 * Plays the rounds that are cleared by rubbing: the gremlin raid, the sand digs and the slime
 * trap. All three hand Scrub an erasable surface and a test for being done, and it moves the
 * finger until the test holds or its strokes run out. The raid goes on from there, answering each
 * raider with the gesture of its own type until enough events are completed. The tour stops stage
 * the rounds and run these players, the slime trap by way of PlayTrap.
 */
namespace Wimo.Playtest;

/// <summary>How slime is wiped, sand brushed and a raid seen off.</summary>
public static class WipingPlayers
{
    private const int MostStrokes = 200;

    [Plays("game-GremlinAttack")]
    public static void RepelTheGremlins(Driver game)
    {
        var attack = game.See<GremlinAttack>();
        // Has to come first: it returns only when a first raider is active, and the loop below
        // takes lastObject as present.
        WipeTheScreen(game);
        while (attack.gremlinRaid.eventsCompleted < attack.gremlinRaid.eventsToComplete)
        {
            game.Wait(0.8f);
            var raider = attack.gremlinRaid.lastObject!;
            game.Snap($"game-GremlinAttack-{raider.Type}");
            // Counted before the gesture, since the gesture may complete the event at once and a
            // later reading would leave the wait below without a rise to see.
            var before = attack.gremlinRaid.eventsCompleted;
            Make(game, raider.Type, raider);
            game.WaitUntil(() => attack.gremlinRaid.eventsCompleted > before, what: "the raider to be seen off");
            game.Wait(raider.Type == GremlinRaidObjectType.SHAKE_EVENT ? 0.6f : 0.1f);
            game.Snap($"game-GremlinAttack-{raider.Type}-off");
        }
    }

    /// <summary>Wipes the gremlins' slime, and waits for the first raider.</summary>
    public static void WipeTheScreen(Driver game)
    {
        var attack = game.See<GremlinAttack>();
        game.WaitUntil(() => attack.brushingActive, what: "the slime to land");
        game.Wait(0.5f);
        game.Snap("game-GremlinAttack-slimed");
        Scrub(game, attack.slimeSurface, () => !attack.brushingActive);
        game.WaitUntil(() => attack.gremlinRaid.lastObject is { isActive: true }, what: "the first raider");
    }

    /// <summary>Makes the gesture of a type of event at a raider, whether it is the right one or not.</summary>
    public static void Make(Driver game, GremlinRaidObjectType gesture, GremlinRaidObject raider)
    {
        var point = Driver.PointOf(raider.Object);
        // Any type other than a tap or a flick, SHAKE_EVENT among them, is answered with the Space
        // key, which makes no use of the point.
        if (gesture == GremlinRaidObjectType.TAP_EVENT)
            game.Tap(point);
        else if (gesture == GremlinRaidObjectType.FLICK_EVENT)
            game.Drag(0.1f, point, point + new Vector2(80, 200));
        else
            game.PressKey(Key.Space);
    }

    [Plays("game-Minigame_InscriptionDusting")]
    public static void BrushTheSand(Driver game)
    {
        var dusting = Dusting(game);
        game.Wait(1);
        game.Snap($"{PictureOf(dusting)}-buried");
        Scrub(game, dusting.sandSurface, () => dusting.isDustingDone, PictureOf(dusting));
        game.Wait(1.7f);
        game.Snap($"{PictureOf(dusting)}-gem");
        game.Press("Gem");
        game.Wait(1.1f);
        game.Snap($"{PictureOf(dusting)}-awake");
    }

    /// <summary>The inscription's game or the statue's, whichever the island has.</summary>
    public static InscriptionDusting Dusting(Driver game)
    {
        // Only the object that links to a statue is wanted, because the statue's game is itself an
        // InscriptionDusting and could turn up in the same search. First throws if no object has
        // the link.
        var inscription = game.World.Scenes.FindAll<InscriptionDusting>().First(each => each.statueDusting != null);
        return game.Round().Island == InscriptionDusting.StatueIsland ? inscription.statueDusting! : inscription;
    }

    [Plays("game-Trap_SlimeCleaning")]
    public static void WipeTheParent(Driver game)
    {
        var trap = game.See<TrapSlimeCleaning>();
        game.Wait(2);
        game.UseTrapEquipment();
        game.Wait(0.5f);
        game.Snap("game-Trap_SlimeCleaning-slimed");
        Scrub(game, trap.slimeSurface, () => !trap.isMiniGameActive);
        game.SnapTheRescue();
    }

    /// <summary>Scribbles across the middle as a child begins, and then rubs wherever most is left.</summary>
    public static void Scrub(Driver game, ErasableSurface surface, Func<bool> done, string? picture = null)
    {
        var middle = Point(new(0.5f, 0.55f));
        game.FingerDown(middle + new Vector2(-230, 300));
        game.Step();
        // Twelve frames carry the finger from one side to the other while it sinks 11 a frame:
        // frame 0 is at (-230, 300) from the middle, frame 12 at (230, 168), and frame 56 at about
        // (115, -273).
        for (var frame = 0; frame <= 56 && !done(); frame++)
        {
            game.FingerTo(
                middle + new Vector2(-230 * float.CosPi(frame / 12f), 300 - 11 * frame + 50 * float.SinPi(frame / 12f))
            );
            game.Step();
        }
        // Taken before the finger lifts, so the picture shows the rub under way.
        game.Snap(picture);
        game.FingerUp();
        game.Step(2);

        // The test is asked before the limit, so a surface that comes clean on the 200th stroke
        // still passes; after that the run fails instead of looping for ever.
        for (var strokes = 0; !done(); strokes++)
        {
            if (strokes == MostStrokes)
                throw game.Failure("The surface never came clean");
            var spot = Point(surface.ThickestLeftover());
            game.Drag(0.2f, spot, spot + new Vector2(140, 40), spot - new Vector2(140, 40));
        }

        // Turns a place on the mask into canvas units, the scale that the finger moves in.
        Vector2 Point(Vector2 onMask) => surface.WorldPointOf(onMask).XY() * Canvas.UnitsPerWorldUnit;
    }

    [TourStop]
    public static void Attack(Tour tour)
    {
        using var game = tour.Stage(DMGameState.GremlinAttack, island: 1);
        game.Wait(1.5f);
        game.Snap("game-GremlinAttack-throw");
        game.Wait(0.75f);
        game.Snap("game-GremlinAttack-splat");
        RepelTheGremlins(game);
        game.Wait(0.6f);
        game.Snap("game-GremlinAttack-rout");
    }

    [TourStop]
    public static void Digs(Tour tour)
    {
        foreach (var island in (int[])[0, InscriptionDusting.StatueIsland])
        {
            using var game = tour.Stage(DMGameState.Minigame_InscriptionDusting, island);
            BrushTheSand(game);
        }
    }

    [TourStop]
    public static void SlimeTrap(Tour tour) => tour.PlayTrap(DMGameState.Trap_SlimeCleaning, 5, CharacterType.GRUM);

    private static string PictureOf(InscriptionDusting dusting) =>
        $"game-{DMGameState.Minigame_InscriptionDusting}{(dusting is StatueDusting ? "-statue" : "")}";
}
