namespace WimoCore;

/// <summary>Keeps the answer of a native check of the camera permission.</summary>
public sealed class WimoCameraPermissionComponent : Component
{
    public bool PermissionGranted { get; private set; }

    public void CameraCallback(string permissionWasGranted) => PermissionGranted = permissionWasGranted == "true";

    public void OnClick() { }

    public void VerifyCameraPermission() { }

    public IEnumerator VerifyIOSCameraPermission()
    {
        yield return null;
    }
}

/// <summary>Receives the native background-fetch message.</summary>
public sealed class BackgroundFetch : Component
{
    public void OnBackgroundProcessFetch(string message) =>
        Log.Error("[VUSTO-DEBUG] Background Process Fetch Happened.");
}
