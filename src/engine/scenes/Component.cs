namespace Wimo.Engine;

/// <summary>Behaviour on a scene object. Override the lifecycle calls that you need.</summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;
    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component gets no start and no updates; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Object?.World.Lifecycle.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Object.IsActive;

    internal bool IsAwake { get; set; }
    internal bool IsRunning { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsListed { get; set; }
    internal bool IsDying { get; set; }
    internal virtual bool WakesFirst => false;

    /// <summary>Runs a routine up to its first wait. It stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator steps) => Object.World.Routines.Start(steps, this);

    public void StopAllRoutines() => Object.World.Routines.StopAll(this);

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy() => Object.World.Lifecycle.Doom(this);

    /// <summary>Once, when the object is first active in a loaded scene, even if the component is disabled.</summary>
    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first update, when all that was built with it has woken.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnLowMemory() { }

    /// <summary>After everything that wakes together has woken, and before any of it is enabled.</summary>
    internal virtual void Woken() { }
}
