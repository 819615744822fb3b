/*
 * Carries one raiding place through its cycle: EnableGremlin shows the picture for a type and
 * listens for the one gesture that suits it, and that gesture leads through Answer to
 * CompleteInteraction. This plays the exit and reports to GremlinRaid, which calls DisableGremlin
 * to stop the listening and start the leaving animation. Only DisabledAnimationFinished, called
 * when that animation ends, makes the place free again.
 */
using static WimoFramework.WimoGame.GremlinRaidObjectType;

namespace WimoFramework.WimoGame;

/// <summary>One place from which gremlins raid, with a picture and a way to go for each type of event.</summary>
public sealed class GremlinRaidObject : Component
{
    public const string Shown = "Enabled";
    private const float ShrinkSeconds = 0.8f;

    /// <summary>By type, as are the bursts.</summary>
    public List<SceneObject> gremlinGameObjects = [];
    public List<ParticleEmitter> gremlinParticles = [];
    public ParticleEmitter flickTrailParticle = null!;
    public GremlinRaid gremlinRaid = null!;
    public GremlinRaidEventTrigger gremlinRaidEventTrigger = null!;

    /// <summary>It stands on the left, and so is flicked to the right.</summary>
    public bool isLeft;

    private Animator _animator = null!;
    private CanvasGroup _canvasGroup = null!;
    private GremlinRaidObjectType _type;
    private bool _isActive;
    private Routine? _shrinkCoroutine;

    /// <summary>It is shown, or still on its way out.</summary>
    public bool isActive => _isActive;
    public GremlinRaidObjectType Type => _type;

    private SceneObject Shape => gremlinGameObjects[(int)Type];

    public void EnableGremlin(GremlinRaidObjectType type)
    {
        // Changes the order among siblings only. GremlinRaid's list keeps its own, so the place
        // that is spared shaking stays the same.
        Object.SiblingIndex = Object.Parent!.Children.Count - 1;
        (_type, _isActive) = (type, true);
        // The type is set by now, because the animator's graph reads it to choose the way of
        // arriving.
        _animator.SetBool(Shown, true);
        _canvasGroup.EnableInteraction(true);
        SetupGremlin();
    }

    public void SetupGremlin()
    {
        gremlinGameObjects.ForEach(picture => picture.SetActive(false));
        Shape.SetActive(true);
        // A flick or fall leaves the picture displaced, turned or shrunk. Physics is switched off
        // first, then the pose is reset, and a shrink still running is stopped before it can write
        // the scale again.
        Shape.Get<Body3D>().IsKinematic = true;
        var pose = Shape.Transform;
        (pose.AnchoredPosition, pose.LocalRotation, pose.Scale) = (default, Quaternion.Identity, 1);
        _shrinkCoroutine?.Stop();

        if (Type == TAP_EVENT)
            gremlinRaidEventTrigger.OnPointerDownGremlinEvent += OnPointerDown;
        else if (Type == FLICK_EVENT)
            gremlinRaidEventTrigger.OnBeginDragGremlinEvent += OnBeginDrag;
        else
            gremlinRaid.shakeDetector.WaitingForShake += OnShakeDetected;
    }

    public void OnPointerDown(PointerEvent eventData) => Answer(TAP_EVENT);

    public void OnBeginDrag(PointerEvent eventData) => Answer(FLICK_EVENT);

    public void OnShakeDetected() => Answer(SHAKE_EVENT);

    /// <summary>
    /// During the exit isActive is still true, so it is the removal of the handlers in
    /// DisableGremlin that keeps a second gesture from counting.
    /// </summary>
    public void CompleteInteraction()
    {
        if (!isActive)
            return;
        gremlinRaid.gremlinAttack.PlaySFX($"Gremlin_0{Dice.Range(1, 4)}");
        gremlinParticles[(int)Type].Play();
        if (Type == FLICK_EVENT)
            FlyOff();
        else if (Type == SHAKE_EVENT)
            Fall();
        gremlinRaid.CompletedEvent(this);
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so all three can go whatever the type,
    /// and a repeated call is harmless.
    /// </summary>
    public void DisableGremlin()
    {
        gremlinRaidEventTrigger.OnPointerDownGremlinEvent -= OnPointerDown;
        gremlinRaidEventTrigger.OnBeginDragGremlinEvent -= OnBeginDrag;
        gremlinRaid.shakeDetector.WaitingForShake -= OnShakeDetected;
        _animator.SetBool(Shown, false);
        _canvasGroup.EnableInteraction(false);
    }

    public void DisabledAnimationFinished()
    {
        _isActive = false;
        flickTrailParticle.EnableEmission(false);
    }

    /// <summary>
    /// Scales down evenly from the size at the start: with a duration of 0.8 and frames of 0.1
    /// seconds, the first step leaves 87.5 percent. The clamp makes the last step end at exactly
    /// zero.
    /// </summary>
    public static IEnumerator C_Shrink(SceneObject objectToShrink, float duration)
    {
        var start = objectToShrink.Transform.LocalScale;
        for (var progress = 0f; progress < 1; )
        {
            yield return Wait.EndOfFrame;
            progress += Time.Delta / duration;
            objectToShrink.Transform.LocalScale = start * MathF.Max(0, 1 - progress);
        }
    }

    protected override void Awake() => (_animator, _canvasGroup) = (Object.Get<Animator>(), Object.Get<CanvasGroup>());

    /// <summary>
    /// Frees the place by hand, without waiting for the leaving animation to report its end.
    /// </summary>
    protected override void OnDisable()
    {
        DisableGremlin();
        DisabledAnimationFinished();
    }

    private void Answer(GremlinRaidObjectType gesture)
    {
        if (Type == gesture)
            CompleteInteraction();
    }

    private void FlyOff()
    {
        // On the left the push is 5 to the right and 15 up, with a spin of -100; elsewhere the
        // sideways push and the spin change sign.
        var side = isLeft ? 1 : -1;
        flickTrailParticle.EnableEmission(true);
        Release(new(5 * side, 15, 0)).AngularVelocity = new(0, 0, -100 * side);
        _shrinkCoroutine = StartRoutine(C_Shrink(Shape, ShrinkSeconds));
    }

    private void Fall()
    {
        // Lets ShakeGremlin watch the height, so that the crash comes when the ground is reached.
        Shape.Get<ShakeGremlin>().enabledToTriggerParticle = true;
        Release(new(0, -10, 0));
    }

    private Body3D Release(Vector3 push)
    {
        var body = Shape.Get<Body3D>();
        body.IsKinematic = false;
        body.Velocity += push;
        return body;
    }
}
