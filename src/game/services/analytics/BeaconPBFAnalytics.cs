/*
 * Sends a measurement request at start-up and again after a return from the background. Awake
 * claims the run for the first component and counts the cold start. Update then sends whenever
 * requestSent is false and no routine is in flight; a return to the foreground or a failed request
 * clears that flag. The flags live in a RunState taken from World, while the start count and the
 * last active duration are kept in the preferences.
 */
namespace WimoCore;

/// <summary>Tells the audience-measurement service of each start and each return to the foreground.</summary>
public sealed class BeaconPBFAnalytics : Component
{
    private const string ColdStartCount = "ColdStartCount";
    private const string LastDurationActive = "LastDurationActive";
    private const float RetrySeconds = 60;

    private readonly RunState run = World.State<RunState>();
    private int coldStartCount;
    private float startTime;

    private static IPreferences Preferences => Device.Get<IPreferences>();

    /// <summary>
    /// The name is startup until a request has succeeded, so a retried first request still says
    /// startup.
    /// </summary>
    public string GetUrl() =>
        $"{Settings.Get("beacon:url")}/p?c1=2&c2={Setting("publisherId")}&ns_site={Setting("siteId")}"
        + $"&ns_ap_cs={coldStartCount}&ns_ap_dft={Preferences.GetInt(LastDurationActive)}"
        + $"&application_id={Setting("applicationId")}&name={(run.firstRequestSent ? "focus" : "startup")}&c8=wimo_mobile";

    public void SendRequest()
    {
        if (!run.IsInFlight)
            run.waitForRequest = StartRoutine(WaitForRequest(Http.Get(GetUrl())));
    }

    public IEnumerator WaitForRequest(Task<HttpReply> www)
    {
        yield return www;
        var reply = www.Result;
        if (reply.Status is >= 200 and < 400)
        {
            Log.Warning($"[BeaconPBFAnalytics] The request was sent to the PBF server: {LogMask.Apply(reply.Text)}");
            run.firstRequestSent = true;
            yield break;
        }
        var error = LogMask.Apply(reply.Error ?? WebRequest.StatusName(reply.Status));
        Log.Warning($"[BeaconPBFAnalytics] The request did not reach the PBF server: {error}");
        // The routine still counts as in flight during this wait, so Update cannot send; clearing
        // requestSent afterwards makes it try again.
        yield return Wait.Seconds(RetrySeconds);
        run.requestSent = false;
    }

    protected override void Awake()
    {
        if (run.initialised)
            return;
        run.initialised = true;
        startTime = Time.RealSinceStart;
        Scenes.Current.KeepAcrossLoads(Object.Root);
        coldStartCount = Preferences.GetInt(ColdStartCount) + 1;
        Preferences.SetInt(ColdStartCount, coldStartCount);
    }

    protected override void Update()
    {
        if (run.IsInFlight || run.requestSent)
            return;
        // Set before the answer is known and left set on success, so that later frames do not send
        // again.
        run.requestSent = true;
        SendRequest();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // The focus that comes with start-up is the same occasion as the start.
        if (focused && run.IsInBackground)
            (startTime, run.requestSent) = (Time.RealSinceStart, false);
        else if (!focused)
            StoreDuration();
        run.IsInBackground = !focused;
    }

    protected override void OnApplicationQuit() => StoreDuration();

    private static string Setting(string name) => Uri.EscapeDataString(Settings.Get($"beacon:{name}"));

    /// <summary>
    /// Whole milliseconds since the start or the last return to the foreground: 90.5 seconds are
    /// stored as 90500.
    /// </summary>
    private void StoreDuration() =>
        Preferences.SetInt(LastDurationActive, (int)((Time.RealSinceStart - startTime) * 1000));

    private sealed class RunState
    {
        public bool initialised;
        public bool requestSent;
        public bool firstRequestSent;
        public bool IsInBackground;
        public Routine? waitForRequest;

        public bool IsInFlight => waitForRequest is { IsDone: false };
    }
}
