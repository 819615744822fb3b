namespace WimoFramework.WimoGame;

public enum Gesture
{
    Tap,

    /// <summary>Presses and stays down.</summary>
    Hold,

    /// <summary>From the hand's place along the reach.</summary>
    Swipe,

    /// <summary>To and fro, the reach either way.</summary>
    Rub,

    /// <summary>Clockwise round the hand's place, with the reach as radius.</summary>
    Circle,
}

/// <summary>Hints for a child who cannot read yet.</summary>
public static partial class Kit
{
    /// <summary>A hand that shows a gesture over and over. Place it where the fingertip goes.</summary>
    public static SceneObject GestureHand(Gesture gesture, float reachX = 300, float reachY = 0)
    {
        var reach = new Vector2(reachX, reachY);
        var period = gesture == Gesture.Tap ? 0.9f : 1.8f;
        var lift = gesture switch
        {
            Gesture.Tap => new Curve((0, 1), (0.3f, 0, Ease.In), (0.45f, 0), (0.85f, 1)),
            Gesture.Hold or Gesture.Swipe => new Curve((0, 1), (0.15f, 0, Ease.In), (0.75f, 0), (0.9f, 1)),
            _ => new Curve((0, 0)),
        };
        var stroke = new Curve((0.15f, 0), (0.7f, 1), (0.85f, 1), (1, 0));

        var ring = Picture("kit/parts/ring")
            .Moves(time => Matrix3x2.CreateScale(1 - Ease.Out.At(lift.Evaluate(time / period % 1))));
        var hand = Picture("kit/parts/hand")
            .PivotAt(new(0.34f, 0.96f))
            .Turned(18)
            .Moves(time => Lifted(lift.Evaluate(time / period % 1)));
        return Group(
            "Hint",
            Group("Fingertip", ring, hand).Moves(time => Matrix3x2.CreateTranslation(Travel(time / period % 1)))
        );

        static Matrix3x2 Lifted(float height) =>
            Matrix3x2.CreateScale(0.92f + 0.16f * height) * Matrix3x2.CreateTranslation(0, -44 * height);

        Vector2 Travel(float t) =>
            gesture switch
            {
                Gesture.Swipe => reach * stroke.Evaluate(t),
                Gesture.Rub => reach * float.SinPi(4 * t),
                Gesture.Circle => Maths.Direction(90 - 360 * t) * reach.Length(),
                _ => default,
            };
    }

    /// <summary>The keyboard key that stands in for a gesture, being pressed over and over.</summary>
    public static SceneObject KeyCap(Key key)
    {
        var width = key == Key.Space ? 340 : 120;
        var mark = key switch
        {
            Key.Space => Picture("kit/parts/space"),
            Key.Right => Picture("kit/parts/arrow"),
            Key.Up => Picture("kit/parts/arrow").Turned(90),
            Key.Left => Picture("kit/parts/arrow").Turned(180),
            Key.Down => Picture("kit/parts/arrow").Turned(270),
            _ => Text(null, 100, 100).Heavy().Saying(key.ToString()),
        };
        var cap = Slab(width, 110, Color.White, 26)
            .With(mark)
            .Moves(time => Matrix3x2.CreateTranslation(0, -14 * Maths.Clamp01(3 * float.SinPi(2 * time))));
        return Group($"Key{key}", Slab(width, 110, Color.Hex(0xC9C2D1), 26).At(y: -18), cap).Sized(width, 128);
    }
}
