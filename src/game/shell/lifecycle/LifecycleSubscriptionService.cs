/*
 * Turns the engine's callbacks on one component into static events that code without a component
 * can follow. The subscribers, the queue and the current hub live in a shared state object, so
 * they don't depend on a particular hub. OnEnable settles which hub is registered and keeps it
 * across scene loads. Other threads add routines to the queue, and Update raises the frame event
 * and then empties it.
 */
namespace WimoCore;

/// <summary>Passes the engine's lifecycle on to static code, and runs the work that other threads hand to the main thread.</summary>
public sealed class LifecycleSubscriptionService : Component
{
    /// <summary>
    /// Like the events below, it forwards to the shared state, so code can subscribe before a hub
    /// exists and stays subscribed after one is destroyed.
    /// </summary>
    public static event Action WakeSubscription
    {
        add => Shared.Wake += value;
        remove => Shared.Wake -= value;
    }
    public static event Action StartSubscription
    {
        add => Shared.Start += value;
        remove => Shared.Start -= value;
    }
    public static event Action EnableSubscription
    {
        add => Shared.Enable += value;
        remove => Shared.Enable -= value;
    }
    public static event Action DisableSubscription
    {
        add => Shared.Disable += value;
        remove => Shared.Disable -= value;
    }
    public static event Action FrameSubscription
    {
        add => Shared.Frame += value;
        remove => Shared.Frame -= value;
    }
    public static event Action<bool> PauseSubscription
    {
        add => Shared.Pause += value;
        remove => Shared.Pause -= value;
    }
    public static event Action<bool> FocusSubscription
    {
        add => Shared.Focus += value;
        remove => Shared.Focus -= value;
    }
    public static event Action QuitSubscription
    {
        add => Shared.Quit += value;
        remove => Shared.Quit -= value;
    }
    public static event Action BackgroundFetchSubscription
    {
        add => Shared.BackgroundFetch += value;
        remove => Shared.BackgroundFetch -= value;
    }
    public static event Action DestroySubscription
    {
        add => Shared.Destroy += value;
        remove => Shared.Destroy -= value;
    }

    /// <summary>Null while no loaded scene has a hub. Main thread only.</summary>
    public static LifecycleSubscriptionService? Instance =>
        Registered ?? (Shared.Hub = Scenes.Find<LifecycleSubscriptionService>());

    private static LifecycleSubscriptions Shared => World.State<LifecycleSubscriptions>();

    /// <summary>
    /// A destroyed hub counts as none, which makes Instance search the loaded scenes for another.
    /// </summary>
    private static LifecycleSubscriptionService? Registered => Shared.Hub is { IsDestroyed: false } hub ? hub : null;

    /// <summary>Starts a routine on the hub in its next frame step. Safe on any thread.</summary>
    public static void QueMainThreadCo(IEnumerator routine)
    {
        var queue = Shared.ExecutionQueue;
        // Only the enqueueing happens on the caller's thread. Instance is read when the work runs
        // in Update, on the main thread, as it requires.
        lock (queue)
            queue.Enqueue(() => Instance!.StartRoutine(routine));
    }

    /// <summary>
    /// The wrapper makes the action a routine, so both overloads share one path through the queue.
    /// </summary>
    public static void QueMainThreadCo(Action action) => QueMainThreadCo(ActionWrapper(action));

    /// <summary>The native background-fetch message; its text carries nothing.</summary>
    public void OnBackgroundFetch(string message) => Shared.RaiseBackgroundFetch();

    protected override void Awake()
    {
        // Subscribed before the wake event and before OnEnable raises its own, so the cloud
        // sign-in hears this hub's first enable.
        PauseSubscription += WimoEventManager.OnApplicationPaused;
        BackgroundFetchSubscription += WimoEventManager.OnBGFetch;
        EnableSubscription += WimoCloudManager.InitializeCloudAuth;
        Shared.RaiseWake();
    }

    protected override void Start() => Shared.RaiseStart();

    protected override void OnEnable()
    {
        // The first hub registers itself, and a second one, say from a scene loaded later,
        // destroys its own object. Neither branch applies if this hub is already registered,
        // either from an earlier enable or because Instance found it first.
        if (Registered == null)
            Shared.Hub = this;
        else if (Registered != this)
            Object.Destroy();
        Scenes.Current.KeepAcrossLoads(Object);
        Shared.RaiseEnable();
    }

    protected override void OnDisable() => Shared.RaiseDisable();

    protected override void Update()
    {
        var shared = Shared;
        // Raised before the queue is emptied, so work that a frame subscriber queues still runs in
        // this step.
        shared.RaiseFrame();
        // The lock is held while the work runs, so other threads that want to queue wait until the
        // loop ends. The main thread can enter the lock again, so work may queue more work, which
        // the same loop then runs. Keep queued work short.
        lock (shared.ExecutionQueue)
            while (shared.ExecutionQueue.TryDequeue(out var work))
                work();
    }

    protected override void OnApplicationPause(bool paused) => Shared.RaisePause(paused);

    protected override void OnApplicationFocus(bool focused) => Shared.RaiseFocus(focused);

    protected override void OnApplicationQuit() => Shared.RaiseQuit();

    protected override void OnDestroy()
    {
        PauseSubscription -= WimoEventManager.OnApplicationPaused;
        BackgroundFetchSubscription -= WimoEventManager.OnBGFetch;
        Shared.RaiseDestroy();
    }

    /// <summary>
    /// As an iterator it does nothing when called: the action runs once the routine is first
    /// advanced on the hub, not on the thread that queued it.
    /// </summary>
    private static IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }
}
