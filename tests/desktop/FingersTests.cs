/*
 * Checks how presses in window coordinates become numbered touches of the game's picture. Fingers
 * writes into the world's input, and a world step publishes the touches that NextFrame reads.
 */
namespace Wimo.Tests;

public sealed class FingersTests
{
    [Fact]
    public void TouchesGetTheLowestFreeNumberAndPointsOfTheLetterboxedPicture()
    {
        using var world = new World();
        // A 540 by 960 picture in this window leaves bars of (1000 - 540) / 2 = 230 at each side.
        // So x = 229 is ignored and 230 becomes 0, while y is flipped: 60 becomes 900.
        world.Display.WindowSize = new(1000, 960);
        var fingers = new Fingers(world.Input, world.Display);
        Fingers.Toucher thumb = new(7, 901),
            index = new(7, 902),
            onTheBar = new(7, 903);

        fingers.Press(onTheBar, new(229, 100));
        fingers.Press(thumb, new(230, 960));
        fingers.Press(index, new(500, 60));
        Assert.Equal([(0, new(0, 0), TouchPhase.Began), (1, new(270, 900), TouchPhase.Began)], NextFrame());

        // Neither a hovering mouse nor a finger that came in over the bar drags another's touch along.
        fingers.Move(Fingers.Mouse, new(400, 400));
        fingers.Move(onTheBar, new(400, 400));
        fingers.Release(index, new(500, 60));
        Assert.Equal([(0, new(0, 0), TouchPhase.Stationary), (1, new(270, 900), TouchPhase.Ended)], NextFrame());

        // Number 1 was freed by the index finger, so the mouse takes it, at (330 - 230, 960 - 860)
        // = (100, 100).
        fingers.Press(Fingers.Mouse, new(330, 860));
        NextFrame();
        fingers.ReleaseAll();
        Assert.Equal([(0, new(0, 0), TouchPhase.Ended), (1, new(100, 100), TouchPhase.Ended)], NextFrame());

        List<(int, Vector2, TouchPhase)> NextFrame()
        {
            world.Step(1 / 30f);
            return [.. world.Input.Touches.Select(touch => (touch.FingerId, touch.Position, touch.Phase))];
        }
    }
}
