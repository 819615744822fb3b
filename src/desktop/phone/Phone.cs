using System.Globalization;
using WimoFramework.WimoGame;

namespace Wimo.Desktop;

/// <summary>One run with all its devices: the only place that decides what stands in for each part of the phone.</summary>
public sealed class Phone : IDisposable
{
    private readonly List<Uri> openedLinks = [];

    private Phone(Options options, bool isReal, int seed)
    {
        Options = options;
        IsReal = isReal;
        World = new World(seed, isReal ? TimeProvider.System : null) { ForceLog = options.Log };
        try
        {
            Storage = Add(
                options.DataDirectory is { } folder ? Storage.In(folder)
                : isReal ? Storage.OfUser()
                : Storage.Temporary()
            );
            Settings = new PhoneSettings(Storage.DataFolder, options.SettingsFile);
            Vibrator = new Vibrator(World.Clock, isReal ? Gamepads.Rumble : null);
            AddDevices();
        }
        catch
        {
            World.Dispose();
            throw;
        }

        if (options.Size is var (width, height))
            World.Display.WindowSize = new Vector2(width, height);
        World.Scenes.Register(typeof(LaunchScene).Assembly);
    }

    public World World { get; }

    public Options Options { get; }

    /// <summary>Whether the devices may use this machine's hardware, clock and programs.</summary>
    public bool IsReal { get; }

    public Storage Storage { get; }

    public PhoneSettings Settings { get; }

    public Vibrator Vibrator { get; }

    /// <summary>The links and shared files that a headless phone was asked to open, oldest first.</summary>
    public IReadOnlyList<Uri> OpenedLinks => openedLinks;

    /// <summary>A phone on this machine's clock and hardware, to be shown in a window.</summary>
    /// <exception cref="SetupException">The data folder or the settings cannot be used.</exception>
    public static Phone Real(Options options) => new(options, isReal: true, Random.Shared.Next());

    /// <summary>
    /// A phone that touches no hardware and whose time moves only as its world is stepped. Unless the options say
    /// otherwise, it speaks English and keeps its data in a temporary folder.
    /// </summary>
    /// <exception cref="SetupException">The data folder or the settings cannot be used.</exception>
    public static Phone Headless(Options? options = null, int seed = 1) =>
        new(options ?? new Options(), isReal: false, seed);

    /// <summary>Starts the game with the next frame. Until then a test may change settings, devices and files.</summary>
    public void Launch()
    {
        World.Scenes.Load(LaunchScene.Name);
        World.Get<FirstResume>();
    }

    /// <summary>Quits as a closed window does.</summary>
    public void Dispose() => World.Dispose();

    private void AddDevices()
    {
        var language = Options.Language ?? (IsReal ? CultureInfo.CurrentUICulture.Name : "en");

        Add<ISettings>(Settings);
        Add<IPlatform>(new DesktopPlatform(Storage, language, IsReal ? SystemOpener.Open : openedLinks.Add));
        Add<ILocationService>(FixedLocation.For(Options, Settings));
        Add<IVibrator>(Vibrator);
        Add<IPreferences>(new Preferences(Path.Combine(Storage.PersistentFolder, "preferences.json")));
        Add<IKeyStore>(new KeyStore(Path.Combine(Storage.DataFolder, "keystore.key")));
        Add<IAndroidBridge>(
            new AndroidBridge(Vibrator, IsReal ? MessageBoxes.Ask : MessageBoxes.PressFirst, Storage.PicturesFolder)
        );
        WebServices.Add(World.Devices, Options.Backend, Settings, Storage);
        Add<IMicrophoneDevice>(IsReal ? new SystemMicrophone() : new HeadlessMicrophone());
        Add<IPermissions>(new Permissions());
        Add<ICameraDevice>(new DesktopCamera(Options.Camera, IsReal));
        Add<IPlaneDetector>(new LevelFloor(Options.Camera));
        Add<IShareSheet>(new ShareSheet(IsReal ? SystemOpener.Open : openedLinks.Add));
        World.Get<SpaceBarShake>();
    }

    private T Add<T>(T device)
        where T : class => World.Devices.Add(device);
}
