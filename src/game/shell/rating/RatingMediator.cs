/*
 * Passes the survey model's questions to the view, and sends the triggers that come back from it
 * to the menu.
 */
namespace WimoFramework.WimoGame;

/// <summary>Gives the survey its questions, and moves on when it is answered.</summary>
public sealed class RatingMediator : SceneMenuStateMediator
{
    [Inject]
    public RatingView RatingView { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public WimoSurveyModel WimoSurveyModel { get; set; } = null!;

    public override SceneMenuStateView View => RatingView;

    public override string SceneName => WimoScene.Rating;

    public void SendMenuStateTrigger(string trigger) => SetMenuStateTriggerSignal.Dispatch(trigger);

    protected override void SetupSceneDependentMenu()
    {
        // Questions and listener are in place before Init, so the view starts with its data and no
        // trigger is missed.
        RatingView.wimoSurveyQuestions = WimoSurveyModel.WimoSurveyQuestions;
        RatingView.nextStateSignal.AddListener(SendMenuStateTrigger);
        RatingView.Init();
    }
}
