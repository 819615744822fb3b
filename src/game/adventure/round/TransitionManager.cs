namespace WimoFramework.WimoGame;

/// <summary>Moves a round on while an overlay covers the screen.</summary>
public sealed class TransitionManager(Animator gameStateAnimator, Animator transitionAnimator) : Component
{
    private const float SecondsToCover = 0.4f;

    /// <param name="transition">The overlay's bool.</param>
    /// <param name="duration">How long the overlay stays after the trigger, in seconds.</param>
    public void ChangeMenuStateTriggerWithTransition(string trigger, string transition, float duration) =>
        StartRoutine(Change(trigger, transition, duration));

    private IEnumerator Change(string trigger, string transition, float duration)
    {
        transitionAnimator.SetBool(transition, true);
        yield return Wait.Seconds(SecondsToCover);
        gameStateAnimator.SetTrigger(trigger);
        yield return Wait.Seconds(duration);
        transitionAnimator.SetBool(transition, false);
    }
}
