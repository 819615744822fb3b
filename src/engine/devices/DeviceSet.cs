namespace Wimo.Engine;

/// <summary>The devices that a host gives to a run, by interface. They are disposed with the run, newest first.</summary>
public sealed class DeviceSet : IDisposable
{
    private readonly Dictionary<Type, object> devices = [];
    private readonly List<IDisposable> owned = [];

    /// <summary>Adds a device, or replaces the one of that interface.</summary>
    public T Add<T>(T device)
        where T : class
    {
        devices[typeof(T)] = device;
        if (device is IDisposable disposable && !owned.Contains(disposable))
            owned.Add(disposable);
        return device;
    }

    public T? Find<T>()
        where T : class => (T?)devices.GetValueOrDefault(typeof(T));

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The host has no {typeof(T).Name}.");

    public void Dispose()
    {
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
        owned.Clear();
    }
}

/// <summary>The running game's devices.</summary>
public static class Device
{
    public static T Get<T>()
        where T : class => World.Current.Devices.Get<T>();

    public static T? Find<T>()
        where T : class => World.Current.Devices.Find<T>();
}
