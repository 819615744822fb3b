/*
 * Answers the game's lookups of Android classes by name with small objects that imitate them.
 * Class picks the object, and the game then uses its Call and Get, which match on a name and the
 * arguments. What no case matches goes on to StandIn, which throws an AndroidException. The motor,
 * the message box and the pictures folder are handed down to the objects that need them.
 */
namespace Wimo.Desktop;

/// <summary>Lands each call into Android on a desktop stand-in.</summary>
internal sealed class AndroidBridge(IVibrator motor, MessageBox ask, string picturesFolder) : IAndroidBridge
{
    private const int ApiLevel = 30;

    /// <summary>
    /// Each lookup makes a new object, so state kept in one, such as an activity, is not shared
    /// with the next.
    /// </summary>
    public IAndroidObject Class(string name) =>
        name switch
        {
            Android.PlayerClass => new OneField("currentActivity", new Activity(motor)),
            "android.os.Build$VERSION" => new OneField("SDK_INT", ApiLevel),
            "android.os.VibrationEffect" => new VibrationEffects(),
            "wimo.plugins.PopupManager" => new PopupPlugin(ask),
            "wimo.plugins.PermissionGranter" => new PermissionPlugin(ask),
            "wimo.plugins.DatePicker" => new PickerPlugin(ask),
            "wimo.plugins.WimoScreenshotSaver" => new AlbumPlugin(picturesFolder),
            _ when name.EndsWith(".WimoContentProviderClient", StringComparison.Ordinal) => new CompanionApp(),
            _ => throw new AndroidException($"There is no class {name}."),
        };

    /// <summary>
    /// Constructing and looking up a class are the same here, as one object plays both the class
    /// and its instance.
    /// </summary>
    public IAndroidObject New(string className) => Class(className);

    private sealed class OneField(string name, object value) : StandIn
    {
        public override object? Get(string field) => field == name ? value : base.Get(field);
    }

    private sealed class Activity(IVibrator motor) : StandIn
    {
        /// <summary>
        /// The list patterns check the number and types of the arguments too: getSystemService with
        /// any other service name falls through and throws.
        /// </summary>
        public override object? Call(string method, params object?[] arguments) =>
            (method, arguments) switch
            {
                ("getSystemService", ["vibrator"]) => new VibratorService(motor),
                ("getPackageManager", []) => new PackageManager(),
                ("runOnUiThread", [Action runnable]) => Later(runnable),
                _ => base.Call(method, arguments),
            };
    }

    /// <summary>No other phone app is installed on a desktop.</summary>
    private sealed class PackageManager : StandIn
    {
        /// <summary>
        /// Null is the answer whichever package is asked about.
        /// </summary>
        public override object? Call(string method, params object?[] arguments) =>
            method == "getLaunchIntentForPackage" ? null : base.Call(method, arguments);
    }

    private sealed class CompanionApp : StandIn
    {
        public override object? Call(string method, params object?[] arguments) =>
            method == "GetAccountId" ? Settings.Get("companion:accountId") : base.Call(method, arguments);
    }
}
