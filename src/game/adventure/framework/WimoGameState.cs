/*
 * Ties the states of a game's animator graph to the panels that GameView.Start has gathered by
 * name. Entering a state looks its panel up, switches it on, fades it in and tells its
 * subscribers; leaving tells them first, then fades the panel out and switches it off at the end.
 * The lookup needs GameView.Start to have run, or no panel is found.
 */
namespace WimoFramework.WimoGame;

/// <summary>Sits on a state of a game scene's graph, and shows that state's panel for as long as it lasts.</summary>
public abstract class WimoGameState<TView, TCanvasGroup, TModel, TController> : StateBehaviour
    where TView : GameView<TCanvasGroup, TModel, TController>
    where TCanvasGroup : WimoCanvasGroup
    where TModel : GameModel
    where TController : GameController<TModel>
{
    protected TCanvasGroup? currentCanvasGroup;
    protected TCanvasGroup? previousCanvasGroup;
    protected TView logic = null!;

    public abstract string currentState { get; }

    public override void OnStateEnter(Animator animator)
    {
        logic ??= animator.Object.Get<TView>();
        logic.currentGameState = currentState;
        if (logic.statesToWimoCanvasGroups.TryGetValue(currentState, out var panel))
            currentCanvasGroup = panel;
        else
            Log.Error("Key not found in GameLogic Dictionary.");

        // Null here means that no panel was ever found for this state; the exit then has nothing
        // to do either.
        if (currentCanvasGroup is not { } shown)
        {
            Log.Error("Canvas Group is null");
            return;
        }

        // The fade-out of a visit that has only just ended must not hide this one.
        FadeBehaviour.CancelAll(shown.Object);
        shown.Object.SetActive(true);
        shown.canvasGroup.FadeAlphaTo(1, shown.entryFadeDuration, shown.entryDelay);
        shown.canvasGroup.EnableInteraction(true);
        shown.CanvasGroupIsActive();
    }

    public override void OnStateExit(Animator animator)
    {
        if (currentCanvasGroup is not { } left)
            return;
        left.CanvasGroupIsNotActive();
        // Set before the fade starts, because the callback at the fade's end switches off whatever
        // this field holds.
        previousCanvasGroup = left;
        FadeBehaviour.CancelAll(left.Object);
        left.canvasGroup.FadeAlphaTo(0, left.exitFadeDuration, left.exitDelay, DisablePreviousCanvasGroup);
        left.canvasGroup.EnableInteraction(false);
    }

    private void DisablePreviousCanvasGroup() => previousCanvasGroup?.Object.SetActive(false);
}
