/*
 * Paints one sponge for each touch that the isWiping callback accepts, read afresh from the live
 * touch list at every draw.
 */
namespace WimoFramework.WimoGame;

/// <summary>Draws a sponge under each finger that is wiping.</summary>
internal sealed class Sponges(Func<int, bool> isWiping, float scale) : Graphic
{
    private readonly Sprite sponge = "round/slime/sponge";

    protected override void Draw(Painter painter, Rect rect)
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (Object.IsFrozen || !isWiping(touch.FingerId))
                continue;
            var point = Canvas.ScreenToLocal(Transform, touch.Position);
            // The tilt follows the finger's position, so the sponge rocks up to 14 either way as
            // it travels.
            painter.Sprite(sponge, point, scale, 14 * MathF.Sin((point.X + point.Y) / 110), Color);
        }
    }
}
