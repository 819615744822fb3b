/*
 * Gathers the context that goes with an analytics event. The field initialisers read the platform,
 * the clock and the services when the object is constructed, so the values stay those of that
 * moment however late the event is posted. EventCacheFormat skips them when it reads a cached
 * event, which thus keeps its stored values.
 */
using System.Globalization;

namespace WimoCore;

/// <summary>Who, where, when and on what device: taken at the moment when an event is made.</summary>
public sealed class Attributes(string eventType)
{
    public string env = Constants.ENVIRONMENT == Constants.Environment.Production ? "PROD" : "DEV";
    public string game = WimoEventManager.currentGame;
    public string app = Constants.APP_ID;
    public string? userId = UserId();
    public string deviceId =
        App.Platform.Kind == RuntimePlatform.Android
            ? Constants.ANDROID_CUSTOM_DEVICE_IDENTIFIER
            : App.Platform.DeviceUniqueIdentifier;
    public string deviceModel = App.Platform.DeviceModel;
    public string deviceLanguage = App.Platform.Language.ToString();
    public string os = App.Platform.OperatingSystem;
    /// <summary>
    /// The F digits drop trailing zeros: half a second is written .5, and a whole second has
    /// neither fraction nor point.
    /// </summary>
    public string timestamp = Time.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz", CultureInfo.InvariantCulture);
    public string version = App.Version;
    /// <summary>
    /// Stays null unless a location service is found and running.
    /// </summary>
    public Location? location = Device.Find<ILocationService>() is { Status: LocationStatus.Running } service
        ? new Location(service.LastPosition.X, service.LastPosition.Y)
        : null;
    public string metaType = Constants.METATYPE;
    public string type = eventType;

    private static string? UserId() =>
        WimoCloudManager.HasCloudInitialized() ? WimoCloudManager.GetCloudUserID() : null;
}

/// <summary>Where an event happened, in degrees.</summary>
public sealed record Location(float latitude, float longitude);
