/*
 * Signs the release form with one straight drag and one long looping stroke, then submits it and
 * photographs the stamp. Every point is measured from the form area's place on the screen, so the
 * signature moves along with the form.
 */
namespace Wimo.Playtest;

/// <summary>How the release form is signed.</summary>
public static class ReleaseTrapPlayer
{
    private const int Points = 70;

    [Plays("game-Trap_ReleaseForm")]
    public static void SignTheForm(Driver game)
    {
        game.UseTrapEquipment();
        game.Wait(4.5f);
        game.Snap("game-Trap_ReleaseForm-hint");
        var start = Driver.PointOf(game.See<TrapReleaseForm>().formArea.Object) + new Vector2(-250, -80);
        game.Drag(0.3f, start + new Vector2(-20, -85), start + new Vector2(330, -70));

        game.FingerDown(Loops(0));
        for (var point = 1; point <= Points; point++)
        {
            // A step between moves gives the game a frame for each point; without it the loops
            // would shrink to a few long jumps.
            game.Step();
            game.FingerTo(Loops(point));
        }
        // One more step lets the last point be drawn before the picture, which is taken with the
        // finger still down.
        game.Step();
        game.Snap();
        game.FingerUp();
        game.Press("trap_release_submit");
        game.Wait(0.9f);
        game.Snap("game-Trap_ReleaseForm-stamp");
        game.SnapTheRescue();

        Vector2 Loops(int point) =>
            start + new Vector2(point * 6, 0) + Maths.Direction(point * 20 - 90) * new Vector2(45, 85 - point * 0.6f);
    }

    [TourStop]
    public static void Visit(Tour tour) => tour.PlayTrap(DMGameState.Trap_ReleaseForm, island: 6, CharacterType.OSKO);
}
