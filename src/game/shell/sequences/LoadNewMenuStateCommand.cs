namespace WimoFramework.WimoGame;

/// <summary>Puts the entered state on the stack and brings its screen up: a built-in scene, a downloaded one, or a panel.</summary>
public sealed class LoadNewMenuStateCommand : Command
{
    [Inject]
    public BaseMenuState NextMenuState { get; set; } = null!;

    [Inject]
    public WimoSceneStack WimoSceneStack { get; set; } = null!;

    [Inject]
    public SetupSceneMenuStateSignal SetupSceneMenuStateSignal { get; set; } = null!;

    [Inject]
    public ToggleObjectMenuStateSignal ToggleObjectMenuStateSignal { get; set; } = null!;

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
            LoadBuiltIn();
        }
    }

    // PENDING(services): ask DLCService.GetNextDLCScene first; a bundle that fails must fall back to LoadBuiltIn.
    private void LoadBuiltIn()
    {
        Scenes.Current.Load(NextMenuState.SceneName, LoadMode.Additive);
        Scenes.Current.SceneLoaded += CurrentMenuStateHasLoaded;
    }

    private void CurrentMenuStateHasLoaded(Scene scene, LoadMode mode)
    {
        Scenes.Current.SceneLoaded -= CurrentMenuStateHasLoaded;
        WimoEventManager.SendScreenViewEvent(scene.Name, previousSceneName);
        previousSceneName = scene.Name;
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
