namespace WimoFramework.WimoGame;

/// <summary>What comes out of a tag's box. The scan screen makes it as its own child.</summary>
public abstract class TagUnlockable : Component
{
    public const string ACTIVE = "Active";
    public const float COMPLETE_WAITTIME = 0.25f;

    /// <summary>Set by the scan screen.</summary>
    public SceneObject? CamTarget;

    /// <summary>Played after the unlock.</summary>
    public TransitionProfile? transitionProfile;
    public bool finishTransitionOnSceneLoad;
    public bool hasCustomUI;
    public Label? tagColourText;

    protected ImageTrackerBehaviour? trackerBehaviour;
    protected WimoImageTargetScanView? tagScanView;

    public abstract void ObjectUnlocked();

    public virtual void FinishUnlock() => tagScanView?.ScanSuccessfull();

    protected override void OnEnable()
    {
        trackerBehaviour = Scenes.Find<ImageTrackerBehaviour>();
        tagScanView = Object.Parent?.Find<WimoImageTargetScanView>();
    }
}
