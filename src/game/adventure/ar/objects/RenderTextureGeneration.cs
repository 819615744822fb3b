namespace WimoFramework.WimoGame;

/// <summary>Makes a material show what a second camera sees.</summary>
public sealed class RenderTextureGeneration : Component
{
    private const int Side = 1024;

    public Material ObjectMaterial = null!;
    public Camera ObjectCam = null!;

    public RenderTexture? renderTexture { get; private set; }

    protected override void Start() =>
        ObjectMaterial.Textures["_MainTex"] = ObjectCam.Target = renderTexture = new RenderTexture(Side, Side);
}
