namespace WimoFramework.WimoGame;

/// <summary>On a camera: switches the tracker off once the next scene has been loaded.</summary>
public sealed class DisableImageTracker : Component
{
    public void DeInitImageTracker(Scene scene, LoadMode mode)
    {
        Scenes.Current.SceneLoaded -= DeInitImageTracker;
        Scenes.Find<ImageTrackerBehaviour>()?.Enabled = false;
    }

    protected override void Start()
    {
        Object.Get<Camera>().Background = null;
        Scenes.Current.SceneLoaded += DeInitImageTracker;
    }
}
