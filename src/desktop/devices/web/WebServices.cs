/*
 * Settles the address of each web service, writes it into the settings, and registers the network,
 * storage and sign-in devices that use them. The addresses are settled first, since a local
 * backend has to be started before its own address can serve as the default.
 */
using System.Net.NetworkInformation;
using Wimo.Backend;
using WimoCore;

namespace Wimo.Desktop;

/// <summary>Points the game at its web services, starting the local backend when that is where they are.</summary>
internal static class WebServices
{
    private static readonly string[] Services =
    [
        "backend",
        "signIn",
        "content",
        "weather",
        "beacon",
        "geocoding",
        "maps",
        "tiles",
        "rights",
        "companion",
        "store",
    ];

    /// <exception cref="SetupException">A service's address is not an http or https one.</exception>
    public static void Add(DeviceSet devices, BackendChoice choice, PhoneSettings settings, Storage storage)
    {
        var usual = choice.IsLocal ? devices.Add(StartBackend(settings, storage)).Url : "";
        // The chosen address wins over the user's setting, and that over the local backend; with
        // the services off and nothing configured the address is empty. The end slash goes because
        // callers append paths that start with one, as CloudAuth does with /v1/sign-in.
        foreach (var key in Services.Select(service => $"{service}:url"))
            settings[key] = (choice.Url?.AbsoluteUri ?? Configured(settings, key) ?? usual).TrimEnd('/');

        // The system is asked about its network only when the chosen address is on another
        // machine; a local backend works without one.
        var network = new HttpNetwork(
            choice switch
            {
                { IsOff: true } => () => false,
                { Url.IsLoopback: false } => NetworkInterface.GetIsNetworkAvailable,
                _ => () => true,
            }
        );
        devices.Add<INetwork>(network);
        devices.Add<ICloudStorage>(new CloudStorage(network));
        var userFile = Path.Combine(storage.PersistentFolder, "cloud-user.txt");
        devices.Add<ICloudAuth>(new CloudAuth(network, settings, devices.Get<IKeyStore>(), userFile));
    }

    /// <summary>
    /// Null lets the caller fall back to the default, whereas a malformed address or another
    /// scheme, such as ftp, stops the setup.
    /// </summary>
    private static string? Configured(ISettings settings, string key) =>
        settings[key] switch
        {
            null or "" => null,
            var url when Uri.TryCreate(url, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" =>
                parsed.AbsoluteUri,
            _ => throw new SetupException($"The setting {key} must be empty, or an http or https address."),
        };

    /// <summary>
    /// Keys that are not set are passed as empty strings, not as null.
    /// </summary>
    private static LocalBackend StartBackend(ISettings settings, Storage storage) =>
        new(
            new BackendOptions(
                DataFolder: Path.Combine(storage.DataFolder, "backend"),
                TextTable: () => BuiltInTexts.Json,
                BundlesFolder: Path.Combine(App.DataPath, "bundles"),
                App.Version,
                ApiKey: settings["backend:apiKey"] ?? "",
                CompanionKey: settings["companion:apiKey"] ?? ""
            )
        );
}
