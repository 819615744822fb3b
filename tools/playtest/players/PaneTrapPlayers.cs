/*
 * Plays two trap states through the Driver, one by tapping and one by feeding a tone to the
 * microphone and then pressing a button. Both players begin with UseTrapEquipment, which waits for
 * the equipment button and presses it, and close with SnapTheRescue. The two tour stops bring a
 * Tour to the same states with PlayTrap.
 */
namespace Wimo.Playtest;

/// <summary>How the ice and the crystal are broken.</summary>
public static class PaneTrapPlayers
{
    [Plays("game-Trap_Ice")]
    public static void TapTheIce(Driver game)
    {
        game.UseTrapEquipment();
        game.Wait(0.6f);
        game.Snap("game-Trap_Ice-hint");
        for (var tap = 1; tap <= 10; tap++)
        {
            // The ten taps fall on ten different points of a circle of radius 220 around (0,
            // -160), since the angle moves on by 100 each time.
            game.Tap(Maths.Direction(tap * 100) * 220 + new Vector2(0, -160));
            game.Wait(0.15f);
            if (tap is 3 or 7)
                game.Snap(tap == 3 ? "game-Trap_Ice-cracks" : null);
        }
        game.SnapTheRescue();
    }

    /// <summary>Yells for a while if there is a microphone to feed, and rings the bell for the rest.</summary>
    [Plays("game-Trap_GlassBreaking")]
    public static void YellAtTheCrystal(Driver game)
    {
        game.UseTrapEquipment();
        game.Wait(0.8f);
        game.Snap("game-Trap_GlassBreaking-hint");
        // With no microphone, another kind or a closed one, nothing is fed, yet the waits and the
        // press below still run.
        if (game.World.Devices.Find<IMicrophoneDevice>() is HeadlessMicrophone { IsOpen: true } microphone)
            microphone.FeedTone(3000, seconds: 3);
        game.Wait(2.7f);
        game.Snap();
        game.Wait(1.2f);
        game.Snap("game-Trap_GlassBreaking-skip");
        game.Press("trap_glass_skip");
        game.Wait(0.6f);
        game.Snap("game-Trap_GlassBreaking-bell");
        game.SnapTheRescue();
    }

    [TourStop]
    public static void VisitTheIce(Tour tour) => tour.PlayTrap(DMGameState.Trap_Ice, island: 3, CharacterType.TEMBLE);

    [TourStop]
    public static void VisitTheCrystal(Tour tour) =>
        tour.PlayTrap(DMGameState.Trap_GlassBreaking, island: 4, CharacterType.PERRA);
}
