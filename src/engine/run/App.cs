namespace Wimo.Engine;

/// <summary>The running program and the phone under it.</summary>
public static class App
{
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder of the content that ships with the program.</summary>
    public static string DataPath { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string StreamingAssetsPath { get; } = Path.Combine(DataPath, "streaming");

    public static IPlatform Platform => Device.Get<IPlatform>();

    public static string PersistentDataPath => Platform.PersistentDataPath;

    public static void Quit() => World.Current.QuitRequested = true;
}
