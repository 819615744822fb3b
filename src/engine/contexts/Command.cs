namespace Wimo.Engine;

/// <summary>One piece of work started by a signal. The signal's payload is injected by type.</summary>
public abstract class Command
{
    private Action? resume;

    /// <summary>The injector of the context that runs the command.</summary>
    public Injector Injector { get; internal set; } = null!;

    public bool IsRetained { get; private set; }
    internal bool HasFailed { get; private set; }

    public abstract void Execute();

    /// <summary>Holds the sequence until <see cref="Release"/>.</summary>
    public void Retain() => IsRetained = true;

    public void Release()
    {
        IsRetained = false;
        Interlocked.Exchange(ref resume, null)?.Invoke();
    }

    /// <summary>Ends the sequence with this command.</summary>
    public void Fail()
    {
        HasFailed = true;
        Release();
    }

    internal void OnRelease(Action next) => resume = next;
}
