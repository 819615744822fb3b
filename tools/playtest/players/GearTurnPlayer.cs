namespace Wimo.Playtest;

/// <summary>How the gears are turned and shown.</summary>
public static class GearTurnPlayer
{
    private const float Radius = 172;
    private const float DegreesPerFrame = 6;

    [Plays("game-Minigame_GearTurn")]
    public static void TurnBoth(Driver game)
    {
        var gate = game.See<GearTurn>();
        game.Wait(1.2f);
        Turn(game, gate.Left, 1.05f);
        Turn(game, gate.Right, 0.4f);
        game.Snap();
        Turn(game, gate.Right, 0.65f);
    }

    /// <summary>One stroke round a gear; negative turns go the wrong way.</summary>
    public static void Turn(Driver game, Gear gear, float turns)
    {
        var frames = (int)MathF.Ceiling(MathF.Abs(turns) * 360 / DegreesPerFrame);
        var path = Enumerable.Range(0, frames + 1).Select(frame => Rim(gear, turns * frame / frames));
        game.Drag(0, [.. path]);
    }

    /// <summary>Where a finger that set out from the top of a gear is, after some turns.</summary>
    public static Vector2 Rim(Gear gear, float turns) =>
        Driver.PointOf(gear.Object) + Maths.Direction(90 + gear.Direction * 360 * turns) * Radius;

    [TourStop]
    public static void Gate(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Minigame_GearTurn);
        game.Wait(1.5f);
        game.Snap("game-Minigame_GearTurn-start");
        TurnBoth(game);
        game.Wait(1.1f);
        game.Snap("game-Minigame_GearTurn-zoom");
        game.Wait(1.1f);
        game.Snap("game-Minigame_GearTurn-won");
    }

    [TourStop]
    public static void FrozenGate(Tour tour)
    {
        using var game = tour.Stage(DMGameState.Minigame_GearTurn, island: 3);
        game.Wait(1.5f);
        Turn(game, game.See<GearTurn>().Right, 0.3f);
        game.Snap("game-Minigame_GearTurn-frostfjord");
    }
}
