using static WimoFramework.WimoGame.WimoMenuConstants;

namespace WimoFramework.WimoGame;

/// <summary>A panel that is a menu state of its own. It is built active and named like its state; its mediator hides it.</summary>
public abstract class BaseObjectMenuStateView : View
{
    private const float FadeSeconds = 0.5f;

    public CanvasGroup? canvasGroup => Object.Find<CanvasGroup>();

    public Animator? animator => Object.Find<Animator>();

    public virtual void AnimateEntry()
    {
        // The screen under the panel has no input now, and may be frozen.
        Object.Frozen = false;
        Object.GetOrAdd<Raycaster>();
        Object.SetActive(true);
        Interrupt(interactive: true);
        if (animator?.Graph != null)
            StartRoutine(PlayAnimation(WIMO_MENU_ENTRY_ANIMATION_TRIGGER, WIMO_MENU_ENTRY_ANIMATION_STATE, null));
        else if (canvasGroup is { } group)
        {
            group.Alpha = 0;
            group.FadeAlphaTo(1, FadeSeconds, 0);
        }
    }

    public virtual void AnimateExit()
    {
        Interrupt(interactive: false);
        if (animator?.Graph != null)
            StartRoutine(PlayAnimation(WIMO_MENU_EXIT_ANIMATION_TRIGGER, WIMO_MENU_EXIT_ANIMATION_STATE, Hide));
        else if (canvasGroup is { } group)
            group.FadeAlphaTo(0, FadeSeconds, 0, Hide);
        else
            Hide();
    }

    public IEnumerator PlayAnimation(string animationTrigger, string animationStateName, Action? onComplete)
    {
        yield return animator!.PlayThrough(animationTrigger, animationStateName);
        onComplete?.Invoke();
    }

    /// <summary>An exit that is still playing would hide a panel that has just been opened again.</summary>
    private void Interrupt(bool interactive)
    {
        StopAllRoutines();
        FadeBehaviour.CancelAll(Object);
        canvasGroup.EnableInteraction(interactive);
    }

    private void Hide() => Object.SetActive(false);
}
