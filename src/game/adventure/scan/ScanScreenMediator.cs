/*
 * Connects a scan view to the injected signals once its scene is there. A subclass names the view
 * type, and the base supplies the view and the scene name that both scans use.
 * RegisterSceneDependentSignals then fills in the view and closes the transition.
 */
namespace WimoFramework.WimoGame;

/// <summary>What the mediators of both scans share: they hand the view its signals and end the transition that led here.</summary>
public abstract class ScanScreenMediator<TView> : SceneMenuStateMediator
    where TView : WimoImageTargetScanView
{
    [Inject]
    public TView ScanView { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public TagScanCompletedSignal TagScanCompletedSignal { get; set; } = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    [Inject]
    public TransitionEndSignal TransitionEndSignal { get; set; } = null!;

    [Inject]
    public WimoDeviceSession wimoDeviceSession { get; set; } = null!;

    public override SceneMenuStateView View => ScanView;
    public override string SceneName => WimoScene.ARScan;

    /// <summary>
    /// The view gets its three signals before the transition ends, so whatever reacts to that end
    /// finds them in place.
    /// </summary>
    protected override void RegisterSceneDependentSignals()
    {
        WimoEventManager.SendARMomentEvent("AR_Tag_Scan_Scene");
        ScanView.setMenuStateTriggerSignal = SetMenuStateTriggerSignal;
        ScanView.TransitionStartSignal = TransitionStartSignal;
        ScanView.TagScanCompletedSignal = TagScanCompletedSignal;
        TransitionEndSignal.Dispatch();
    }
}
