namespace WimoFramework.WimoGame;

/// <summary>The tag scan: it holds what the box unlocks, and reports how the scan ended.</summary>
public class WimoImageTargetScanView : SceneMenuStateView
{
    private const float ReportDelay = 0.7f;

    public SetMenuStateTriggerSignal setMenuStateTriggerSignal = null!;
    public TransitionStartSignal TransitionStartSignal = null!;
    public TagScanCompletedSignal TagScanCompletedSignal = null!;
    public NormalScannerCanvas? normalScannerCanvas;
    public SceneObject? imageTargetCameraTarget;
    public TransitionSettings? transitionSettings;

    /// <summary>Builds what the box unlocks. The scene's own holds unless the session names another.</summary>
    public Func<SceneObject>? tagUnlockObject;

    public SceneObject? instantiatedTagUnlockObject;
    public TagUnlockable? tagUnlockableData;

    /// <summary>The box opens as soon as the tag is found.</summary>
    public bool isButterfly;

    private bool isReporting;

    public void SetupUnlock(Func<SceneObject>? unlockObject)
    {
        tagUnlockObject = unlockObject;
        if (unlockObject == null)
            return;
        instantiatedTagUnlockObject = Object.Spawn(unlockObject());
        tagUnlockableData = instantiatedTagUnlockObject.Get<TagUnlockable>();
        transitionSettings = new(tagUnlockableData.transitionProfile, tagUnlockableData.finishTransitionOnSceneLoad);
        tagUnlockableData.CamTarget = imageTargetCameraTarget;
    }

    public void ScanSuccessfull() => Report(true);

    public void Skip() => Report(false);

    public void BoxOpened() => tagUnlockableData?.ObjectUnlocked();

    public void HideARScanView() => normalScannerCanvas?.DisableUI();

    /// <summary>Once only, however often a child presses.</summary>
    private void Report(bool status)
    {
        if (isReporting)
            return;
        isReporting = true;
        if (transitionSettings?.transitionProfile != null)
            TransitionStartSignal.Dispatch(transitionSettings);
        this.After(
            ReportDelay,
            () =>
            {
                TagScanCompletedSignal.Dispatch(status);
                setMenuStateTriggerSignal.Dispatch(MenuStateTrigger.Next);
            }
        );
    }
}
