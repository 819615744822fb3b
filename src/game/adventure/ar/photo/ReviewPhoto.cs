/*
 * Saves the reviewed photo by capturing the screen while the HUD is hidden, then moves the scene's
 * graph on. TakeScreenshot runs Save as a routine, which is stopped by a second call or by leaving
 * the panel.
 */
namespace WimoFramework.WimoGame;

/// <summary>Shows the photo just taken, and saves it to the album as it is seen.</summary>
public sealed class ReviewPhoto : PhotoView
{
    public string screenshotFilename = "wdm_photo";
    public string albumName = "Wimo Driftmoor Photos";
    public string fileExt = "png";

    private Routine? takeScreenshotCoroutine;

    public void TakeScreenshot()
    {
        takeScreenshotCoroutine?.Stop();
        takeScreenshotCoroutine = StartRoutine(Save());
    }

    protected override void Awake()
    {
        base.Awake();
        group.onCanvasGroupExitSuscribers += () => takeScreenshotCoroutine?.Stop();
    }

    protected override void OnEnter()
    {
        // Leaving the panel in the middle of a save stops the routine with the HUD still at 0.
        hudCanvasGroup.Alpha = 1;
        base.OnEnter();
    }

    private IEnumerator Save()
    {
        hudCanvasGroup.Alpha = 0;
        // Lets a frame without the HUD be drawn before the capture.
        yield return Wait.Seconds(0.1f);
        ScreenshotManager.SaveScreenshot(screenshotFilename, albumName, fileExt);
        yield return Wait.Seconds(0.2f);
        hudCanvasGroup.Alpha = 1;
        group.gameStateAnimator.SetTrigger(ARParameter.Next);
    }
}
