/*
 * Runs the viewfinder panel, from the hint to turn the phone to the finished picture. Entering
 * resets the HUD, the hint and the camera; Update then follows how the phone is held.
 * SavePhotoToSprite starts Shoot, which leaves the picture in the controller and fires Next.
 */
namespace WimoFramework.WimoGame;

/// <summary>The viewfinder: it turns the screen sideways, and photographs what the AR camera sees.</summary>
public sealed class TakePhoto : Component
{
    private const float FadeSeconds = 0.2f;

    public ARSceneCanvasGroup canvasGroup = null!;
    public ARSceneGameController controller = null!;
    public CanvasGroup cameraHUDCanvasGroup = null!;
    public CanvasGroup rotateIndicatorGroup = null!;

    private Camera _camera = null!;
    private Routine? savePhotoCoroutine;

    /// <summary>The hint to turn the phone is showing.</summary>
    private bool isfadeing = true;

    public void SavePhotoToSprite()
    {
        savePhotoCoroutine?.Stop();
        savePhotoCoroutine = StartRoutine(Shoot());
    }

    protected override void Awake()
    {
        canvasGroup.onCanvasGroupEnterSuscribers += OnEnter;
        canvasGroup.onCanvasGroupExitSuscribers += () => savePhotoCoroutine?.Stop();
    }

    protected override void Update()
    {
        var held = Display.Current.DeviceOrientation;
        var sideways = held is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        // Work is needed only when both are equal: sideways with the hint showing hides it, and
        // not sideways with the hint hidden brings it back.
        if (sideways != isfadeing)
            return;
        // Turning the phone upright again brings back the hint but leaves the screen in its last
        // landscape orientation.
        if (sideways)
            Display.Orientation = held;
        ShowRotateHint(!sideways);
    }

    private void OnEnter()
    {
        cameraHUDCanvasGroup.Alpha = 1;
        cameraHUDCanvasGroup.EnableInteraction(true);
        ShowRotateHint(true);
        Display.Orientation = ScreenOrientation.LandscapeLeft;
        _camera = controller.ARController!.arSessionOrigin.Camera;
    }

    private void ShowRotateHint(bool shown)
    {
        // A fade still running towards the other alpha would compete with the new one.
        FadeBehaviour.CancelAll(rotateIndicatorGroup.Object);
        rotateIndicatorGroup.FadeAlphaTo(shown ? 1 : 0, FadeSeconds);
        isfadeing = shown;
    }

    private IEnumerator Shoot()
    {
        cameraHUDCanvasGroup.Alpha = 0;
        yield return Wait.Seconds(0.2f);
        var photo = _camera.RenderLater();
        World.Track(photo);
        yield return Wait.Seconds(0.2f);
        // The render may take longer than the wait above, and its result is read next.
        yield return photo;
        // Set before Next fires, because the photo panels read this sprite when they are entered.
        controller.savedScreenshotSprite = photo.Result;
        cameraHUDCanvasGroup.Alpha = 1;
        canvasGroup.gameStateAnimator.SetTrigger(ARParameter.Next);
    }
}
