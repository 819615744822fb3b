using System.Collections.Concurrent;

namespace Wimo.Engine;

/// <summary>One run of a game: its scenes, clock, devices and all that would otherwise be static.</summary>
public sealed class World : IDisposable
{
    private const float LongestFrame = 0.1f;
    private static readonly AsyncLocal<World?> current = new();

    private readonly ConcurrentDictionary<Type, object> states = new();
    private readonly List<IFrameSystem> systems = [];
    private readonly ConcurrentQueue<Task> tracked = new();
    private readonly ConcurrentQueue<string> faults = new();
    private Renderer? renderer;
    private float unsimulated;
    private bool closed;

    /// <param name="seed">Seeds <see cref="Dice"/>.</param>
    /// <param name="wallClock">The real clock; without one, the date moves only as frames are stepped.</param>
    public World(int seed = 1, TimeProvider? wallClock = null)
    {
        Random = new Random(seed);
        Clock = new FrameClock(wallClock);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneSet(this);
        Pointers = new PointerRouter(this);
        MakeCurrent();
    }

    /// <summary>The run that this thread, or the code that started this task, belongs to.</summary>
    public static World Current => current.Value ?? throw new InvalidOperationException("No world is running.");

    /// <summary>Every log line, also while the log is switched off.</summary>
    public event Action<LogLevel, string>? Logged;

    public FrameClock Clock { get; }
    public DeviceSet Devices { get; } = new();
    public InputState Input { get; } = new();
    public DisplayState Display { get; } = new();
    public SceneSet Scenes { get; }
    public PointerRouter Pointers { get; }
    public Renderer Renderer => renderer ??= new Renderer(this);

    /// <summary>Where sprite names are looked up. A content bundle swaps it while its scene is built.</summary>
    public ArtLibrary Art { get; set; } = ArtLibrary.Shipped;

    /// <summary>Writes the log to standard error whatever the game says.</summary>
    public bool ForceLog { get; set; }

    /// <summary>The game asked to end; the host closes it.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Uncaught exceptions and missing content. Any of them fails a test or a playtest.</summary>
    public IReadOnlyCollection<string> Faults => faults;

    internal bool LogEnabled { get; set; }
    internal Random Random { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>This run's one instance of <typeparamref name="T"/>: where a static class keeps its state.</summary>
    public static T State<T>()
        where T : class, new() => Current.Get<T>();

    /// <summary>Names work on another thread that a host with a simulated clock should not run ahead of.</summary>
    public static void Track(Task task)
    {
        var tracked = Current.tracked;
        while (tracked.TryPeek(out var oldest) && oldest.IsCompleted)
            tracked.TryDequeue(out _);
        tracked.Enqueue(task);
    }

    public T Get<T>()
        where T : class, new()
    {
        if (states.TryGetValue(typeof(T), out var state))
            return (T)state;
        var made = new T();
        state = states.GetOrAdd(typeof(T), made);
        if (state == made && made is IFrameSystem system)
            systems.Add(system);
        return (T)state;
    }

    public void MakeCurrent()
    {
        if (current.Value != this)
            current.Value = this;
    }

    /// <summary>Blocks until the tracked work is done. Work that outlasts the patience is not waited for again.</summary>
    public void AwaitTracked(TimeSpan patience)
    {
        while (tracked.TryDequeue(out var task))
            Task.WaitAny([task], patience);
    }

    /// <summary>Runs one frame. The host may draw the result afterwards.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds, LongestFrame);
        Scenes.FinishOperations();
        Input.BeginFrame();
        Pointers.Route();
        Lifecycle.RunStarts();
        RunFixedSteps();
        Lifecycle.RunUpdates();
        Routines.Resume(RoutinePhase.Frame);
        Lifecycle.RunStateMachines();
        Lifecycle.RunLateUpdates();
        for (var i = 0; i < systems.Count; i++)
            systems[i].Step(Clock.Delta);
        Routines.Resume(RoutinePhase.EndOfFrame);
        Lifecycle.DestroyDoomed();
    }

    public void SetPaused(bool paused) => Broadcast(component => component.OnApplicationPause(paused));

    public void SetFocused(bool focused) => Broadcast(component => component.OnApplicationFocus(focused));

    public void WarnOfLowMemory() => Broadcast(component => component.OnLowMemory());

    /// <summary>Ends the run as a closed window does: quit is sent, then the scenes are destroyed.</summary>
    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        Broadcast(component => component.OnApplicationQuit());
        Scenes.DestroyAll();
        foreach (var state in states.Values)
            (state as IDisposable)?.Dispose();
        renderer?.Dispose();
        Devices.Dispose();
    }

    /// <summary>Records an exception that nothing caught. The frame goes on.</summary>
    public void Fault(Exception exception) => Fault(exception.ToString());

    /// <summary>For a test that provokes a fault on purpose.</summary>
    public void ForgetFaults() => faults.Clear();

    internal void Fault(string description)
    {
        const int mostKept = 100;
        if (faults.Contains(description))
            return;
        if (faults.Count < mostKept)
            faults.Enqueue(description);
        Console.Error.WriteLine(description);
    }

    internal void Write(LogLevel level, string line)
    {
        Logged?.Invoke(level, line);
        if (LogEnabled || ForceLog)
            Console.Error.WriteLine($"{level}: {line}");
    }

    private void RunFixedSteps()
    {
        for (unsimulated += Clock.Delta; unsimulated >= Time.FixedDelta * 0.999f; unsimulated -= Time.FixedDelta)
        {
            Clock.InFixedStep = true;
            Lifecycle.RunFixedUpdates();
            for (var i = 0; i < systems.Count; i++)
                systems[i].FixedStep(Time.FixedDelta);
            Clock.InFixedStep = false;
        }
    }

    private void Broadcast(Action<Component> message)
    {
        MakeCurrent();
        foreach (var component in Scenes.FindAll<Component>())
            if (component.IsAwake && !component.IsDestroyed)
                Lifecycle.Call(component, message);
    }
}
