using System.Collections;

namespace Wimo.Engine;

/// <summary>The two routines that everything needs.</summary>
public static class Tweens
{
    /// <summary>Calls <paramref name="apply"/> now and in each frame with the eased progress, ending on exactly 1.</summary>
    public static Routine Tween(this Component owner, float seconds, Action<float> apply, Ease ease = Ease.InOut) =>
        owner.StartRoutine(Steps(seconds, apply, ease));

    public static Routine After(this Component owner, float seconds, Action action) =>
        owner.StartRoutine(Delayed(seconds, action));

    private static IEnumerator Steps(float seconds, Action<float> apply, Ease ease)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            apply(ease.At(elapsed / seconds));
            yield return null;
        }
        apply(1);
    }

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
