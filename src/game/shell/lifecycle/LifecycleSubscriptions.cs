/*
 * Keeps the events, the queue and the current hub in one object that the hub component reaches
 * through the world's state. Subscribers arrive through the hub's static events, and its callbacks
 * call the Raise methods.
 */
namespace WimoCore;

/// <summary>The run's lifecycle subscribers and main-thread queue, which outlive any hub. Events make subscribing atomic.</summary>
internal sealed class LifecycleSubscriptions
{
    public event Action? Wake;
    public event Action? Start;
    public event Action? Enable;
    public event Action? Disable;
    public event Action? Frame;
    public event Action<bool>? Pause;
    public event Action<bool>? Focus;
    public event Action? Quit;
    public event Action? BackgroundFetch;
    public event Action? Destroy;

    /// <summary>Also its own lock.</summary>
    public Queue<Action> ExecutionQueue { get; } = new();

    /// <summary>
    /// May still hold a destroyed hub, so check IsDestroyed before use, as the service does.
    /// </summary>
    public LifecycleSubscriptionService? Hub { get; set; }

    /// <summary>
    /// An event without subscribers is null, hence the null check here and below. Subscribers run
    /// in the order they were added, and an exception in one keeps the later ones from running.
    /// </summary>
    public void RaiseWake() => Wake?.Invoke();

    public void RaiseStart() => Start?.Invoke();

    public void RaiseEnable() => Enable?.Invoke();

    public void RaiseDisable() => Disable?.Invoke();

    public void RaiseFrame() => Frame?.Invoke();

    public void RaisePause(bool paused) => Pause?.Invoke(paused);

    public void RaiseFocus(bool focused) => Focus?.Invoke(focused);

    public void RaiseQuit() => Quit?.Invoke();

    public void RaiseBackgroundFetch() => BackgroundFetch?.Invoke();

    public void RaiseDestroy() => Destroy?.Invoke();
}
