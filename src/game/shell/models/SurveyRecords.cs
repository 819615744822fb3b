namespace WimoFramework.WimoGame;

/// <summary>How a question is answered: with stars, or with yes or no.</summary>
public enum SurveyType
{
    scale,
    polar,
}

/// <summary>A question that the survey may ask; <see cref="Key"/> is its text's key.</summary>
public sealed class SurveySetting(string id, string key, SurveyType surveyType)
{
    public string Id { get; set; } = id;
    public string Key { get; set; } = key;
    public SurveyType SurveyType { get; set; } = surveyType;
}

/// <summary>The content of the survey settings file.</summary>
public sealed class WimoSurveySettings
{
    public List<SurveySetting> Surveys { get; set; } = [];
}

/// <summary>A question that was drawn, and its answer.</summary>
public sealed class WimoSurveyQuestion
{
    public required SurveySetting Setting { get; set; }
    public string? Response { get; set; }
}

/// <summary>The questions of the survey on screen.</summary>
public sealed class WimoSurveyModel
{
    public List<WimoSurveyQuestion> WimoSurveyQuestions { get; set; } = [];
}
