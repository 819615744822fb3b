using SkiaSharp;

namespace Wimo.Engine;

/// <summary>
/// Turns screen points into world points and back. Without a field of view it is the flat view that canvases are seen
/// through; with one it looks along its object's forward axis, in perspective.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private const float Near = 0.05f;

    /// <summary>The first active camera whose object has the main tag.</summary>
    public static Camera? Main => Scenes.FindAll<Camera>().Find(static camera => camera.Object.Tag == MainTag);

    /// <summary>What fills the screen behind the camera's stage; null leaves what was drawn before it.</summary>
    public Color? Background { get; set; }

    /// <summary>From the screen's bottom to its top, in degrees.</summary>
    public float? FieldOfView { get; set; }

    public float FarClip { get; set; } = 100;

    /// <summary>The object on a canvas that shows what this camera sees.</summary>
    public SceneObject? Picture { get; set; }

    /// <summary>Holds what the camera sees from now on.</summary>
    public RenderTexture? Target
    {
        get;
        set
        {
            field?.Source = null;
            (field = value)?.Source = Render;
        }
    }

    public static float Aspect => Display.Current.DesignSize.X / Display.Current.DesignSize.Y;

    /// <summary>From a perspective camera's own space to the screen, which spans -1 to 1 both ways.</summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(FieldOfView!.Value),
            Aspect,
            Near,
            FarClip
        );

    /// <summary>From world space to the camera's own.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Design units that one world unit covers at a distance of one.</summary>
    private float FocalLength => Display.Current.DesignSize.Y / 2 / float.TanPi(FieldOfView!.Value / 360);

    /// <summary>From (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 ScreenToViewport(Vector2 screenPoint) => screenPoint / Display.Current.Size;

    /// <summary>What the camera sees now, at the screen's size and without whatever lies over it.</summary>
    public Texture Render() =>
        Object.World.Renderer.Capture(Picture ?? throw new InvalidOperationException($"Nothing shows {Object.Path}."));

    /// <summary>The same, painted on another thread.</summary>
    public Task<Texture> RenderLater() =>
        Object.World.Renderer.CaptureLater(
            Picture ?? throw new InvalidOperationException($"Nothing shows {Object.Path}.")
        );

    /// <param name="depth">How far in front of a perspective camera the point lies.</param>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float depth = 0) =>
        FieldOfView == null
            ? Canvas.ScreenToWorld(screenPoint)
            : Transform.Position
                + Vector3.Transform(
                    new Vector3(Display.Current.ToDesign(screenPoint) / FocalLength, 1) * depth,
                    Transform.Rotation
                );

    /// <summary>Z is the distance in front of a perspective camera.</summary>
    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        if (FieldOfView == null)
            return new(Canvas.WorldToScreen(worldPoint), 0);
        var seen = Vector3.Transform(worldPoint, View);
        return new(Display.Current.FromDesign(seen.XY() * FocalLength / seen.Z), seen.Z);
    }

    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        FieldOfView == null
            ? new(Canvas.ScreenToWorld(screenPoint) with { Z = -10 }, Vector3.UnitZ)
            : new(Transform.Position, Vector3.Normalize(ScreenToWorld(screenPoint, 1) - Transform.Position));

    /// <summary>From an object's plane, given in camera space, to design units; null when it is behind the camera.</summary>
    internal SKMatrix? Project(in Matrix4x4 seen)
    {
        var focal = FocalLength;
        return seen.M43 < Near
            ? null
            : new SKMatrix(
                seen.M11 * focal,
                seen.M21 * focal,
                seen.M41 * focal,
                seen.M12 * focal,
                seen.M22 * focal,
                seen.M42 * focal,
                seen.M13,
                seen.M23,
                seen.M43
            );
    }
}

/// <summary>
/// Shows a 3D stage through a perspective camera, over the whole screen. The stage lies outside every canvas; its
/// graphics are flat pictures drawn furthest first, within their <see cref="StageLayer"/>.
/// </summary>
public sealed class StageView(Camera camera, SceneObject stage) : Graphic
{
    private readonly DrawList list = new();

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (!camera.IsActiveAndEnabled)
            return;
        if (camera.Background is { } background)
            painter.RoundRect(rect, 0, background);
        list.CollectStage(stage, camera.View);
        Renderer.DrawItems(
            painter,
            list,
            0,
            painter.Opacity,
            (painter.Screen, Camera: camera),
            static (view, seen) => view.Camera.Project(seen) is { } flat ? view.Screen.PreConcat(flat) : null
        );
    }

    internal override void KeepRasters(RasterCache rasters)
    {
        if (!camera.IsActiveAndEnabled)
            return;
        list.CollectStage(stage, camera.View);
        foreach (ref readonly var item in list.Items)
            item.Graphic.KeepRasters(rasters);
    }
}

/// <summary>Draws part of a stage before or after the rest, however far away it is: what lies on the floor comes first.</summary>
public sealed class StageLayer(int order) : Component
{
    public int Order { get; set; } = order;
}
