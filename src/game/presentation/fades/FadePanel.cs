namespace WimoFramework.WimoGame;

/// <summary>A panel that buttons and clips can fade, or switch through its own state machine.</summary>
public sealed class FadePanel : Component
{
    public CanvasGroup? canvasGroup;

    public void FadeTo(float target) => canvasGroup.FadeAlphaTo(target, duration: 0.5f, delay: 0);

    public void SetAnimator(bool value) => Object.Get<Animator>().SetBool("Enabled", value);
}
