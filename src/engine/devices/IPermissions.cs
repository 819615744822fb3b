namespace Wimo.Engine;

/// <summary>The names of what an app has to ask for.</summary>
public static class Permission
{
    public const string Camera = "android.permission.CAMERA";
    public const string WriteStorage = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const string NetworkState = "android.permission.ACCESS_NETWORK_STATE";
    public const string FineLocation = "android.permission.ACCESS_FINE_LOCATION";
    public const string RecordAudio = "android.permission.RECORD_AUDIO";
}

/// <summary>The phone's run-time permissions.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    /// <param name="answered">Told whether it was granted; at once, unless the user has to be asked.</param>
    void Request(string permission, Action<bool>? answered = null);
}
