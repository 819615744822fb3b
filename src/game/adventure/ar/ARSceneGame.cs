namespace WimoFramework.WimoGame;

/// <summary>The AR scene's controller.</summary>
public sealed class ARSceneGameController : ARBaseGameController<DriftmoorGameModel>
{
    /// <summary>The island of this visit: the relic chosen in the cabinet, or else the one just played.</summary>
    public int Island =>
        WimoDeviceSession.openedARSceneFromRelicRoom
            ? WimoDeviceSession.relicSelected
            : WimoDeviceSession.IslandSelected;

    protected override void CastHitObject(PointerEvent eventData, RayHit hit, Ray ray) { }

    /// <summary>The weather was looked up for the round already.</summary>
    protected override void Start() { }
}

/// <summary>Carries the AR scene's state machine.</summary>
public sealed class ARSceneGameView : ARBaseGameView<ARSceneCanvasGroup, DriftmoorGameModel, ARSceneGameController>;

/// <summary>Wires the AR scene's controller, and saves when the scene goes.</summary>
public sealed class ARSceneGameMediator
    : GameMediator<ARSceneGameView, ARSceneCanvasGroup, DriftmoorGameModel, ARSceneGameController>
{
    public ARSceneGameView ARSceneGameView => GameView;

    public override string SceneName => WimoScene.ARScene;

    protected override void RegisterSceneDependentSignals()
    {
        base.RegisterSceneDependentSignals();
        ARSceneGameView.controller.AudioServices = AudioServices;
    }

    protected override void SetupSceneDependentMenu() { }
}

/// <summary>Shows the panel of one of the AR scene's states.</summary>
public sealed class ARSceneGameState(ARStates states)
    : WimoGameState<ARSceneGameView, ARSceneCanvasGroup, DriftmoorGameModel, ARSceneGameController>
{
    public override string currentState { get; } = $"{states}";
}

/// <summary>The panel of one of the AR scene's states.</summary>
public sealed class ARSceneCanvasGroup(ARStates state) : WimoCanvasGroup
{
    public ARStates State => state;

    public override string currentState { get; } = $"{state}";
}
