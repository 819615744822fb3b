namespace Wimo.Engine;

/// <summary>Hosts, keys and identifiers: the shipped settings with the user's laid over them.</summary>
public interface ISettings
{
    /// <summary>The value at a path such as "backend:url", or null.</summary>
    string? this[string key] { get; }
}

/// <summary>The running game's settings.</summary>
public static class Settings
{
    /// <summary>The empty text when the setting is absent.</summary>
    public static string Get(string key) => Device.Find<ISettings>()?[key] ?? "";

    public static bool IsOn(string key) => bool.TryParse(Get(key), out var on) && on;
}
