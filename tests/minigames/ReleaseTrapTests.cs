/*
 * Signs the release form with one finger and with several, and checks when the submit button and
 * the stamp may appear. Both tests begin with Enter, which readies the trap and measures the
 * form's middle, and they count the drawn lines as children of signatureParent.
 */
namespace Wimo.Tests;

public class ReleaseTrapTests
{
    /// <summary>
    /// A touch that begins here draws nothing, though a stroke begun on the form may end here.
    /// </summary>
    private static readonly Vector2 BesideTheForm = new(0, 200);

    [Fact]
    public void OnlyASignatureBringsTheStampAndANewVisitHasAFreshForm()
    {
        using var game = Enter(out var trap, out var middle);
        game.Tap(BesideTheForm);
        game.Wait(4);
        Assert.True(trap.tutorial.IsActive);
        Assert.False(trap.signature || trap.submitButton.IsActive);

        game.Drag(0.3f, middle, middle + new Vector2(200, 0), BesideTheForm);
        Assert.False(trap.tutorial.IsActive);
        // The stroke's last leg leaves the form, yet it must make a single line that stays within
        // 300 units above the middle.
        Assert.InRange(Driver.PointOf(Assert.Single(trap.signatureParent.Children)).Y, middle.Y, middle.Y + 300);
        game.Press("trap_release_submit");
        // Once the form is submitted, touching it adds no further line.
        game.Tap(middle);
        Assert.Single(trap.signatureParent.Children);
        game.WaitFor("game-TrapFinished", seconds: 4);

        game.Wait(2);
        game.JumpTo(DMGameState.Trap_ReleaseForm);
        game.UseTrapEquipment();
        Assert.Empty(trap.signatureParent.Children);
        Assert.False(trap.stampWorld.IsActive || trap.submitButton.IsActive);
    }

    [Fact]
    public void EachFingerOnTheFormDrawsItsOwnLine()
    {
        using var game = Enter(out var trap, out var middle);
        game.FingerDown(middle, finger: 1);
        game.FingerDown(middle + new Vector2(100, 0), finger: 2);
        game.FingerDown(BesideTheForm, finger: 3);
        game.Step(2);
        // Fingers that only rest on the form are not yet a signature; the button comes after one
        // has moved.
        Assert.False(trap.submitButton.IsActive);

        game.FingerUp(finger: 1);
        game.Step();
        game.FingerTo(middle + new Vector2(300, 0), finger: 2);
        game.Step();
        // The lifted finger's line stays at 0 and the other follows its finger to 300. That there
        // are just two shows that finger 3, beside the form, drew none.
        Assert.Equal(
            [0, 300],
            trap.signatureParent.Children.Select(line => MathF.Round(Driver.PointOf(line).X - middle.X))
        );
        Assert.True(trap.isDrawing && trap.submitButton.IsActive);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it. The middle is measured last, after
    /// the equipment and a short wait, so that strokes aim at where the form then is.
    /// </summary>
    private static Driver Enter(out TrapReleaseForm trap, out Vector2 middleOfForm)
    {
        var game = RoundStage.Start(DMGameState.Trap_ReleaseForm, island: 6);
        trap = game.See<TrapReleaseForm>();
        game.UseTrapEquipment();
        game.Wait(0.6f);
        middleOfForm = Driver.PointOf(trap.formArea.Object);
        return game;
    }
}
