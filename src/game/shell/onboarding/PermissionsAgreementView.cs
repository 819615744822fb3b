/*
 * Runs the permission requests behind the agree button, then leaves the screen. CallPerrmissions
 * starts a routine that walks the Wanted list and ends in DispactchButtonSignal, which fires Next
 * through the scene's button. Both wimoButton and PermissionSeenSignal must be set by then.
 */
namespace WimoFramework.WimoGame;

/// <summary>Once the parent agrees, asks the system for each permission in turn and goes on, whatever the answers.</summary>
public sealed class PermissionsAgreementView : SceneMenuStateView
{
    private const float PauseBetweenRequests = 0.1f;

    private static readonly string[] Wanted =
    [
        Permission.Camera,
        Permission.WriteStorage,
        Permission.NetworkState,
        Permission.FineLocation,
        Permission.RecordAudio,
    ];

    public WimoButtonView wimoButton = null!;
    public bool waitUntilpermission = true;

    public PermissionSeenSignal PermissionSeenSignal { get; set; } = null!;

    public void CallPerrmissions() => StartRoutine(AndroidPermissionRequest());

    public void ContinueIOSRequest(string permissionWasGranted) => waitUntilpermission = false;

    public void DispactchButtonSignal()
    {
        Log.Warning("Dispatching button clicked signal with next trigger");
        // Goes out before Next, so the agreement is announced before the menu is told to move on.
        PermissionSeenSignal.Dispatch();
        wimoButton.ButtonClickedSignal.Dispatch(MenuStateTrigger.Next);
    }

    private IEnumerator AndroidPermissionRequest()
    {
        // No answer is read here, so a refusal does not stop the loop. The pause also follows the
        // last request: five entries at 0.1 seconds put the move about half a second after the
        // press.
        foreach (var permission in Wanted)
        {
            Device.Get<IPermissions>().Request(permission);
            yield return Wait.Seconds(PauseBetweenRequests);
        }
        DispactchButtonSignal();
        Log.Info("***** Requesting Microphone permission");
    }
}
