using static WimoFramework.WimoGame.WimoMenuConstants;

namespace WimoFramework.WimoGame;

/// <summary>A panel that is a menu state of its own. It is built active and named like its state; its mediator hides it.</summary>
public abstract class BaseObjectMenuStateView : View
{
    // PENDING(nav): fade the canvas group of a panel without a state machine.

    public Animator? animator => Object.Find<Animator>();

    public virtual void AnimateEntry()
    {
        // The screen under the panel may be frozen.
        Object.Frozen = false;
        Object.SetActive(true);
        Interrupt(interactive: true);
        if (animator?.Graph != null)
            StartRoutine(PlayAnimation(WIMO_MENU_ENTRY_ANIMATION_TRIGGER, WIMO_MENU_ENTRY_ANIMATION_STATE, null));
    }

    public virtual void AnimateExit()
    {
        Interrupt(interactive: false);
        if (animator?.Graph != null)
            StartRoutine(PlayAnimation(WIMO_MENU_EXIT_ANIMATION_TRIGGER, WIMO_MENU_EXIT_ANIMATION_STATE, Hide));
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
    }

    private void Hide() => Object.SetActive(false);
}
