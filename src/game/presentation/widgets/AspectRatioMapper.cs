namespace WimoFramework.WimoGame;

/// <summary>The screen shapes that layouts tell apart.</summary>
public enum AspectRatios
{
    Aspect_16_9 = 0,
    Aspect_16_10 = 1,
    Aspect_18_9 = 2,
    Aspect_3_2 = 3,
    Aspect_4_3 = 4,
}

/// <summary>The least ratio of long side to short side at which a screen counts as each shape.</summary>
public static class AspectRatioMapper
{
    public static float GetAspectRatio(AspectRatios ratio) =>
        ratio switch
        {
            AspectRatios.Aspect_16_9 => 1.77f,
            AspectRatios.Aspect_16_10 => 1.6f,
            AspectRatios.Aspect_18_9 => 2,
            AspectRatios.Aspect_3_2 => 1.5f,
            AspectRatios.Aspect_4_3 => 0.75f,
            _ => 0,
        };
}
