/*
 * Copies the camera background into a texture and projects it onto the stage through a lens
 * matched to the AR camera. SetUp makes the texture and material, waits a second, then equips the
 * projector. Each LateUpdate refreshes the picture, the matrix and the field of view together, so
 * that they belong to the same frame. The ARActionController must sit on the same object.
 */
using System.Globalization;

namespace WimoFramework.WimoGame;

/// <summary>Throws the camera's picture back on the stage, so that a surface there can look like the real floor.</summary>
public sealed class AspectRatioTextureRenderer : Component
{
    public const string TextureName = "_RenderTexture";
    public const string MatrixName = "_ARMatrix";

    public Projector UserPerspectiveRenderProjecter = null!;
    public Shader materialShader = null!;

    private ARActionController ar_Controller = null!;

    public RenderTexture UserperspectiveRenderTexture { get; private set; } = null!;
    public Material ProjectedMAT { get; private set; } = null!;
    public double vFOV { get; private set; }
    public double aspectratio { get; private set; }

    private Camera ARCamera => ar_Controller.arSessionOrigin.Camera;

    public void UpdateTrueCameFOV()
    {
        ar_Controller.arCameraBackground.RenderInto(UserperspectiveRenderTexture);
        var projection = ARCamera.Projection;
        ProjectedMAT.Matrices[MatrixName] = ARCamera.View * projection;
        // M22 is the cotangent of half the vertical angle: 1 gives 90 degrees, and 1.732 gives
        // about 60.
        vFOV = 2 * Math.Atan(1.0 / projection.M22) * 180 / Math.PI;
    }

    /// <summary>
    /// The invariant culture reads "60.5" alike on every device. The value lasts only until the
    /// next LateUpdate.
    /// </summary>
    public void ChangeProjectorFOV(string fov) =>
        UserPerspectiveRenderProjecter.FieldOfView = float.Parse(fov, CultureInfo.InvariantCulture);

    /// <summary>
    /// M11 is M22 divided by the aspect ratio, so 2 over 1 gives 2.
    /// </summary>
    public void UpdateCameraAspectRatio() => aspectratio = (double)ARCamera.Projection.M22 / ARCamera.Projection.M11;

    protected override void Start() => StartRoutine(SetUp());

    /// <summary>Late, because the camera takes on the pose of its newest picture during the updates.</summary>
    protected override void LateUpdate()
    {
        UpdateTrueCameFOV();
        UserPerspectiveRenderProjecter.FieldOfView = (float)vFOV;
        UserPerspectiveRenderProjecter.AspectRatio = Camera.Aspect;
    }

    private IEnumerator SetUp()
    {
        ar_Controller = Object.Get<ARActionController>();
        // LateUpdate needs the texture and the material, so both are made before the wait.
        UserperspectiveRenderTexture = new RenderTexture(Display.Width, Display.Height);
        ProjectedMAT = new Material(materialShader) { Textures = { [TextureName] = UserperspectiveRenderTexture } };
        yield return Wait.Seconds(1);

        ar_Controller.arCameraBackground.RenderInto(UserperspectiveRenderTexture);
        var projector = UserPerspectiveRenderProjecter;
        // This and the field of view are starting values, which LateUpdate overwrites; the far
        // clip and the material are set only here.
        projector.AspectRatio = (float)aspectratio;
        projector.FieldOfView = ARCamera.FieldOfView!.Value;
        projector.FarClip = ARCamera.FarClip;
        projector.Material = ProjectedMAT;
    }
}
