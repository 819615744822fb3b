/*
 * Runs the way out of an AR game and words its first tip. ExitARScene starts a routine that covers
 * the screen change with a transition, reports the result and then moves the menus on. The
 * signals, the session and the label must be set from outside before these methods run.
 */
namespace WimoFramework.WimoGame;

/// <summary>The view of an AR game: its first tip, and an exit that reports how it went.</summary>
public abstract class ARBaseGameView<TCanvasGroup, TModel, TController> : GameView<TCanvasGroup, TModel, TController>
    where TCanvasGroup : WimoCanvasGroup
    where TModel : GameModel
    where TController : GameController<TModel>
{
    public WimoDeviceSession deviceSession = null!;
    public Label firstCanvasBubbleText = null!;
    public TransitionSettings transitionSettings = null!;
    public float transitionWaitTime;
    public ARSceneCompletedSignal? ARSceneCompletedSignal;
    public SetMenuStateTriggerSignal? SetMenuStateTriggerSignal;

    public override string GameId => "";

    public virtual void ExitARScene(bool success) => StartRoutine(C_ExitARScene(success));

    /// <summary>
    /// With transitionWaitTime at 1, the report goes out after about 1 second and the menu trigger
    /// after about 1.1. The report comes first, so its listeners hear the result before the menu
    /// state is told to change.
    /// </summary>
    public virtual IEnumerator C_ExitARScene(bool success)
    {
        TransitionStartSignal.Dispatch(transitionSettings);
        yield return Wait.Seconds(transitionWaitTime);
        ARSceneCompletedSignal?.Dispatch(success);
        yield return Wait.Seconds(0.1f);
        // Sent whether or not the visit succeeded; only the report carries the result.
        SetMenuStateTriggerSignal?.Dispatch(MenuStateTrigger.Next);
    }

    /// <summary>
    /// Only the exact code US gets imperial units; any other value, null included, gets metric.
    /// </summary>
    public void InitializeBubble() =>
        firstCanvasBubbleText.Text = Localization.GetText(
            deviceSession.Country == "US" ? "ar_tip_arscene2_imperial" : "ar_tip_arscene2_metric"
        );
}
