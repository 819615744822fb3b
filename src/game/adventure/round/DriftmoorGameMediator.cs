/*
 * Passes the injected signals and the sound service on to the round's view and controller, which
 * are not injected themselves. This happens when the scene's signals are registered, and leaving
 * the scene stops the timing, the activity tracking and the looping sounds.
 */
namespace WimoFramework.WimoGame;

/// <summary>Connects a round to the menus, the sound and the transitions.</summary>
public sealed class DriftmoorGameMediator
    : GameMediator<DriftmoorGameView, DriftmoorCanvasGroup, DriftmoorGameModel, DriftmoorGameController>
{
    [Inject]
    public SetDoorsTransitionSignal SetDoorsTransitionSignal { get; set; } = null!;

    [Inject]
    public ActivateBoatTransitionPano activateBoatTrasitionPano { get; set; } = null!;

    [Inject]
    public ResumeTransitionPano resumeTransitionPano { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    public override string SceneName => WimoScene.Game;

    protected override void RegisterSceneDependentSignals()
    {
        base.RegisterSceneDependentSignals();
        GameView.activateBoatTrasitionPano = activateBoatTrasitionPano;
        GameView.resumeTransitionPano = resumeTransitionPano;
        // The scene's cheer plays its sound through this property, so it must be set before the
        // first minigame is won.
        GameView.controller.AudioServices = AudioServices;
        GameView.controller.SetDoorsTransitionSignal = SetDoorsTransitionSignal;
        GameView.controller.setMenuStateTriggerSignal = SetMenuStateTriggerSignal;
    }

    /// <summary>
    /// The base class is called last, after the controller's trackers and the sounds have been
    /// stopped.
    /// </summary>
    protected override void UnRegisterSceneDependentSignals()
    {
        // A round that is left half way must not go on being timed, or heard.
        GameView.controller.StopTrackingRoundDurationNoSend();
        GameView.controller.activityTracker.StopLMVSessionTracker();
        AudioServices.StopAllSFXLoops();
        base.UnRegisterSceneDependentSignals();
    }

    /// <summary>
    /// Has nothing to add, as the hand-over is done at registration.
    /// </summary>
    protected override void SetupSceneDependentMenu() { }
}
