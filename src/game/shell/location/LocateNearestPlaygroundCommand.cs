namespace WimoFramework.WimoGame;

/// <summary>Asks the backend for the nearest playground; the answer arrives in the session.</summary>
public sealed class LocateNearestPlaygroundCommand : Command
{
    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    [Inject]
    public IMapBackendService MapBackendService { get; set; } = null!;

    public override void Execute()
    {
        if (!WimoDeviceSession.LocationEnabled)
            return;
        try
        {
            MapBackendService.GetNearestWimoPlayground(mapBounds: null, limit: 1, callback: null);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
