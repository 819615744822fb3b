namespace Wimo.Engine;

/// <summary>Everyday game arithmetic. Angles are in degrees, anticlockwise.</summary>
public static class Maths
{
    /// <summary>Interpolates, with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float Clamp01(float value) => value > 0 ? MathF.Min(value, 1) : 0;

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    /// <summary>One step of a critically damped spring that nears its target in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float from, float to, ref float speed, float smoothTime, float seconds)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var (gap, decay) = (from - to, MathF.Exp(-stiffness * seconds));
        var pull = (speed + stiffness * gap) * seconds;
        speed = (speed - stiffness * pull) * decay;
        return to + (gap + pull) * decay;
    }

    /// <summary>Wraps a value into the range from 0 up to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    public static float AngleOf(Vector2 direction) => float.Atan2Pi(direction.Y, direction.X) * 180;

    /// <summary>A rotation about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y),
            float.DegreesToRadians(x),
            float.DegreesToRadians(z)
        );

    /// <summary>The degrees that <see cref="Euler"/> makes this rotation from.</summary>
    public static Vector3 EulerAngles(this Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = float.Atan2Pi(-axes.M32, float.Hypot(axes.M31, axes.M33));
        return new Vector3(pitch, float.Atan2Pi(axes.M31, axes.M33), float.Atan2Pi(axes.M12, axes.M22)) * 180;
    }

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);
}
