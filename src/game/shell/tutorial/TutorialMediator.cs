/*
 * Feeds the how-to view its model and services, and carries the how-to switch both ways: from the
 * device record into the model before the view's Setup reads it, and back when the signals are
 * unregistered. In between, the view changes the model alone, so the copy back is what brings a
 * choice to stop showing the pages to the device record.
 */
namespace WimoFramework.WimoGame;

/// <summary>Keeps the how-to switch of the device record and that of the game's model in step.</summary>
public sealed class TutorialMediator : SceneMenuStateMediator
{
    [Inject]
    public TutorialView TutorialView { get; set; } = null!;

    [Inject]
    public GameModel GameModel { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    [Inject]
    public LocalizationService LocalizationService { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    public override SceneMenuStateView View => TutorialView;

    public override string SceneName => WimoScene.Tutorial;

    public void StartTransition(TransitionSettings settings) => TransitionStartSignal.Dispatch(settings);

    protected override void RegisterSceneDependentSignals()
    {
        // Null for any other kind of model; the view's Setup then returns without starting
        // anything.
        TutorialView.GameModel = GameModel as DriftmoorGameModel;
        TutorialView.DataService = DataService;
        TutorialView.LocalizationService = LocalizationService;
        TutorialView.menuStateTriggerSignal = SetMenuStateTriggerSignal;
        TutorialView.StartTransitionSignal.AddListener(StartTransition);
    }

    protected override void SetupSceneDependentMenu()
    {
        TutorialView.GameModel?.HowToEnabled = WimoDevice.HowToEnabled;
        TutorialView.Setup();
    }

    protected override void UnRegisterSceneDependentSignals()
    {
        // Copied ahead of the save below, so that the save comes after the change. Without a model
        // the device keeps its own value.
        WimoDevice.HowToEnabled = TutorialView.GameModel?.HowToEnabled ?? WimoDevice.HowToEnabled;
        TutorialView.StartTransitionSignal.RemoveListener(StartTransition);
        DataService.Save();
    }
}
