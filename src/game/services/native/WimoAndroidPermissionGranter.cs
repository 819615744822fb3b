/*
 * Bridges the game to a native permission plugin: GrantPermission looks up the plugin class and
 * current activity when none is stored, and the text answer comes back through
 * permissionRequestCallback to the one stored callback.
 */
namespace WimoCore;

/// <summary>Asks the permission plugin for one permission. The answer comes to an object named after this class.</summary>
public sealed class WimoAndroidPermissionGranter : Component
{
    /// <summary>The plugin receives the number.</summary>
    public enum AndroidPermissions
    {
        /// <summary>
        /// Reordering the members changes the numbers sent: CAMERA goes out as 0,
        /// ACCESS_FINE_LOCATION as 2.
        /// </summary>
        CAMERA,
        RECORD_AUDIO,
        ACCESS_FINE_LOCATION,
    }

    public static Action<bool>? permissionResponseCallback
    {
        get => Run.Callback;
        set => Run.Callback = value;
    }

    private static RunState Run => World.State<RunState>();

    public static void Init() =>
        (Run.wimoAndroidPermissionGranterClass, Run.activity) = (
            Android.Class("wimo.plugins.PermissionGranter"),
            Android.CurrentActivity()
        );

    public static void GrantPermission(AndroidPermissions permission)
    {
        if (Run.wimoAndroidPermissionGranterClass is null)
            Init();
        Run.wimoAndroidPermissionGranterClass!.Call("GrantPermission", Run.activity, (int)permission);
    }

    /// <summary>
    /// The comparison is exact, so "true" in lower case reads as false. With no callback set, the
    /// answer is dropped.
    /// </summary>
    public void permissionRequestCallback(string status) => permissionResponseCallback?.Invoke(status == "TRUE");

    private sealed class RunState
    {
        public IAndroidObject? wimoAndroidPermissionGranterClass;
        public IAndroidObject? activity;
        public Action<bool>? Callback;
    }
}
