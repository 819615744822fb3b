namespace WimoFramework.WimoGame;

/// <summary>Stops the tracker from attaching itself to the main camera of every scene that is loaded, and then goes.</summary>
public sealed class StopAutoAddImageTarget : Component
{
    protected override void Awake()
    {
        ImageTracker.Current.StopAttaching();
        Destroy();
    }
}
