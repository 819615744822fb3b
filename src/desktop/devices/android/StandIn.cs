namespace Wimo.Desktop;

/// <summary>An Android class or object, as far as the game uses it. Whatever else is asked of it fails.</summary>
internal class StandIn : IAndroidObject
{
    public virtual object? Call(string method, params object?[] arguments) =>
        throw new AndroidException($"{GetType().Name} has no method {method} for {arguments.Length} such arguments.");

    public virtual object? Get(string field) => throw new AndroidException($"{GetType().Name} has no field {field}.");

    public void Dispose() { }

    /// <summary>Native code never answers within the call that asked.</summary>
    protected static object? Later(Action action)
    {
        Routine.Start(NextFrame());
        return null;

        System.Collections.IEnumerator NextFrame()
        {
            yield return null;
            action();
        }
    }
}
