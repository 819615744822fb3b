namespace WimoFramework.WimoGame;

/// <summary>Opens a web or mail address outside the game.</summary>
public sealed class OpenURLCommand : Command
{
    [Inject]
    public string URL { get; set; } = null!;

    /// <summary>Addresses can come from settings and servers, and other schemes would start programs or open files.</summary>
    public static void Open(string? url)
    {
        if (Links.TryRead(url, out var address))
            App.Platform.OpenUrl(address.AbsoluteUri);
        else
            Log.Error("[OpenURL] Refused an address that is not http, https or mailto.");
    }

    public override void Execute() => Open(URL);
}
