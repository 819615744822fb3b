namespace WimoFramework.WimoGame;

/// <summary>Keeps the tracker's camera from being taken for the main one, and its picture on a chosen layer.</summary>
public sealed class ForceImageTargetBackgroundLayer : Component
{
    public string layerName = "";
    public Camera? imageTargetCamera;

    private CameraFeed? backgroundPlane;

    protected override void Start()
    {
        if (imageTargetCamera?.Object is { Tag: Camera.MainTag } camera)
            camera.Tag = SceneObject.Untagged;
    }

    protected override void Update()
    {
        if (backgroundPlane is not { IsDestroyed: false })
            backgroundPlane = Scenes.Find<CameraFeed>();
        else if (layerName != "")
            backgroundPlane.Object.Layer = layerName;
    }
}
