/*
 * Refills the survey model's existing list in place, clearing it first so that a second run
 * replaces the earlier questions instead of adding to them.
 */
namespace WimoFramework.WimoGame;

/// <summary>Draws the questions of a new survey.</summary>
public sealed class SetupSurveyCommand : Command
{
    [Inject]
    public SurveyService SurveyService { get; set; } = null!;

    [Inject]
    public WimoSurveyModel WimoSurveyModel { get; set; } = null!;

    public override void Execute()
    {
        WimoSurveyModel.WimoSurveyQuestions.Clear();
        WimoSurveyModel.WimoSurveyQuestions.AddRange(SurveyService.FetchSurveyQuestions());
    }
}
