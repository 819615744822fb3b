namespace Wimo.Engine;

public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}

/// <summary>The phone's position.</summary>
public interface ILocationService
{
    bool IsEnabledByUser { get; }
    LocationStatus Status { get; }

    /// <summary>Latitude (X) and longitude (Y) in degrees; zero before the first reading.</summary>
    Vector2 LastPosition { get; }

    /// <summary>Altitude and accuracy in metres and the time in Unix seconds, from a service that knows them.</summary>
    (float Altitude, float HorizontalAccuracy, double Timestamp) LastDetails => default;

    void Start();
}
