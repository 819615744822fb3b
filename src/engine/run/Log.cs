namespace Wimo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine log, on standard error while it is enabled.</summary>
public static class Log
{
    public static bool Enabled
    {
        get => World.Current.LogEnabled;
        set => World.Current.LogEnabled = value;
    }

    public static void Info(string line) => World.Current.Write(LogLevel.Info, line);

    public static void Warning(string line) => World.Current.Write(LogLevel.Warning, line);

    public static void Error(string line) => World.Current.Write(LogLevel.Error, line);

    /// <summary>An exception that was caught and dealt with.</summary>
    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Reports a text, picture or sound that the game names and lacks. It fails tests and playtests.</summary>
    public static void Missing(string kind, string name) => World.Current.Fault($"Missing {kind}: {name}");
}
