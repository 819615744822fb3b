namespace WimoFramework.WimoGame;

/// <summary>The controller of an AR game: it keeps the photo, and turns presses into hits on the stage.</summary>
public abstract class ARBaseGameController<TModel> : GameController<TModel>, IPressHandler
    where TModel : GameModel
{
    private const float LongestRay = 100;

    public Sprite? savedScreenshotSprite;
    public string? screenshotDataPath;
    public ARActionController? ARController;
    public bool usableObjectSelected;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (ARController == null)
            return;
        var camera = usableObjectSelected ? ARController.InteractionCamera : ARController.arSessionOrigin.Camera;
        var ray = camera.ScreenPointToRay(pointer.Position);
        if (Physics3D.Raycast(ray, LongestRay) is { Collider.IsTrigger: false } hit)
            CastHitObject(pointer, hit, ray);
    }

    protected abstract void CastHitObject(PointerEvent eventData, RayHit hit, Ray ray);
}
