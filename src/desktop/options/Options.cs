namespace Wimo.Desktop;

/// <summary>How one run is set up. The defaults are those of the program started without arguments.</summary>
public sealed record Options
{
    /// <summary>The data folder, or null for the one in the user's application data.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The user's settings file, or null for settings.json in the data folder, if there is one.</summary>
    public string? SettingsFile { get; init; }

    public BackendChoice Backend { get; init; } = BackendChoice.Local;

    public CameraMode Camera { get; init; } = CameraMode.Auto;

    public LocationChoice Location { get; init; } = LocationChoice.FromSettings;

    /// <summary>Stands in for the system's language: a code such as "de" or "fr-CA".</summary>
    public string? Language { get; init; }

    /// <summary>The window's size, or null for what fits the display.</summary>
    public PixelSize? Size { get; init; }

    /// <summary>Keeps the engine log on, on standard error.</summary>
    public bool Log { get; init; }
}

/// <summary>Where the web services are: in this process, nowhere, or under <paramref name="Url"/>.</summary>
public sealed record BackendChoice(bool IsOff, Uri? Url)
{
    public static readonly BackendChoice Local = new(false, null);
    public static readonly BackendChoice Off = new(true, null);

    public bool IsLocal => !IsOff && Url is null;

    public static BackendChoice At(Uri url) => new(false, url);
}

/// <summary>Where the phone is: as the settings say, nowhere, or at <paramref name="Position"/>.</summary>
public sealed record LocationChoice(bool IsOff, (double Latitude, double Longitude)? Position)
{
    public static readonly LocationChoice FromSettings = new(false, null);
    public static readonly LocationChoice Off = new(true, null);

    public static LocationChoice At(double latitude, double longitude) => new(false, (latitude, longitude));
}

/// <summary>What stands in for the phone's camera.</summary>
public enum CameraMode
{
    /// <summary>A webcam if there is one, else the drawn playground.</summary>
    Auto,
    Simulated,

    /// <summary>A phone without augmented reality.</summary>
    Off,
}

/// <summary>The size of a window or a picture.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public bool IsLandscape => Width > Height;
}
