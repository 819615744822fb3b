namespace WimoFramework.WimoGame;

/// <summary>Runs one fade and then removes itself. Several on one object run side by side.</summary>
public sealed class FadeBehaviour : Component
{
    /// <summary>Ends every fade on an object where it stands, without calling back.</summary>
    public static void CancelAll(SceneObject faded)
    {
        foreach (var fader in faded.FindAllInChildren<FadeBehaviour>().Where(each => each.Object == faded))
        {
            fader.StopAllRoutines();
            fader.Destroy();
        }
    }

    /// <summary>On an inactive object nothing happens, and the callback never comes.</summary>
    public void FadeTo(CanvasGroup group, float targetAlpha, float duration, float delay, Action? callback = null) =>
        Begin(Fade(group, group.Alpha, targetAlpha, duration, delay, alpha => group.Alpha = alpha, callback));

    public void FadeTo(Graphic graphic, float targetAlpha, float duration, float delay, Action? callback = null) =>
        Begin(Fade(graphic, graphic.Alpha, targetAlpha, duration, delay, alpha => graphic.Alpha = alpha, callback));

    public void SetActiveAfter(bool value, float length) => this.After(length, () => Object.SetActive(value));

    /// <summary>The fade has stopped with its object and will not go on.</summary>
    protected override void OnDisable() => Destroy();

    private void Begin(IEnumerator fade)
    {
        if (Object.IsActive)
            StartRoutine(fade);
        else
            Destroy();
    }

    private IEnumerator Fade(
        Component target,
        float from,
        float to,
        float duration,
        float delay,
        Action<float> setAlpha,
        Action? callback
    )
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var progress = 0f; duration > 0 && progress <= 1 && !target.IsDestroyed; progress += Time.Delta / duration)
        {
            setAlpha(Maths.Lerp(from, to, progress));
            yield return null;
        }
        setAlpha(to);
        callback?.Invoke();
        Destroy();
    }
}
