/*
 * Holds the erase prompt and links it to the device reset. Closing with Confirmed raises the
 * view's own signal, which the mediator passes on to ResetDeviceSignal; any other value only
 * closes the prompt.
 */
namespace WimoFramework.WimoGame;

/// <summary>The prompt that asks before all data is erased.</summary>
public sealed class ResetAlertsView : View
{
    public const string ENABLE = "Enabled";
    public const int Declined = 0;
    public const int Confirmed = 1;

    public Animator alertAnimator = null!;

    public Signal ResetPlayerSignal { get; } = new();

    public void OpenPrompt() => alertAnimator.SetBool(ENABLE, true);

    public void ClosePrompt(int value)
    {
        // The erase signal goes out before the animator is told to close the prompt.
        if (value == Confirmed)
            EraseModel();
        alertAnimator.SetBool(ENABLE, false);
    }

    public void EraseModel() => ResetPlayerSignal.Dispatch();
}

/// <summary>Has the device reset when the prompt is confirmed.</summary>
public sealed class ResetAlertsMediator : Mediator
{
    [Inject]
    public ResetAlertsView View { get; set; } = null!;

    [Inject]
    public ResetDeviceSignal ResetDeviceSignal { get; set; } = null!;

    /// <summary>
    /// Delegates for the same method and target compare equal, so OnRemove can name Dispatch again
    /// to detach it.
    /// </summary>
    public override void OnRegister() => View.ResetPlayerSignal.AddListener(ResetDeviceSignal.Dispatch);

    public override void OnRemove() => View.ResetPlayerSignal.RemoveListener(ResetDeviceSignal.Dispatch);
}
