namespace WimoFramework.WimoGame;

/// <summary>Raises the island's altar with one tap, and sets its artifact down with a second.</summary>
public sealed class DriftmoorARAltarFinderView : ARSpawnObjectsBaseView
{
    public const string PlaceArtifact = nameof(PlaceArtifact);

    public Image islandArtifactAltarCanvasImage = null!;
    public CanvasGroup restoredArtifactCanvasGroup = null!;
    public ARSceneGameController controller = null!;

    public override void UpdatePlacement()
    {
        if (Input.PointerWentDown && spawnedArtifact && currentDelayBeforeArtifactCanBePlaced <= 0 && !placedObject)
        {
            placedObject = true;
            arSceneGameState.SetTrigger(ARParameter.Next);
            artifactObjectAnimator?.SetTrigger(PlaceArtifact);
        }

        if (
            !placedObject
            && currentDelayBeforeArtifactCanBePlaced > 0
            && (currentDelayBeforeArtifactCanBePlaced -= Time.Delta) <= 0
        )
        {
            // A spawn in this same frame would fire the trigger again, and the graph would stay a state behind for good.
            arSceneGameState.SetTrigger(ARParameter.Next);
            return;
        }
        base.UpdatePlacement();
    }

    /// <summary>Whatever the index, it is the visit's own island.</summary>
    public override void SpawnObject(int index)
    {
        islandArtifactAltarCanvasImage.Sprite = IslandDatabase.Instance.GetIslandArtifactSprite(controller.Island);
        base.SpawnObject(controller.Island);
        AudioServices.PlaySFXWhileFadingActiveBGM("SFX_ARAltarSpawn", 0);
    }

    public void ShowRestoredCanvasGroup() =>
        restoredArtifactCanvasGroup.FadeAlphaTo(
            1,
            0.2f,
            0,
            () =>
            {
                restoredArtifactCanvasGroup.EnableInteraction(true);
                AudioServices.PlaySFXWhileFadingActiveBGM("SFX_ArtifactFound", 0);
            }
        );
}

/// <summary>Opens the doors on the AR scene, and notes the visit for the island map.</summary>
public sealed class DriftmoorARAltarFinderMediator : Mediator
{
    private const float SecondsBehindDoors = 3;

    [Inject]
    public WimoDeviceSession deviceSession { get; set; } = null!;

    [Inject]
    public DriftmoorARAltarFinderView DriftmoorARAltarFinderView { get; set; } = null!;

    [Inject]
    public AudioServices AudioServices { get; set; } = null!;

    [Inject]
    public SetDoorsTransitionSignal SetDoorsTransitionSignal { get; set; } = null!;

    public override void OnRegister()
    {
        this.After(SecondsBehindDoors, () => SetDoorsTransitionSignal.Dispatch(false));
        DriftmoorARAltarFinderView.AudioServices = AudioServices;
        deviceSession.fromARsceen = true;
    }
}
