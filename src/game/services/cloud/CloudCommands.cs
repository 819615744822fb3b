namespace WimoFramework.WimoGame;

/// <summary>A push-messaging source has registered this device under a token.</summary>
public class CloudTokenReceivedSignal : Signal<string>;

/// <summary>A push message came, with this data.</summary>
public class CloudDataReceivedSignal : Signal<Dictionary<string, string>>;

/// <summary>Keeps the registration token as the device's id.</summary>
public class CloudTokenReceivedCommand : Command
{
    [Inject]
    public string Token { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    public override void Execute()
    {
        Log.Info("[CloudTokenReceivedCommand] A registration token was received.");
        WimoDevice.Id = Token;
        DataService.Save<WimoDevice>();
    }
}

/// <summary>Opens the link that a push message carries, if it has one.</summary>
public class CloudDataReceivedCommand : Command
{
    private const string URL = "url";

    [Inject]
    public Dictionary<string, string> Data { get; set; } = null!;

    public override void Execute()
    {
        if (Data.TryGetValue(URL, out var url))
            OpenURLCommand.Open(url);
    }
}

/// <summary>Has nothing to do: events take their identifiers from the device and the sign-in.</summary>
public class SetupEventsUUIDCommand : Command
{
    public override void Execute() { }
}
