namespace Wimo.Tests;

/// <summary>A signed-in phone that runs the lifecycle hub and no screens, against a scripted server.</summary>
public abstract class ServicesRig : IDisposable
{
    private readonly List<string> folders = [Directory.CreateTempSubdirectory("services").FullName];

    protected ServicesRig() => Restart();

    protected ScriptedServer Server { get; } = new();
    protected Phone Phone { get; private set; } = null!;
    protected List<string> Logged { get; } = [];
    private protected HttpNetwork Network => (HttpNetwork)Device.Get<INetwork>();

    public void Dispose()
    {
        Phone.Dispose();
        Server.Dispose();
        folders.ForEach(folder => Directory.Delete(folder, recursive: true));
        Assert.Empty(Phone.World.Faults);
    }

    /// <summary>Quits, and starts again on the same data.</summary>
    protected void Restart(BackendChoice? backend = null)
    {
        Phone?.Dispose();
        Phone = Phone.Headless(
            Server.Options with
            {
                DataDirectory = folders[^1],
                Backend = backend ?? Server.Options.Backend,
            }
        );
        Phone.World.Logged += (_, line) => Logged.Add(line);
        Spawn(new LifecycleSubscriptionService());
        Run();
    }

    /// <summary>Ends the run as a kill does, and starts again on the files exactly as the kill found them.</summary>
    protected void Kill()
    {
        var left = Directory.CreateTempSubdirectory("services").FullName;
        foreach (var file in Directory.GetFiles(folders[^1], "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(left, Path.GetRelativePath(folders[^1], file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        folders.Add(left);

        // What the old run does as it ends lands in its own folder, which no later run reads.
        Restart();
    }

    protected static T Spawn<T>(T component, string name = "")
        where T : Component => Scenes.Current.Add(new SceneObject(name)).Add(component);

    /// <summary>Runs frames, letting requests finish between them.</summary>
    protected void Run(float seconds = 0.5f)
    {
        for (var frame = 0; frame < MathF.Round(seconds * 60); frame++)
        {
            Phone.World.AwaitTracked(TimeSpan.FromSeconds(30));
            Phone.World.Step(1 / 60f);
        }
    }

    /// <summary>Runs frames as a window does, without waiting for requests.</summary>
    protected void RunAheadUntil(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Phone.World.Step(1 / 60f);
                    return condition();
                },
                TimeSpan.FromSeconds(30)
            )
        );

    /// <summary>An injector that hands out the stored models and the services that stand on them.</summary>
    protected static Injector Services()
    {
        var injector = new Injector();
        var data = new JSONDataService();
        injector.Bind<IDataService>().ToValue(data);
        injector.Bind<WimoDevice>().ToValue(data.LoadDeviceModel());
        injector.Bind<WimoAccount>().ToValue(data.LoadAccountModel());
        injector.Bind<WimoOfflineRequestQueue>().ToValue(data.LoadOfflineRequestQueue());
        Type[] singletons =
        [
            typeof(WimoDeviceSession),
            typeof(NetworkService),
            typeof(MapBackendService),
            typeof(GeocodingService),
            typeof(PlayTrackerAndroidService),
            typeof(ForgetDataResponseSignal),
            typeof(DataAccessResponseSignal),
            typeof(DLCService),
            typeof(ContentDownloadedSignal),
            typeof(ContentDownloadProgressUpdatedSignal),
        ];
        foreach (var type in singletons)
            injector.Bind(type).AsSingleton();
        injector.Bind<ICDNService>().To<CloudStorageService>().AsSingleton();
        return injector;
    }
}
