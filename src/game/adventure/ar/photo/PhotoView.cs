/*
 * Fills a photo panel anew each time it is entered. Awake hooks OnEnter to the canvas group, and
 * OnEnter takes the photo from the controller and the chosen pair from the session. A subclass
 * that overrides either method has to call the base.
 */
namespace WimoFramework.WimoGame;

/// <summary>A panel that shows the last photo with the family's pair drawn over it.</summary>
public abstract class PhotoView : Component
{
    public ARSceneCanvasGroup group = null!;
    public ARSceneGameController controller = null!;
    public Image backgroundPhotoImage = null!;

    /// <summary>Whatever must not be in the picture.</summary>
    public CanvasGroup hudCanvasGroup = null!;
    public List<CharacterImage> parentCharacterImages = [];
    public List<CharacterImage> childrenCharacterImages = [];

    protected override void Awake() => group.onCanvasGroupEnterSuscribers += OnEnter;

    protected virtual void OnEnter()
    {
        backgroundPhotoImage.Sprite = controller.savedScreenshotSprite;
        ShowOnly(parentCharacterImages, (CharacterType)controller.WimoDeviceSession.ParentSelected);
        ShowOnly(childrenCharacterImages, (CharacterType)controller.WimoDeviceSession.ChildSelected);
    }

    private static void ShowOnly(List<CharacterImage> overlays, CharacterType chosen)
    {
        // All are hidden first, so an earlier choice can't linger; if no overlay matches, none is
        // shown.
        overlays.ForEach(overlay => overlay.Object.SetActive(false));
        overlays.Find(overlay => overlay.characterType == chosen)?.Object.SetActive(true);
    }
}
