namespace Wimo.Engine;

/// <summary>Where the camera's world lies in the scene: a larger origin makes the scene's things look smaller.</summary>
public sealed class SessionOrigin(Camera camera) : Component
{
    public Camera Camera => camera;
}

/// <summary>On a session origin: which surfaces are looked for.</summary>
public sealed class PlaneFinder : Component
{
    public PlaneKinds Detects { get; set; }
}

/// <summary>On a session origin: finds the surfaces under a screen point.</summary>
public sealed class PlaneRaycaster : Component
{
    /// <summary>Fills the list with the hits in the scene's space, nearest first.</summary>
    public bool Raycast(Vector2 screenPoint, List<PlaneHit> hits)
    {
        hits.Clear();
        var seen = Object.Get<SessionOrigin>().Camera.ScreenPointToRay(screenPoint);
        var from = Transform.ToLocal(seen.Origin);
        var ray = new Ray(from, Vector3.Normalize(Transform.ToLocal(seen.At(1)) - from));
        if (Device.Get<IPlaneDetector>().Raycast(ray, Object.Get<PlaneFinder>().Detects) is { } hit)
            hits.Add(new PlaneHit(Transform.ToWorld(hit.Position), Transform.Rotation * hit.Rotation));
        return hits.Count > 0;
    }
}

/// <summary>On the camera of a session: the live picture behind its stage.</summary>
public sealed class CameraBackground(CameraFeed feed) : Component
{
    private readonly Func<Texture?> picture = () => feed.Frame?.Picture;

    /// <summary>Puts the live picture into a texture. No pixel is touched until somebody reads it.</summary>
    public void RenderInto(RenderTexture target) => target.Source = picture;
}
