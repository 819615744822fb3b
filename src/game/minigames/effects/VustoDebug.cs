namespace WimoFramework.WimoGame;

/// <summary>Coloured log lines for developers; silent until they are switched on.</summary>
public static class VustoDebug
{
    public static bool debugMessagesEnabled
    {
        get => World.State<Switch>().IsOn;
        set => World.State<Switch>().IsOn = value;
    }

    public static void Log(string title, string message, string color)
    {
        if (debugMessagesEnabled)
            Wimo.Engine.Log.Info($"<color={color}>[{title}]</color> {message}");
    }

    private sealed class Switch
    {
        public bool IsOn;
    }
}

/// <summary>The time scales at which a developer hurries or slows the game.</summary>
public sealed class VustoDebugObject : Component
{
    public float fastTimeScaleSpeed = 10;
    public float slowTimeScaleSpeed = 0.1f;
}
