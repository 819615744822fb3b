/*
 * Runs CalculateLocationInfoCommand against a location service that is off, slow, failing or not
 * ready in time, and checks when the command lets go and whether the session counts as located.
 * The test steps a World until then, and SlowService takes its status from the same clock.
 */
namespace Wimo.Tests;

public sealed class LocationTests
{
    [Theory]
    [InlineData(true, 3, LocationStatus.Running, 3, true)]
    [InlineData(true, 3, LocationStatus.Failed, 3, false)]
    [InlineData(true, 99, LocationStatus.Running, 20, false)]
    [InlineData(false, 0, LocationStatus.Running, 0, false)]
    public void TheSequenceGoesOnWithOrWithoutAPosition(
        bool isOn,
        float readyAt,
        LocationStatus outcome,
        float endsAt,
        bool located
    )
    {
        using var world = new World();
        world.Devices.Add<ILocationService>(new SlowService(isOn, readyAt, outcome));
        var command = new CalculateLocationInfoCommand { WimoDeviceSession = new WimoDeviceSession() };

        command.Execute();
        // The command gives up by itself at 20 seconds; the cap of 30 only stops a command that
        // never lets go.
        while (command.IsRetained && Time.SinceStart < 30)
            world.Step(0.05f);

        Assert.Equal(endsAt, Time.SinceStart, 0.1f);
        Assert.Equal(located, command.WimoDeviceSession.LocationEnabled);
    }

    private sealed record SlowService(bool IsEnabledByUser, float ReadyAt, LocationStatus Outcome) : ILocationService
    {
        /// <summary>
        /// The margin keeps rounding in the summed 0.05 steps from making the service ready a step
        /// late.
        /// </summary>
        public LocationStatus Status => Time.SinceStart < ReadyAt - 0.01f ? LocationStatus.Initializing : Outcome;
        public Vector2 LastPosition => new(53, -6);

        public void Start() { }

        public void Stop() { }
    }
}
