namespace Wimo.Playtest;

/// <summary>
/// Plays the real game as a person can, through pointers, keys and sensors. Any fault of the game ends it with a
/// <see cref="PlaytestFailure"/>. This file has time and where the game stands.
/// </summary>
public sealed partial class Driver : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>How long a player waits, in game seconds, before calling something a dead end.</summary>
    public const float Patience = 15;

    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(2);

    private readonly DeadEndWatch deadEnds;
    private Animator? sceneGraph;
    private bool isSideways;

    private Driver(Phone phone) => (Phone, deadEnds) = (phone, new DeadEndWatch(phone.World));

    /// <summary>Before each frame.</summary>
    public event Action? Stepping;

    /// <summary>After each frame.</summary>
    public event Action? Stepped;

    /// <summary>After the game has quit.</summary>
    public event Action? Closed;

    public Phone Phone { get; }
    public World World => Phone.World;

    /// <summary>False lets frames run ahead of requests, as they do in a window.</summary>
    public bool WaitsForNetwork { get; set; } = true;

    /// <summary>Seconds of game time that each step lasts. A tool that keeps to the wall clock measures them.</summary>
    public Func<float> FrameTime { get; set; } = () => FrameSeconds;

    /// <summary>False keeps the window's shape when the game asks for another, as a maximised one does.</summary>
    public bool TurnsPhone { get; set; } = true;

    /// <summary>Such as "menu-Intro"; inside the round "game-Trap", and inside the AR scene "ar-TakePhoto".</summary>
    public string State =>
        MenuState switch
        {
            "Game" when SceneState(WimoScene.Game, "EquipmentInstruction") is { } state => $"game-{state}",
            "ARScene" when SceneState(WimoScene.ARScene, "PlacingArtifact") is { } state => $"ar-{state}",
            var state => $"menu-{state}",
        };

    public string? MenuState => MenuNavigation.StateName;

    /// <summary>The shipped settings, a simulated camera and a temporary data folder.</summary>
    public static Options Defaults { get; } = new() { Camera = CameraMode.Simulated };

    /// <summary>Launches a fresh game without a window.</summary>
    /// <param name="prepare">Changes settings, devices or files first.</param>
    public static Driver Start(Options? options = null, int seed = 1, Action<Phone>? prepare = null)
    {
        var phone = Phone.Headless(options ?? Defaults, seed);
        prepare?.Invoke(phone);
        phone.Launch();
        return new Driver(phone);
    }

    /// <summary>A model, service or signal of the root context, to look at.</summary>
    public T Model<T>() => Context.First!.Injector.Get<T>();

    /// <summary>The first active component of a type, to look at. It must be there.</summary>
    public T See<T>()
        where T : class => World.Scenes.Find<T>() ?? throw Failure($"There is no {typeof(T).Name}");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (WaitsForNetwork)
                World.AwaitTracked(NetworkPatience);
            Stepping?.Invoke();
            World.Step(FrameTime());
            TurnPhone();
            Stepped?.Invoke();
            ThrowFaults();
            if (deadEnds.Look() is { } deadEnd)
                throw Failure(deadEnd, isFault: true);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <returns>Whether the condition came true in time.</returns>
    public bool TryWaitUntil(Func<bool> condition, float seconds = Patience)
    {
        World.MakeCurrent();
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds)
                return false;
            Step();
        }
        return true;
    }

    public void WaitUntil(
        Func<bool> condition,
        float seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}");
    }

    /// <summary>Waits until the game is in a state, and its screen has come in.</summary>
    public void WaitFor(string state, float seconds = Patience) => WaitUntil(() => IsIn(state), seconds, state);

    /// <summary>"menu-Game" and "menu-ARScene" stand for all the states inside them.</summary>
    public bool IsIn(string state) =>
        (State == state || $"menu-{MenuState}" == state) && !MenuNavigation.IsSequenceRunning;

    public PlaytestFailure Failure(string what, bool isFault = false) =>
        new($"{what} in {State} at {World.Clock.Elapsed:F1} s.", isFault);

    /// <summary>Quits as a closed window does.</summary>
    public void Dispose()
    {
        var sound = World.Faults.Count == 0;
        Phone.Dispose();
        Closed?.Invoke();
        if (sound)
            ThrowFaults();
    }

    private void TurnPhone()
    {
        var (display, size) = (World.Display, World.Display.WindowSize);
        if (!TurnsPhone || display.IsLandscape == isSideways)
            return;
        isSideways = display.IsLandscape;
        if (size.X > size.Y != isSideways)
            display.WindowSize = new(size.Y, size.X);
    }

    private void ThrowFaults()
    {
        if (World.Faults.Count > 0)
            throw Failure($"{World.Faults.First()}\n", isFault: true);
    }

    /// <summary>The state of the graph that runs a scene, which is known by one of its states.</summary>
    private string? SceneState(string scene, string landmark)
    {
        if (sceneGraph is not { IsDestroyed: false } || sceneGraph.Object.Scene?.Name != scene)
            sceneGraph = World
                .Scenes.Find(scene)
                ?.FindAllInChildren<Animator>()
                .Find(animator => animator.HasState(landmark));
        return sceneGraph?.State?.Name;
    }
}
