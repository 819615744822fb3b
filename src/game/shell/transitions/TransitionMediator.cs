/*
 * Links the TransitionView to the start and end signals and to menu state changes. A cover goes up
 * on request and comes down on the end signal, which the view itself also sends.
 */
namespace WimoFramework.WimoGame;

/// <summary>Connects the transitions to the signals that start and end them.</summary>
public sealed class TransitionMediator : Mediator
{
    [Inject]
    public TransitionView TransitionView { get; set; } = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    [Inject]
    public TransitionEndSignal TransitionEndSignal { get; set; } = null!;

    [Inject]
    public ProcessNextMenuStateSignal ProcessNextMenuStateSignal { get; set; } = null!;

    public override void OnRegister()
    {
        TransitionStartSignal.AddListener(TransitionView.StartTransition);
        TransitionEndSignal.AddListener(TransitionView.FinishTransition);
        ProcessNextMenuStateSignal.AddListener(OnStateEntered);
        // The view dispatches the end signal after a scene load or settled navigation, and
        // EndTransitionOnWimoCanvasGroupEnter reaches it through the view. Until it is set here,
        // those dispatches are skipped.
        TransitionView.TransitionStartSignal = TransitionStartSignal;
        TransitionView.TransitionEndSignal = TransitionEndSignal;
    }

    public override void OnRemove()
    {
        TransitionStartSignal.RemoveListener(TransitionView.StartTransition);
        TransitionEndSignal.RemoveListener(TransitionView.FinishTransition);
        ProcessNextMenuStateSignal.RemoveListener(OnStateEntered);
    }

    /// <summary>
    /// With no active transition, this only stops an ending that is still waiting.
    /// </summary>
    private void OnStateEntered(BaseMenuState state) => TransitionView.EndWithSequence();
}
