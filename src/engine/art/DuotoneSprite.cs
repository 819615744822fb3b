using SkiaSharp;

namespace Wimo.Engine;

/// <summary>Another sprite in two colours: its shadows take one and its lights the other.</summary>
public sealed class DuotoneSprite(Sprite source, Color shadow, Color light) : Sprite(source.Name, source.Size)
{
    internal override bool PaintsAnywhere => source.PaintsAnywhere;

    public override void Paint(SKCanvas canvas)
    {
        using var filter = SKColorFilter.CreateColorMatrix([
            .. Channel(shadow.R, light.R),
            .. Channel(shadow.G, light.G),
            .. Channel(shadow.B, light.B),
            .. (float[])[0, 0, 0, 1, 0],
        ]);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
        source.Paint(canvas);
        canvas.Restore();
    }

    /// <summary>The row of a colour matrix that runs from one value to another as the brightness rises.</summary>
    private static float[] Channel(float from, float to) =>
        [0.3f * (to - from), 0.59f * (to - from), 0.11f * (to - from), 0, from];
}
