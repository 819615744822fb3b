/*
 * Links the view beside the menu graph to the rest of the shell. The view's signal is heard from
 * OnRegister to OnRemove, and each state it reports is dispatched onwards before the animator's
 * triggers are reset.
 */
namespace WimoFramework.WimoGame;

/// <summary>Hands each entered state on for processing, and clears the triggers that were left over.</summary>
public sealed class MenuStateMachineMediator : Mediator
{
    private WimoAnimator stateMachine = null!;

    [Inject]
    public MenuStateMachineView View { get; set; } = null!;

    [Inject]
    public ProcessNextMenuStateSignal ProcessNextMenuStateSignal { get; set; } = null!;

    public override void OnRegister()
    {
        View.MenuStateEnteredSignal.AddListener(OnMenuStateEntered);
        stateMachine = Object.Get<WimoAnimator>();
    }

    public override void OnRemove()
    {
        View.MenuStateEnteredSignal.RemoveListener(OnMenuStateEntered);
        stateMachine.ResetAllTriggers();
    }

    private void OnMenuStateEntered(BaseMenuState menuState)
    {
        ProcessNextMenuStateSignal.Dispatch(menuState);
        // Comes after the dispatch, so triggers that listeners fire during it are dropped too and
        // cannot move the graph on from the new state.
        stateMachine.ResetAllTriggers();
    }
}
