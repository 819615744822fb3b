namespace WimoCore;

/// <summary>Counts each player's seconds at each activity level, and sends the totals when it is stopped.</summary>
public sealed class LMVTracker : Component
{
    private Routine? tick;

    /// <summary>The tracker in use, or null when the loaded scenes hold none.</summary>
    public static LMVTracker? Instance => Run._instance ??= Scenes.Find<LMVTracker>();

    /// <summary>The records of the session under way, or null.</summary>
    public static List<LMV>? trackedLMVSessions => Run.trackedLMVSessions;

    public bool LMVSessionTrackerStarted => tick is not null;

    private static RunState Run => World.State<RunState>();

    public void UpdateOrAddLMVSession(string player_name, string? profile_id, LMVTrackingType type)
    {
        Log.Info($"Updating tracking for player {player_name}. Tracking type: {type}");
        if (Run.trackedLMVSessions is null)
            StartLMVSessionTracker();
        var sessions = Run.trackedLMVSessions ??= [];
        var session = sessions.Find(each => each.player == player_name);
        if (session is null)
            sessions.Add(session = new LMV(player_name, profile_id, 0, 0, 0));
        session.SetCurrentTrackingType(type);
    }

    public void StartLMVSessionTracker()
    {
        if (LMVSessionTrackerStarted)
            return;
        Log.Info("Starting new LMV Session Tracker!");
        Run.trackedLMVSessions = [];
        tick = StartRoutine(Tick());
    }

    /// <summary>Counts one second, however much time has really passed.</summary>
    public void UpdateLMVSessionTracker() => Run.trackedLMVSessions?.ForEach(static session => session.Add(1000));

    public void StopLMVSessionTracker()
    {
        if (tick is null)
            return;
        Log.Error("Stopping current LMV Session Tracker");
        tick.Stop();
        tick = null;
        if (Run.trackedLMVSessions is { Count: > 0 } sessions)
            WimoEventManager.SendActivityEvent(sessions);
        Run.trackedLMVSessions = null;
    }

    protected override void Awake()
    {
        if ((Run._instance ??= this) != this)
            Object.Destroy();
    }

    protected override void OnApplicationQuit() => StopLMVSessionTracker();

    protected override void OnDestroy()
    {
        StopLMVSessionTracker();
        if (Run._instance == this)
            Run._instance = null;
    }

    private IEnumerator Tick()
    {
        // What a frame overshoots the second by is carried over, so that the count does not fall behind.
        for (var elapsed = 0.0; ; elapsed += Time.Delta)
        {
            if (elapsed >= 1)
            {
                elapsed -= 1;
                UpdateLMVSessionTracker();
            }
            yield return null;
        }
    }

    private sealed class RunState
    {
        public LMVTracker? _instance;
        public List<LMV>? trackedLMVSessions;
    }
}
