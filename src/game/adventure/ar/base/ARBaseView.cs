namespace WimoFramework.WimoGame;

/// <summary>The view of an AR screen. It also knows, for the whole run, whether AR can be used.</summary>
public abstract class ARBaseView : SceneMenuStateView
{
    /// <summary>Holds the session origin and all that is seen through its camera.</summary>
    public SceneObject ar_Object = null!;
    public SceneObject noARView = null!;

    protected ARSession m_Session = null!;

    /// <summary>The phone can do AR, and the game may use the camera.</summary>
    public static bool AR_SUPPORTED
    {
        get => Run.Supported;
        private set => Run.Supported = value;
    }

    public static bool hasCheckedForARCompatibility => Run.HasChecked;

    /// <summary>The last answer of the native permission prompt.</summary>
    public string? callback { get; private set; }

    private static Support Run => World.State<Support>();

    /// <summary>The checks run here so that they outlive the screen that began them.</summary>
    private static Component Hub => LifecycleSubscriptionService.Instance!;

    private static bool InEditor => App.Platform.Kind == RuntimePlatform.Editor;

    /// <summary>The early check, which the main menu makes once.</summary>
    public static void S_CheckSuportedTech()
    {
        if (InEditor)
            AR_SUPPORTED = true;
        else
            Hub.StartRoutine(IsARTechSupported());
    }

    public void CheckSuportedTech()
    {
        AR_SUPPORTED |= InEditor;
        StartRoutine(SupportCheck());
    }

    public void ARNotSupported()
    {
        noARView.SetActive(true);
        ar_Object.SetActive(false);
        m_Session.Enabled = false;
        Log.Error("AR NOT SUPORTED");
    }

    public void CameraCallback(string permissionWasGranted) => callback = permissionWasGranted;

    /// <summary>A screen is set up before it starts, and may need its session by then.</summary>
    protected override void Awake() => m_Session = Object.Get<ARSession>();

    private static IEnumerator IsARTechSupported()
    {
        Run.CheckAR?.Stop();
        yield return Run.CheckAR = Hub.StartRoutine(IsARSupported(supported => AR_SUPPORTED = supported));
        if (AR_SUPPORTED)
        {
            Run.AskPermissionForCamera?.Stop();
            yield return Run.AskPermissionForCamera = Hub.StartRoutine(
                AndroidCameraRequest(granted => AR_SUPPORTED = granted)
            );
        }
        Run.HasChecked = true;
    }

    private static IEnumerator IsARSupported(Action<bool> callback)
    {
        if (ARSession.State is ARSessionState.None or ARSessionState.CheckingAvailability)
            yield return ARSession.CheckAvailability();
        callback(ARSession.State != ARSessionState.Unsupported);
    }

    /// <summary>A prompt's answer is not awaited: only a permission that is there at once counts.</summary>
    private static IEnumerator AndroidCameraRequest(Action<bool> callback)
    {
        var granted = false;
        Device.Get<IPermissions>().Request(Permission.Camera, answer => granted = answer);
        callback(granted);
        yield break;
    }

    private IEnumerator SupportCheck()
    {
        if (!hasCheckedForARCompatibility || ARSession.State is ARSessionState.None or ARSessionState.Ready)
            yield return Hub.StartRoutine(IsARTechSupported());
        if (!AR_SUPPORTED)
        {
            ARNotSupported();
            yield break;
        }
        ar_Object.SetActive(true);
        m_Session.Enabled = true;
    }

    private sealed class Support
    {
        public bool Supported;
        public bool HasChecked;
        public Routine? CheckAR;
        public Routine? AskPermissionForCamera;
    }
}
