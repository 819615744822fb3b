using System.Security.Cryptography;
using System.Text;

namespace WimoCore;

/// <summary>Small device services: the shared device id, distances, hashes and other apps.</summary>
public static class WimoUtility
{
    private const string IdentifierFile = "device_id.txt";

    /// <summary>The id that all our apps on this device share, kept at the root of external storage.</summary>
    public static string GetAndroidDeviceIdentifier()
    {
        if (App.Platform.Kind != RuntimePlatform.Android)
            return "";
        var run = World.State<RunState>();
        if (run._android_custom_device_id != "")
            return run._android_custom_device_id;

        var folder = Path.GetFullPath(App.PersistentDataPath + "/../../../..") + "/.wimo/";
        try
        {
            // Events without a device id could not be found again by a request to forget.
            if (
                File.Exists(folder + IdentifierFile)
                && File.ReadAllText(folder + IdentifierFile) is { Length: > 0 } kept
            )
                return run._android_custom_device_id = kept;
            SafeFile.Write(folder + IdentifierFile, App.Platform.DeviceUniqueIdentifier);
            return run._android_custom_device_id = App.Platform.DeviceUniqueIdentifier;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error(
                "[WimoUtility][GetAndroidDeviceIdentifier] Exception when attempting to read from:"
                    + $"{folder}{IdentifierFile} Exception: {exception}"
            );
            return App.Platform.DeviceUniqueIdentifier;
        }
    }

    /// <summary>The great-circle distance between two positions in degrees.</summary>
    /// <param name="unit">'K' for kilometres, 'N' for nautical miles, anything else for statute miles.</param>
    public static double DistanceTo(double lat1, double lon1, double lat2, double lon2, char unit = 'K')
    {
        var (sin1, cos1) = Math.SinCos(double.DegreesToRadians(lat1));
        var (sin2, cos2) = Math.SinCos(double.DegreesToRadians(lat2));
        var cosine = sin1 * sin2 + cos1 * cos2 * Math.Cos(double.DegreesToRadians(lon1 - lon2));

        // Rounding moves the cosine off 1 for equal positions, and above 1 it has no angle.
        var angle = (lat1, lon1) == (lat2, lon2) ? 0 : Math.Acos(Math.Clamp(cosine, -1, 1));
        var miles = double.RadiansToDegrees(angle) * 60 * 1.1515;
        return unit switch
        {
            'K' => miles * 1.609344,
            'N' => miles * 0.8684,
            _ => miles,
        };
    }

    public static string GetHashString(string filePath) => GenerateHashFromString(File.ReadAllText(filePath));

    /// <summary>The MD5 digest as text, one character to a byte, as content manifests hold it.</summary>
    public static string GenerateHashFromString(string StrValue) =>
        Encoding.Latin1.GetString(MD5.HashData(Encoding.UTF8.GetBytes(StrValue)));

    public static bool IsGameInstalled(string bundleId) => AndroidCheckGameInstalled(bundleId);

    public static bool AndroidCheckGameInstalled(string bundleId) => WithLaunchIntent(bundleId, (_, _) => { });

    public static void OpenApplication(string bundleId) => OpenAndroidApplication(bundleId);

    public static void OpenAndroidApplication(string bundle) =>
        WithLaunchIntent(bundle, (activity, intent) => activity.Call("startActivity", intent));

    public static bool CheckForInternetConnection() => Http.IsReachable;

    /// <returns>False when the package has no launch intent, or using it failed.</returns>
    private static bool WithLaunchIntent(string bundleId, Action<IAndroidObject, IAndroidObject> use)
    {
        using var activity = Android.CurrentActivity();
        using var packages = (IAndroidObject)activity.Call("getPackageManager")!;
        try
        {
            using var intent = (IAndroidObject?)packages.Call("getLaunchIntentForPackage", bundleId);
            if (intent is not null)
                use(activity, intent);
            return intent is not null;
        }
        catch (AndroidException)
        {
            return false;
        }
    }

    private sealed class RunState
    {
        public string _android_custom_device_id = "";
    }
}
