namespace WimoFramework.WimoGame;

/// <summary>Sits on the session origin, and finds the floor under a screen point for the placement view.</summary>
public sealed class ARActionController : Component
{
    /// <summary>Presses are cast from this camera while a usable object is selected.</summary>
    public Camera InteractionCamera = null!;
    public ARSpawnObjectsBaseView SpawnObjectsBaseView = null!;

    private readonly List<PlaneHit> hits = [];

    public PlaneRaycaster arRaycastManager { get; set; } = null!;
    public SessionOrigin arSessionOrigin { get; set; } = null!;
    public PlaneFinder arPlaneManager { get; set; } = null!;
    public CameraBackground arCameraBackground { get; set; } = null!;

    public bool RaycastARPlaneHit(Vector2 screenPoint)
    {
        var found = arRaycastManager.Raycast(screenPoint, hits);
        if (hits is [var first, ..])
            SpawnObjectsBaseView.ARPlaneHit(first.Position, first.Rotation);
        return found;
    }

    protected override void Start()
    {
        arRaycastManager = Object.Get<PlaneRaycaster>();
        arSessionOrigin = Object.Get<SessionOrigin>();
        arPlaneManager = Object.Get<PlaneFinder>();
        arCameraBackground = arSessionOrigin.Camera.Object.Get<CameraBackground>();
        arPlaneManager.Detects = PlaneKinds.Horizontal;
        SpawnObjectsBaseView.Object.Find<DriftmoorARAltarFinderView>()?.controller.ARController = this;
    }
}
