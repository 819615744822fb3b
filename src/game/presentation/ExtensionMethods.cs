namespace WimoFramework.WimoGame;

/// <summary>Fades, input switches, particle rates and shuffling, for every part of the game.</summary>
public static class ExtensionMethods
{
    /// <summary>Earlier fades of the group go on. A fade of an inactive object neither runs nor calls back.</summary>
    public static void FadeAlphaTo(
        this CanvasGroup? group,
        float targetAlpha,
        float duration,
        float delay = 0,
        Action? callback = null
    ) => group?.Object.Add<FadeBehaviour>().FadeTo(group, targetAlpha, duration, delay, callback);

    public static void FadeAlphaTo(
        this Graphic? graphic,
        float targetAlpha,
        float duration,
        float delay = 0,
        Action? callback = null
    ) => graphic?.Object.Add<FadeBehaviour>().FadeTo(graphic, targetAlpha, duration, delay, callback);

    public static void EnableInteraction(this CanvasGroup? group, bool value)
    {
        group?.BlocksRaycasts = value;
        group?.Interactable = value;
    }

    public static void EnableEmission(this ParticleEmitter particles, bool enabled) => particles.Emitting = enabled;

    public static float GetEmissionRate(this ParticleEmitter particles) => particles.Rate.Max;

    /// <summary>Sets the highest rate. A steady rate stays steady, and a range never starts above its end.</summary>
    public static void SetEmissionRate(this ParticleEmitter particles, float emissionRate)
    {
        var (min, max) = particles.Rate;
        particles.Rate = new Between(min == max ? emissionRate : MathF.Min(min, emissionRate), emissionRate);
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Dice.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    /// <summary>A dictionary as "{key=value,key=value}", for log lines.</summary>
    public static string ToDebugString<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) =>
        "{" + string.Join(",", dictionary.Select(entry => $"{entry.Key}={entry.Value}")) + "}";
}
