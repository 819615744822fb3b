namespace WimoCore;

/// <summary>Frees unused pictures when the phone runs short of memory.</summary>
public sealed class LowMemoryTrigger : Component
{
    protected override void OnLowMemory()
    {
        Log.Error("[LOW MEMORY TRIGGER] The app is using too much memory! Removing unused assets");
        Resources.UnloadUnused();
    }
}
