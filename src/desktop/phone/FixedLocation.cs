using System.Globalization;
using Wimo.Backend;

namespace Wimo.Desktop;

/// <summary>A location service that never moves. Without a position it is one that the user has switched off.</summary>
internal sealed class FixedLocation(Vector2? position) : ILocationService
{
    public bool IsEnabledByUser => position is not null;

    public LocationStatus Status { get; private set; }

    public Vector2 LastPosition { get; private set; }

    /// <summary>The option's position, else that of the settings, else the sample town's if its backend is in use.</summary>
    /// <exception cref="SetupException">The settings hold something that is not a position.</exception>
    public static FixedLocation For(Options options, ISettings settings)
    {
        if (options.Location.IsOff)
            return new(null);
        if (options.Location.Position is var (latitude, longitude))
            return At(latitude, longitude);
        if (settings["location:latitude"] is not null || settings["location:longitude"] is not null)
            return At(Degrees(settings, "location:latitude", 90), Degrees(settings, "location:longitude", 180));
        return options.Backend.IsLocal ? At(SampleTown.Home.Latitude, SampleTown.Home.Longitude) : new(null);
    }

    public void Start()
    {
        Status = IsEnabledByUser ? LocationStatus.Running : LocationStatus.Failed;
        LastPosition = position ?? default;
    }

    private static FixedLocation At(double latitude, double longitude) =>
        new(new Vector2((float)latitude, (float)longitude));

    private static double Degrees(ISettings settings, string key, int limit) =>
        double.TryParse(settings[key], NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees)
        && Math.Abs(degrees) <= limit
            ? degrees
            : throw new SetupException($"The setting {key} must be a number from -{limit} to {limit}.");
}
