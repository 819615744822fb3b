namespace WimoFramework.WimoGame;

/// <summary>Marks the camera's collider for the zones, and keeps it upright.</summary>
public sealed class CameraColiderAllwaysDown : Component
{
    protected override void Update() => Transform.Rotation = Maths.Euler(0, Transform.Rotation.EulerAngles().Y, 0);
}

/// <summary>A trigger box that knows whether the camera is inside it.</summary>
public abstract class CameraZone : Component, ITriggerListener3D
{
    public bool isTriggered { get; private set; }

    public void OnTriggerEnter(BoxCollider3D other) => Note(other, inside: true);

    public void OnTriggerExit(BoxCollider3D other) => Note(other, inside: false);

    protected abstract void Changed();

    private void Note(BoxCollider3D other, bool inside)
    {
        if (other.Object.Find<CameraColiderAllwaysDown>() == null)
            return;
        isTriggered = inside;
        Changed();
    }
}

/// <summary>A zone that reveals the parts of the object that it belongs to.</summary>
public sealed class InSideVisible : CameraZone
{
    public ARObjectBase lobby = null!;

    protected override void Changed() => lobby.InsideVisible();
}

/// <summary>A zone with objects of its own to show and to hide.</summary>
public sealed class ObjectVisible : CameraZone
{
    public List<SceneObject> ObjectState = [];
    public List<SceneObject?> inactiveObj = [];

    /// <summary>All such zones of the scene count as one.</summary>
    public bool hasMltipleCollieder = true;

    protected override void Changed()
    {
        if (!hasMltipleCollieder)
        {
            ObjectState.ForEach(shown => shown.SetActive(isTriggered));
            return;
        }
        var zones = Scenes.FindAll<ObjectVisible>();
        var inside = zones.Exists(static zone => zone.isTriggered);
        foreach (var zone in zones)
        {
            zone.ObjectState.ForEach(shown => shown.SetActive(inside));
            zone.inactiveObj.ForEach(hidden => hidden?.SetActive(!inside));
        }
    }
}
