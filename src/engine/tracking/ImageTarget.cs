namespace Wimo.Engine;

/// <summary>Stands for one marker, and lies on it while it is tracked: x to its right, z to its top, y out of its face.</summary>
public sealed class ImageTarget(string trackableName) : Component
{
    /// <summary>Per second. A marker's tilt is hard to tell from the front, and would tremble if taken at once.</summary>
    private const float TurnRate = 8;

    private float unseenSeconds;

    public string TrackableName { get; } = trackableName;
    public bool IsTracked { get; private set; }

    internal void See(Vector3 position, Quaternion rotation)
    {
        unseenSeconds = 0;
        Transform.Position = position;
        Transform.Rotation = IsTracked
            ? Quaternion.Slerp(Transform.Rotation, rotation, Maths.Clamp01(TurnRate * Time.UnscaledDelta))
            : rotation;
        if (IsTracked)
            return;
        IsTracked = true;
        Object.Find<DefaultTrackableEventHandler>()?.OnTrackingFound();
    }

    internal void Miss(float graceSeconds)
    {
        unseenSeconds += Time.UnscaledDelta;
        if (!IsTracked || unseenSeconds < graceSeconds)
            return;
        IsTracked = false;
        Object.Find<DefaultTrackableEventHandler>()?.OnTrackingLost();
    }

    protected internal override void OnEnable() => ImageTrackerBehaviour.Targets.Add(this);

    protected internal override void OnDisable() => ImageTrackerBehaviour.Targets.Remove(this);
}

/// <summary>Shows the children of an <see cref="ImageTarget"/> only while its marker is tracked.</summary>
public class DefaultTrackableEventHandler : Component
{
    protected ImageTarget Target => field ??= Object.Get<ImageTarget>();

    protected internal override void Awake() => ShowChildren(false);

    protected internal virtual void OnTrackingFound() => ShowChildren(true);

    protected internal virtual void OnTrackingLost() => ShowChildren(false);

    private void ShowChildren(bool shown)
    {
        foreach (var child in Object.Children)
            child.SetActive(shown);
    }
}
