/*
 * Holds a fixed list of nine questions and draws a random set from it without repeats. Each draw
 * works on a fresh copy of the list, which is built on first use if InitializeSurveys has not run
 * yet.
 */
namespace WimoFramework.WimoGame;

/// <summary>Draws the questions of a playground survey. The list is built in; the settings file does not change it.</summary>
public sealed class SurveyService : BaseSettingsService<WimoSurveySettings>
{
    private static readonly (string Key, SurveyType Type)[] Questions =
    [
        ("rating_condition", SurveyType.scale),
        ("rating_cleanliness", SurveyType.scale),
        ("rating_safety", SurveyType.scale),
        ("rating_revisit", SurveyType.polar),
        ("rating_variety", SurveyType.scale),
        ("rating_allages", SurveyType.scale),
        ("rating_accessible", SurveyType.scale),
        ("rating_regular", SurveyType.polar),
        ("rating_travel", SurveyType.polar),
    ];

    private List<SurveySetting>? surveys;

    public override string SettingsFileName => WimoContentConstants.SURVEY_SETTINGS_FILE;

    public void InitializeSurveys() =>
        surveys = [.. Questions.Select(question => new SurveySetting(question.Key, question.Key, question.Type))];

    public List<WimoSurveyQuestion> FetchSurveyQuestions()
    {
        if (surveys is null)
            InitializeSurveys();
        // A copy, because drawn questions are removed from it, and the full list must remain for
        // the next call.
        var remaining = surveys!.ToList();
        var drawn = new List<WimoSurveyQuestion>();
        // NUMBER_OF_SURVEY must not exceed nine: each turn takes one question out, so a tenth
        // would be picked from an empty list.
        while (drawn.Count < WimoGameConstants.NUMBER_OF_SURVEY)
        {
            var setting = Dice.Pick(remaining);
            remaining.Remove(setting);
            drawn.Add(new WimoSurveyQuestion { Setting = setting });
        }
        return drawn;
    }
}

/// <summary>Asks for our other games to be shown.</summary>
public sealed class ShowCrossPromotionSignal : Signal;
