/*
 * Carries a game's request for a scan out, and the answer back. The view's MenuStateEnteredSignal
 * becomes the Scan trigger of the menu; TagScanCompletedSignal later arrives at TagFound, which
 * passes its status to the view. Both listeners live from OnRegister to OnRemove, and a derived
 * class supplies the view and may override TagFound.
 */
namespace WimoFramework.WimoGame;

/// <summary>Opens the tag scan for a <see cref="WimoGame.ScanView"/>, and brings it the result. A game derives its own.</summary>
public abstract class ScanMediator : Mediator
{
    [Inject]
    public GameModel gameModel { get; set; } = null!;

    [Inject]
    public TagScanCompletedSignal TagScanCompletedSignal { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public SelectWimoTagAnimationModeSignal SelectWimoTagAnimationModeSignal { get; set; } = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    [Inject]
    public TransitionEndSignal TransitionEndSignal { get; set; } = null!;

    public abstract ScanView ScanView { get; }

    public override void OnRegister()
    {
        ScanView.MenuStateEnteredSignal.AddListener(MenuStateEntered);
        TagScanCompletedSignal.AddListener(TagFound);
        // The view dispatches the transition signals itself, so it needs them before LoadScanScene
        // or TagScanComplete runs.
        ScanView.SelectWimoTagAnimationModeSignal = SelectWimoTagAnimationModeSignal;
        ScanView.TransitionStartSignal = TransitionStartSignal;
        ScanView.TransitionEndSignal = TransitionEndSignal;
    }

    public override void OnRemove()
    {
        ScanView.MenuStateEnteredSignal.RemoveListener(MenuStateEntered);
        TagScanCompletedSignal.RemoveListener(TagFound);
    }

    public void MenuStateEntered() => SetMenuStateTriggerSignal.Dispatch(MenuStateTrigger.Scan);

    public virtual void TagFound(bool status) => ScanView.TagScanComplete(status);
}
