namespace WimoFramework.WimoGame;

/// <summary>An iris: a circle that grows and shrinks between two sizes.</summary>
public sealed class FadeCircle : Component
{
    private const float SecondsUntilReturn = 1;

    public required CanvasGroup canvasGroup;

    public IEnumerator FadeCircleTo(float startScale, float endScale, float duration, bool isFadingOut)
    {
        canvasGroup.Alpha = 1;
        for (var progress = 0f; progress < 1; progress += duration > 0 ? Time.Delta / duration : 1)
        {
            Transform.Scale = Maths.Lerp(startScale, endScale, Ease.InOut.At(progress));
            yield return null;
        }
        if (isFadingOut)
            canvasGroup.Alpha = 0;
        Transform.Scale = endScale;
    }

    /// <summary>Goes to the end size, and a second after setting out comes back and vanishes.</summary>
    public void CompleteCircleTransition(float startScale, float endScale, float duration)
    {
        StartRoutine(FadeCircleTo(startScale, endScale, duration, isFadingOut: false));
        this.After(
            SecondsUntilReturn,
            () => StartRoutine(FadeCircleTo(endScale, startScale, duration, isFadingOut: true))
        );
    }
}
