/*
 * Moves the surprise box and counts the taps on it. A target's handler sets Perch and then calls
 * TargetWasFound or TargetWasLost, and Update glides the box towards the tag or the camera target
 * accordingly. Tapped drives the animator until the box bursts, and the burst clip then calls
 * BoxOpened to pass the news to the scan view.
 */
namespace WimoFramework.WimoGame;

/// <summary>The surprise box. It sits on its tag, comes to the camera while the tag is out of view, and bursts when tapped.</summary>
public sealed class WimoBox : Component
{
    public SceneObject? trackerCameraTarget;
    public WimoImageTargetScanView ScanView = null!;
    public NormalScannerCanvas scannerCanvas = null!;
    public float lerpSpeed = 4;
    public int numberOfTapsToOpen = 3;
    public Image boxMat = null!;
    public List<Sprite> boxTextures = [];
    public bool targetIsLost;
    public Vector3 originPosition;
    public Quaternion originRotation;
    public int currentTaps;
    public bool boxHasExploded;

    public Animator Animator => field ??= Object.Get<Animator>();

    /// <summary>The tag that it last appeared on. Its resting pose goes with it, as a tag in a hand moves.</summary>
    public ImageTarget? Perch { get; set; }

    public void TargetWasFound(string trackableName)
    {
        scannerCanvas.Animator.SetTrigger("Next");
        if (ScanView.isButterfly)
        {
            BoxOpened();
            Animator.SetTrigger("Butterfly");
        }
        // The box starts from the camera's target on each find, and Update then carries it down to
        // the tag.
        if (trackerCameraTarget?.Transform is { } target)
            (Transform.Position, Transform.Rotation) = (target.Position, target.Rotation);
        targetIsLost = false;
    }

    public void TargetWasLost(string trackableName) => targetIsLost = true;

    public void Tapped()
    {
        if (boxHasExploded)
            return;
        currentTaps++;
        Animator.SetTrigger("LightShake");
        // With three pictures, taps 1, 2 and 3 show entries 0, 1 and 2. The cap keeps the last
        // picture if numberOfTapsToOpen is raised above the number of pictures.
        boxMat.Sprite = boxTextures[Math.Min(currentTaps, boxTextures.Count) - 1];
        boxHasExploded = currentTaps >= numberOfTapsToOpen;
        if (boxHasExploded)
            Animator.SetTrigger("Burst");
    }

    public void BoxOpened() => ScanView.BoxOpened();

    protected override void Awake()
    {
        (originPosition, originRotation) = (Transform.Position, Transform.Rotation);
        boxMat.Sprite = boxTextures[0];
        trackerCameraTarget ??= Scenes.Find(ScanRig.CameraTargetName);
    }

    protected override void Update()
    {
        if (Perch?.Transform is { } tag)
            (originPosition, originRotation) = (tag.Position, tag.Rotation * Maths.Euler(90, 0, 0));
        var (position, rotation) =
            targetIsLost && trackerCameraTarget?.Transform is { } target
                ? (target.Position, target.Rotation)
                : (originPosition, originRotation);
        // At speed 4 a frame of 0.02 seconds covers 8% of the remaining way. Clamping makes a
        // frame of 0.25 seconds or longer land exactly on the goal instead of overshooting it.
        var t = Maths.Clamp01(lerpSpeed * Time.Delta);
        Transform.Position = Vector3.Lerp(Transform.Position, position, t);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, rotation, t);
    }
}
