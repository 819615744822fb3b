namespace WimoFramework.WimoGame;

/// <summary>Puts the entered state on the stack and brings its screen up: a built-in scene, a downloaded one, or a panel.</summary>
public sealed class LoadNewMenuStateCommand : Command
{
    /// <summary>What the address of a bundle on the device begins with.</summary>
    public const string FILE_SUFFIX = "file://";

    private bool isDownloaded;

    [Inject]
    public BaseMenuState NextMenuState { get; set; } = null!;

    [Inject]
    public WimoSceneStack WimoSceneStack { get; set; } = null!;

    [Inject]
    public SetupSceneMenuStateSignal SetupSceneMenuStateSignal { get; set; } = null!;

    [Inject]
    public ToggleObjectMenuStateSignal ToggleObjectMenuStateSignal { get; set; } = null!;

    [Inject]
    public DLCService DLCService { get; set; } = null!;

    /// <summary>The scene last reported to analytics as the current screen.</summary>
    internal static string previousSceneName
    {
        get => World.State<Reported>().SceneName;
        set => World.State<Reported>().SceneName = value;
    }

    public override void Execute()
    {
        if (!WimoSceneStack.Contains(NextMenuState))
            WimoSceneStack.Push(NextMenuState);
        if (NextMenuState is ObjectMenuState panel)
        {
            ToggleObjectMenuStateSignal.Dispatch(panel, true);
            Link();
        }
        else if (NextMenuState.FindScreen() != null)
            SetUp();
        else
        {
            Retain();
            if (DLCService.GetNextDLCScene(NextMenuState.SceneName) is { } downloaded)
                Routine.Start(Injector.Inject(new BundleLoader()).Load(downloaded, LoadScene));
            else
                LoadScene(art: null);
        }
    }

    private SceneOperation LoadScene(ArtLibrary? art)
    {
        isDownloaded = art != null;
        Scenes.Current.SceneLoaded += CurrentMenuStateHasLoaded;
        return Scenes.Current.Load(NextMenuState.SceneName, LoadMode.Additive, art);
    }

    private void CurrentMenuStateHasLoaded(Scene scene, LoadMode mode)
    {
        Scenes.Current.SceneLoaded -= CurrentMenuStateHasLoaded;
        if (!isDownloaded)
        {
            WimoEventManager.SendScreenViewEvent(scene.Name, previousSceneName);
            previousSceneName = scene.Name;
        }
        SetUp();
    }

    /// <summary>A fault in one screen's set-up must not leave the menus without input.</summary>
    private void SetUp()
    {
        try
        {
            SetupSceneMenuStateSignal.Dispatch(NextMenuState);
        }
        finally
        {
            Link();
            Release();
        }
    }

    private void Link() => WimoSceneStack.LinkMenuStateWithGameObject(NextMenuState, NextMenuState.FindScreen());

    private sealed class Reported
    {
        public string SceneName { get; set; } = WimoScene.Start;
    }
}
