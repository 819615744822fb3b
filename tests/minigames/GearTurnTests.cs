/*
 * Turns the two gears of the gate with simulated fingers and checks the doors, the win, the finger
 * tracking and the help texts. Start enters the minigame and waits until it can be played;
 * GearTurnPlayer then traces strokes along a gear's rim, measured in turns. LeftGearValue and
 * RightGearValue add up the turning, and the win needs both gears.
 */
namespace Wimo.Tests;

/// <summary>Turning the gears of the gate.</summary>
public sealed class GearTurnTests
{
    private const DMGameState State = DMGameState.Minigame_GearTurn;

    [Fact]
    public void EachGearOpensItsOwnDoorBothWinAndASecondPlayStartsShut()
    {
        using var game = Start(out var gate);
        var shut = Places(gate);

        GearTurnPlayer.Turn(game, gate.Left, 1.3f);
        game.Wait(4);
        // Only the left door has moved, by 420 to the left, and one open door does not complete
        // the minigame.
        Assert.Equal((shut[0].X - 420, shut[1].X), (Places(gate)[0].X, Places(gate)[1].X));
        Assert.Equal(0, game.Round().minigamesCompleted);

        GearTurnPlayer.Turn(game, gate.Right, 1.05f);
        game.WaitFor("game-EquipmentInstruction");
        game.Wait(3);
        Assert.Equal(1, game.Round().minigamesCompleted);

        game.JumpTo(State);
        game.Step();
        // Compares vines as well as doors, so everything that Places lists must be back where it
        // was.
        Assert.All(shut.Zip(Places(gate)), pair => Assert.Equal(0, Vector3.Distance(pair.First, pair.Second), 0.01f));
        game.PlayState();
        Assert.Equal(2, game.Round().minigamesCompleted);
    }

    /// <summary>
    /// A stroke the wrong way takes back earlier turning but never goes below zero: 0.4 then -0.1
    /// leaves 0.3, while 0.2 then -0.9 stops at 0, so the next 0.3 counts in full.
    /// </summary>
    [Theory]
    [InlineData(new[] { -0.8f }, 0)]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f }, 0.6f)]
    [InlineData(new[] { 0.4f, -0.1f }, 0.3f)]
    [InlineData(new[] { 0.2f, -0.9f, 0.3f }, 0.3f)]
    public void StrokesAddUpOnEitherGearAndTheWrongWayNeverCounts(float[] strokes, float expected)
    {
        using var game = Start(out var gate);
        foreach (var turns in strokes)
        {
            GearTurnPlayer.Turn(game, gate.Left, turns);
            GearTurnPlayer.Turn(game, gate.Right, turns);
        }
        Assert.Equal(expected, gate.LeftGearValue, 0.01f);
        Assert.Equal(expected, gate.RightGearValue, 0.01f);
    }

    [Fact]
    public void EachGearFollowsItsOwnFingerEvenWhenTheOtherStraysOverIt()
    {
        using var game = Start(out var gate);
        game.FingerDown(GearTurnPlayer.Rim(gate.Left, 0), finger: 1);
        game.FingerDown(GearTurnPlayer.Rim(gate.Right, 0), finger: 2);
        game.Step();
        Assert.False(gate.Left.tipOn || gate.Right.tipOn);

        // Finger 1 passes over the right gear and returns. The right gear must end at the 0.25 of
        // its own finger, not near 0.4.
        game.FingerTo(GearTurnPlayer.Rim(gate.Right, 0.4f), finger: 1);
        game.Step();
        game.FingerTo(GearTurnPlayer.Rim(gate.Left, 0.1f), finger: 1);
        game.FingerTo(GearTurnPlayer.Rim(gate.Right, 0.25f), finger: 2);
        game.Step();
        Assert.Equal(0.1f, gate.LeftGearValue, 0.01f);
        Assert.Equal(0.25f, gate.RightGearValue, 0.01f);
        Assert.False(gate.bubble.bubble.BubbleActivated);

        game.FingerUp(finger: 1);
        // The reminder comes between 1.8 and 2.4 seconds after the left gear is let go. Finger 2
        // still holds the right gear, so only ORLO is called.
        game.Wait(1.8f);
        Assert.False(game.Shows("Turn, ORLO"));
        game.Wait(0.6f);
        Assert.True(game.Shows("Turn, ORLO"));
        Assert.False(game.Shows("Turn, PERRA"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHelpBubbleFollowsTheSetting(bool help)
    {
        // The setting is made through arrange, so that it is in place before the bubble is due.
        using var game = RoundStage.Start(State, arrange: it => it.Model<WimoDevice>().HelpBubblesEnabled = help);
        game.Wait(1.2f);
        Assert.Equal(help, game.Shows("ORLO and PERRA, turn"));
    }

    private static Driver Start(out GearTurn gate)
    {
        var game = RoundStage.Start(State);
        gate = game.See<GearTurn>();
        game.Wait(1.2f);
        return game;
    }

    /// <summary>
    /// The order matters to callers: index 0 is the left door and 1 the right.
    /// </summary>
    private static Vector3[] Places(GearTurn gate) =>
        [
            gate.DoorLeft.LocalPosition,
            gate.DoorRight.LocalPosition,
            gate.vinesLeft.vines.Position,
            gate.vinesRight.vines.Position,
        ];
}
