/*
 * Lets signals drive the ship: one sails it in, one sends it away at once, and a newly entered
 * menu state sends it away when navigation has settled. OnRemove takes off the same listeners that
 * OnRegister added, so the signals stop calling this view.
 */
namespace WimoFramework.WimoGame;

/// <summary>Connects the ship to the signals that call it in and send it away.</summary>
public sealed class BoatTransitionMediator : Mediator
{
    [Inject]
    public ActivateBoatTransitionPano ActivateBoatTransitionPano { get; set; } = null!;

    [Inject]
    public ResumeTransitionPano ResumeTransitionPano { get; set; } = null!;

    [Inject]
    public ProcessNextMenuStateSignal ProcessNextMenuStateSignal { get; set; } = null!;

    [Inject]
    public BoatTrasition View { get; set; } = null!;

    public override void OnRegister()
    {
        ActivateBoatTransitionPano.AddListener(View.PlayAnim);
        ResumeTransitionPano.AddListener(View.ResumeAnim);
        ProcessNextMenuStateSignal.AddListener(OnStateEntered);
    }

    public override void OnRemove()
    {
        ActivateBoatTransitionPano.RemoveListener(View.PlayAnim);
        ResumeTransitionPano.RemoveListener(View.ResumeAnim);
        ProcessNextMenuStateSignal.RemoveListener(OnStateEntered);
    }

    /// <summary>
    /// Which state was entered does not matter. With no ship on screen, clearing its bool again
    /// changes nothing.
    /// </summary>
    private void OnStateEntered(BaseMenuState state) => View.ResumeWithSequence();
}
