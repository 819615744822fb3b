namespace WimoFramework.WimoGame;

/// <summary>The state of Pomble's treasure hunt, which opens over the round.</summary>
public sealed class PombleMinigameMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.PombleMinigame;
}

/// <summary>The bindings of the treasure hunt.</summary>
public sealed class PombleMinigameContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : SingleViewContext<PombleMinigameView, PombleMinigameMediator>(view, startup);

/// <summary>Hands the treasure hunt the device record, and the means to save it.</summary>
public sealed class PombleMinigameMediator : AdventureScreenMediator
{
    [Inject]
    public PombleMinigameView pombleMinigameView { get; set; } = null!;

    public override SceneMenuStateView View => pombleMinigameView;
    public override string SceneName => WimoScene.PombleMinigame;

    protected override void SetupSceneDependentMenu()
    {
        pombleMinigameView.wimoDevice = WimoDevice;
        pombleMinigameView.dataService = DataService;
        pombleMinigameView.Setup();
    }
}
