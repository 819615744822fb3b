/*
 * Drives placement frame by frame: a ray through the middle of the screen sets a target pose, the
 * marker glides towards it, and a tap turns it into a spawned object. UpdatePlacement asks the
 * ARActionController for the ray, which answers a hit through ARPlaneHit; a miss goes to
 * RaycastFailed. SpawnObject then sets spawnedArtifact, which ends the search. The graph in
 * arSceneGameState is kept informed through FoundPlane and Next.
 */
namespace WimoFramework.WimoGame;

/// <summary>Slides a marker over the floor under the middle of the screen, until a tap puts an object there.</summary>
public class ARSpawnObjectsBaseView : View
{
    public const string Spawn = nameof(Spawn);

    public readonly List<SceneObject> spawnedObjects = [];
    public ARTargetSpawnObject? ARTargetSpawnObjectInstance;

    /// <summary>Inactive objects of the scene, by spawn index.</summary>
    public SceneObject[] ARObjectTemplates = [];

    /// <summary>Builds an entry of <see cref="ARObjectTemplates"/> afresh, for when that can no longer be used.</summary>
    public Func<int, SceneObject> CopyOfTemplate = null!;
    public SceneObject objectPivot = null!;
    public Animator arSceneGameState = null!;

    /// <summary>Metres in front of the camera at which the marker waits for a floor.</summary>
    public float InvalidPositionCameraOffset;
    public Vector3 InvalidARTargetTargetRotationOffset;
    public Vector3 artifactRotationSpawnOffset;
    public float LerpSpeedMultiplier = 4;
    public float delayBeforeArtifactCanBePlaced = 5;
    public float resizeSize = 1;

    /// <summary>Spawns at once, without waiting for a floor or a tap.</summary>
    public bool ARPos;
    public AudioServices AudioServices = null!;

    protected ARActionController? ARController;
    protected Vector3 ARTargetTargetPosition;
    protected Quaternion ARTargetTargetRotation;
    protected Animator? artifactObjectAnimator;

    public bool spawnedArtifact { get; private set; }
    public bool placedObject { get; protected set; }
    /// <summary>
    /// Seconds left before a tap counts. This class only sets and tests it; a subclass has to count
    /// it down in UpdatePlacement, as DriftmoorARAltarFinderView does.
    /// </summary>
    public float currentDelayBeforeArtifactCanBePlaced { get; protected set; }

    private ARTargetSpawnObject Marker => ARTargetSpawnObjectInstance!;

    private Camera? ARCamera => ARController?.arSessionOrigin.Camera;

    public virtual void StartPlacement()
    {
        ARController = Scenes.Find<ARActionController>();
        placedObject = false;
        currentDelayBeforeArtifactCanBePlaced = delayBeforeArtifactCanBePlaced;
    }

    public virtual void UpdatePlacement()
    {
        // The session origin may appear late or be destroyed, so the search for it is repeated
        // each frame until the object is placed; each retry also restarts the delay.
        if (ARController is null or { IsDestroyed: true })
        {
            if (!placedObject)
                StartPlacement();
            return;
        }
        if (spawnedArtifact)
            return;

        if (!ARController.RaycastARPlaneHit(Display.Current.Size / 2))
            RaycastFailed();
        // At 60 frames a second and a multiplier of 4, the share is about 0.067 a frame. The clamp
        // matters from a frame of 0.25 seconds, where the marker lands on its target instead of
        // passing it.
        var (marker, share) = (Marker.Transform, Maths.Clamp01(LerpSpeedMultiplier * Time.Delta));
        marker.Position = Vector3.Lerp(marker.Position, ARTargetTargetPosition, share);
        marker.Rotation = Quaternion.Lerp(marker.Rotation, ARTargetTargetRotation, share);

        // The delay has run out only at zero or below, and the marker must lie on a floor; ARPos
        // skips all three conditions.
        if (ARPos || (Input.PointerWentDown && Marker.GetValidState() && currentDelayBeforeArtifactCanBePlaced <= 0))
        {
            ARController.arSessionOrigin.Transform.LocalScale *= resizeSize;
            SpawnObject(0);
        }
    }

    /// <summary>The marker takes on the plane's tilt, and the camera's heading.</summary>
    public void ARPlaneHit(Vector3 position, Quaternion rotation)
    {
        ShowFloor(true);
        var tilt = rotation.EulerAngles();
        ARTargetTargetPosition = position;
        // With a plane at (0, 30, 0) and a camera heading of 90, the result is (0, 90, 0): the
        // plane's own heading is dropped.
        ARTargetTargetRotation = Maths.Euler(tilt.X, ARCamera!.Transform.Rotation.EulerAngles().Y, tilt.Z);
    }

    public void RaycastFailed()
    {
        // The marker or the camera may already be destroyed while a scene closes; the last target
        // pose then stays as it is.
        if (ARTargetSpawnObjectInstance is not { IsDestroyed: false } || ARCamera is not { IsDestroyed: false } camera)
            return;
        ShowFloor(false);
        ARTargetTargetPosition = camera.Transform.Position + camera.Transform.Forward * InvalidPositionCameraOffset;
        ARTargetTargetRotation = camera.Transform.Rotation * Turn(InvalidARTargetTargetRotationOffset);
    }

    public virtual void SpawnObject(int index)
    {
        spawnedArtifact = true;
        Marker.Hide();
        // The waiting template itself is used, not a copy, so destroying the spawned object uses
        // it up. The next spawn at that index then has to build a new one.
        var spawned = ARObjectTemplates[index] is { IsDestroyed: false } waiting ? waiting : CopyOfTemplate(index);
        spawned.SetParent(objectPivot);
        // The world pose is set after the change of parent, so the pivot's own pose does not shift
        // the object.
        spawned.Transform.Position = Marker.Transform.Position;
        // Multiplied on the right, the offset turns about the marker's own axes.
        spawned.Transform.Rotation = Marker.Transform.Rotation * Turn(artifactRotationSpawnOffset);
        spawned.SetActive(true);
        spawnedObjects.Add(spawned);

        artifactObjectAnimator = spawned.Find<Animator>();
        artifactObjectAnimator?.SetTrigger(Spawn);
        arSceneGameState.SetTrigger(ARParameter.Next);
        // The delay starts over, so that the tap that spawned the object is not soon followed by
        // one that acts on it.
        currentDelayBeforeArtifactCanBePlaced = delayBeforeArtifactCanBePlaced;
    }

    protected override void Start() => StartPlacement();

    protected override void Update() => UpdatePlacement();

    private static Quaternion Turn(Vector3 degrees) => Maths.Euler(degrees.X, degrees.Y, degrees.Z);

    private void ShowFloor(bool found)
    {
        Marker.SetValidState(found);
        arSceneGameState.SetBool(ARParameter.FoundPlane, found);
    }
}

/// <summary>A base for the mediator of a placement view.</summary>
public abstract class ARSpawnObjectsBaseMediator : Mediator
{
    [Inject]
    public WimoDeviceSession deviceSession { get; set; } = null!;

    public ARSpawnObjectsBaseView ARSpawnObjectsBase { get; protected set; } = null!;

    /// <summary>
    /// SetView is where a subclass assigns ARSpawnObjectsBase, which is null until then.
    /// </summary>
    public override void OnRegister() => SetView();

    public abstract void SetView();
}
