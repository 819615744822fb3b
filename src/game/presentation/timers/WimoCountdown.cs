/*
 * Counts whole steps down to zero in a label and raises an event at the end. InitializeCountdown
 * sets the length and shows it, then StartCountdown runs the routine that writes each lower
 * number.
 */
namespace WimoFramework.WimoGame;

public delegate void countdownEventDelegate();

/// <summary>Counts a number down in a label, with an animation for each step and one for the end.</summary>
public sealed class WimoCountdown : Component
{
    public int countdownStart;
    public float countdownStepDuration = 1;
    public Label countdownText = null!;
    public bool hasAnimations;
    public Animator? countdownAnimator;
    public string countdownTriggerText = "";
    public string countdownExitTriggerText = "";

    private bool hasCountdownStarted;

    public event countdownEventDelegate? OnCountdownComplete;

    public void InitializeCountdown(int length, float stepDuration)
    {
        (countdownStart, countdownStepDuration) = (length, stepDuration);
        countdownText.Text = $"{length}";
    }

    public void StartCountdown()
    {
        // A second start during a count is ignored, so two routines never write to the same label.
        if (hasCountdownStarted)
            return;
        hasCountdownStarted = true;
        StartRoutine(Count());
    }

    public bool HasCountdownStarted() => hasCountdownStarted;

    private IEnumerator Count()
    {
        // Starts one below the length, which the label already shows. A length of 3 writes 2, 1
        // and 0, each held for one step, so completion comes after three steps.
        for (var currentCountdownNumber = countdownStart - 1; currentCountdownNumber >= 0; currentCountdownNumber--)
        {
            countdownText.Text = $"{currentCountdownNumber}";
            Animate(countdownTriggerText);
            yield return Wait.Seconds(countdownStepDuration);
        }
        Animate(countdownExitTriggerText);
        OnCountdownComplete?.Invoke();
        hasCountdownStarted = false;
    }

    private void Animate(string trigger)
    {
        if (hasAnimations && trigger != "")
            countdownAnimator?.SetTrigger(trigger);
    }
}
