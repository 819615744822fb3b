namespace Wimo.Engine;

public enum Ease
{
    InOut,
    Linear,
    In,
    Out,

    /// <summary>Overshoots and settles.</summary>
    OutBack,

    /// <summary>Winds up before it leaves.</summary>
    InBack,
    OutBounce,
    OutElastic,

    /// <summary>Holds, and jumps at the end.</summary>
    Step,
}

public static class Easing
{
    /// <summary>The eased progress for a progress from 0 to 1.</summary>
    public static float At(this Ease ease, float t)
    {
        t = Maths.Clamp01(t);
        return ease switch
        {
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InBack => t * t * (2.7f * t - 1.7f),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            Ease.OutBounce => 1 - MathF.Abs(float.CosPi(2.5f * t * MathF.Sqrt(t))) * (1 - t) * (1 - t),
            Ease.OutElastic => 1 - float.CosPi(5 * t) * MathF.Pow(1 - t, 3),
            Ease.Step => MathF.Floor(t),
            _ => t,
        };
    }
}
