namespace Wimo.Engine;

/// <summary>What every signal has in common: its payload can start commands.</summary>
public abstract class SignalBase
{
    internal event Action<(Type Type, object? Value)[]>? Dispatched;

    private protected bool HasCommands => Dispatched != null;

    private protected void RunCommands(params (Type, object?)[] payload) => Dispatched?.Invoke(payload);
}

/// <summary>Listeners run in the order they were added, each added at most once, and then the bound commands.</summary>
public abstract class SignalBase<TListener> : SignalBase
    where TListener : Delegate
{
    /// <summary>Replaced on each change, so that listeners may come and go during a dispatch.</summary>
    private protected TListener[] Listeners { get; private set; } = [];

    public void AddListener(TListener listener)
    {
        if (!Listeners.Contains(listener))
            Listeners = [.. Listeners, listener];
    }

    public void RemoveListener(TListener listener) => Listeners = [.. Listeners.Where(each => !each.Equals(listener))];
}

public class Signal : SignalBase<Action>
{
    public void Dispatch()
    {
        foreach (var listener in Listeners)
            listener();
        if (HasCommands)
            RunCommands();
    }
}

public class Signal<T> : SignalBase<Action<T>>
{
    public void Dispatch(T value)
    {
        foreach (var listener in Listeners)
            listener(value);
        if (HasCommands)
            RunCommands((typeof(T), value));
    }
}

public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Dispatch(T1 first, T2 second)
    {
        foreach (var listener in Listeners)
            listener(first, second);
        if (HasCommands)
            RunCommands((typeof(T1), first), (typeof(T2), second));
    }
}
