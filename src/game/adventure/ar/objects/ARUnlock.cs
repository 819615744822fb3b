/*
 * Eases an object from its place in the scene towards a target transform, and returns it on
 * request. ChaseTarget hangs it under the target and sets the flag that Update obeys; Reset
 * reverses both. Start notes the parent that Reset goes back to, so it has to run before the first
 * chase.
 */
namespace WimoFramework.WimoGame;

/// <summary>Lets an object float to a spot in front of the camera, and puts it back.</summary>
public class ARUnlock : Component
{
    public Transform targetCameraTransform = null!;

    private SceneObject? originalParent;

    public bool chasingTarget { get; private set; }

    public Image spriteRenderer => field ??= Object.Get<Image>();

    public void ChaseTarget()
    {
        Object.SetParent(targetCameraTransform.Object, keepWorldPose: true);
        chasingTarget = true;
    }

    public void Reset()
    {
        Object.SetParent(originalParent, keepWorldPose: true);
        chasingTarget = false;
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (
            default,
            Quaternion.Identity,
            Vector3.One
        );
    }

    protected override void Start() => originalParent = Object.Parent;

    protected override void Update()
    {
        if (!chasingTarget)
            return;
        // The share is taken per frame and not scaled by time: at 0.1, the gap shrinks to 0.9
        // after one frame and 0.81 after two.
        var (target, share) = (targetCameraTransform, Maths.Clamp01(WimoGameConstants.TAG_FLOAT_TO_SCREEN_TIME));
        Transform.Position = Vector3.Lerp(Transform.Position, target.Position, share);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, target.Rotation, share);
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, target.LocalScale, share);
    }
}
