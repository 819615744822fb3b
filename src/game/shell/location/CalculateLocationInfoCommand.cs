/*
 * Starts the location service, polls it once a second and copies its last position into the
 * session. Execute retains the command before starting the routine, and Locate releases it at the
 * end, so the sequence waits for the outcome.
 */
namespace WimoFramework.WimoGame;

/// <summary>Reads the device's position into the session, holding its sequence until there is one or none is coming.</summary>
public sealed class CalculateLocationInfoCommand : Command
{
    private const int SecondsOfPatience = 20;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        Routine.Start(Locate());
    }

    private IEnumerator Locate()
    {
        if (Device.Find<ILocationService>() is { IsEnabledByUser: true } service)
        {
            service.Start();
            var budget = SecondsOfPatience;
            // Each pass waits one second, so a service still initializing after 20 passes leaves
            // the budget at 0, which is read below as a timeout.
            for (; budget > 0 && service.Status == LocationStatus.Initializing; budget--)
                yield return Wait.Seconds(1);

            if (budget == 0)
                Log.Info("Timed out");
            else if (service.Status == LocationStatus.Failed)
                Log.Info("Unable to determine device location");
            else
                Store(service);
        }
        // A missing or disabled service, a timeout and a failure all come through here too;
        // without it the sequence would stay held.
        Release();
    }

    private void Store(ILocationService service)
    {
        var (position, (altitude, accuracy, time)) = (service.LastPosition, service.LastDetails);
        Log.Info(FormattableString.Invariant($"Location: {position.X} {position.Y} {altitude} {accuracy} {time}"));
        WimoDeviceSession.Location = position;
    }
}
