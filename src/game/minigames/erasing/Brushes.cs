using System.Collections.Concurrent;

namespace WimoFramework.WimoGame;

/// <summary>
/// The stamps of erasable surfaces. Around its hole each has a dark rim that is very nearly opaque and less so the further
/// in it lies. The lower alpha wins, so the rims of all stamps join into one line around whatever has been cleared.
/// </summary>
internal static class Brushes
{
    /// <summary>A smooth round hole with an inked edge. The radius is in the mask's pixels.</summary>
    public static Texture Sponge(float radius, float rim) => Round(radius, rim, Theme.Ink, roughness: 0);

    /// <summary>A hole with a shaded, ragged edge.</summary>
    public static Texture Bristles(float radius) => Round(radius, rim: 4, Color.Hex(0xA89CA0), roughness: 2.2f);

    /// <summary>A stamp is only ever read, so each is made once.</summary>
    private static readonly ConcurrentDictionary<(float Radius, float Rim, Color Edge, float Roughness), Texture> Made =
        new();

    private static Texture Round(float radius, float rim, Color edge, float roughness) =>
        Made.GetOrAdd(
            (radius, rim, edge, roughness),
            static made => Paint(made.Radius, made.Rim, made.Edge, made.Roughness)
        );

    private static Texture Paint(float radius, float rim, Color edge, float roughness)
    {
        var side = 2 * (int)MathF.Ceiling(radius + rim + roughness + 1);
        var brush = new Texture(side, side);
        for (var y = 0; y < side; y++)
        for (var x = 0; x < side; x++)
        {
            var offset = new Vector2(x, y) - new Vector2((side - 1) / 2f);
            var turn = Maths.AngleOf(offset) / 180;
            var outside = offset.Length() - radius - roughness * float.SinPi(13 * turn) * float.CosPi(4 * turn);
            var shade = Maths.Clamp01((rim - outside) / 1.5f);
            var color = Color.Lerp(Color.White, edge, shade);
            var alpha = Maths.Clamp01(outside / 1.5f + 0.5f) * (byte.MaxValue - 8 * shade);
            brush[x, y] =
                alpha > byte.MaxValue - 1
                    ? new Pixel(byte.MaxValue, byte.MaxValue, byte.MaxValue)
                    : new Pixel(Byte(color.R), Byte(color.G), Byte(color.B), (byte)alpha);
        }
        return brush;

        static byte Byte(float share) => (byte)(share * byte.MaxValue);
    }
}
