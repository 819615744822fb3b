namespace Wimo.Engine;

/// <summary>A handle of an Android class or object, whose members are reached by name.</summary>
public interface IAndroidObject : IDisposable
{
    /// <summary>Calls a method; on a class, a static one.</summary>
    /// <exception cref="AndroidException">There is no such method, or it failed.</exception>
    object? Call(string method, params object?[] arguments);

    /// <summary>Reads a field; on a class, a static one.</summary>
    object? Get(string field);
}

/// <summary>The way into Android's classes and those of the native plugins.</summary>
public interface IAndroidBridge
{
    IAndroidObject Class(string name);

    /// <summary>Makes an instance with the constructor without arguments.</summary>
    IAndroidObject New(string className);
}

/// <summary>A call into Android failed.</summary>
public sealed class AndroidException(string message) : Exception(message);

/// <summary>The running game's Android side.</summary>
public static class Android
{
    /// <summary>The engine's own class on the Android side, which holds the activity.</summary>
    public const string PlayerClass = "wimo.engine.Player";

    public static IAndroidObject Class(string name) => Device.Get<IAndroidBridge>().Class(name);

    public static IAndroidObject New(string className) => Device.Get<IAndroidBridge>().New(className);

    public static IAndroidObject CurrentActivity()
    {
        using var player = Class(PlayerClass);
        return (IAndroidObject)player.Get("currentActivity")!;
    }

    /// <summary>How native code answers: it calls a public method with one text on the components of a named object.</summary>
    public static void SendMessage(string objectName, string method, string argument)
    {
        if (Scenes.Find(objectName) is not { } receiver)
        {
            Log.Warning($"There is no object {objectName} to receive {method}.");
            return;
        }
        foreach (var component in receiver.components.ToList())
            component.GetType().GetMethod(method, [typeof(string)])?.Invoke(component, [argument]);
    }
}
