/*
 * Turns the outcome of saving a photo into a bubble with words, an icon and a sound. From Awake to
 * OnDestroy it listens to ScreenshotManager, leaves the path in the controller, or null after a
 * failure, and passes the news to Tell.
 */
namespace WimoFramework.WimoGame;

/// <summary>Tells the family what became of their photo. It must wake before the photo is saved.</summary>
public sealed class PhotoNews(ARSceneGameController controller, SceneObject bubble) : Component
{
    private readonly Label words = bubble.FindInChildren<Label>(includeInactive: true)!;
    private readonly Image icon = bubble.FindInChildren<Image>(includeInactive: true)!;

    public void Tell(string key, bool isGood)
    {
        words.Text = Localization.GetText(key);
        icon.Sprite = isGood ? "ar/album" : "ar/album-failed";
        // Switching off first makes a bubble that is still showing appear afresh.
        bubble.SetActive(false);
        bubble.SetActive(true);
        controller.AudioServices.PlaySFX(isGood ? "SFX_Sparkle" : "SFX_Fail");
    }

    protected override void Awake() => ScreenshotManager.OnScreenshotSaved += OnSaved;

    /// <summary>
    /// The event is static, and would otherwise keep calling this object after its scene is gone.
    /// </summary>
    protected override void OnDestroy() => ScreenshotManager.OnScreenshotSaved -= OnSaved;

    private void OnSaved(string result)
    {
        var saved = ScreenshotManager.Succeeded(result);
        controller.screenshotDataPath = saved ? result : null;
        Tell(saved ? "ar_photo_saved" : "ar_photo_not_saved", saved);
    }
}
