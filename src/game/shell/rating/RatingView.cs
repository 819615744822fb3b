namespace WimoFramework.WimoGame;

/// <summary>A few questions about the playground. The last answer sends them all.</summary>
public sealed class RatingView : SceneMenuStateView
{
    /// <summary>The rows on screen; no more of them than there are questions.</summary>
    public List<SurveyQuestion> surveyQuestions = [];

    public List<WimoSurveyQuestion> wimoSurveyQuestions = [];

    private readonly Dictionary<string, string> answeredSurveyDictionary = [];
    private bool isPlaced;

    public Signal<string> nextStateSignal { get; } = new();

    /// <summary>Puts the questions on the rows in a random order. A second call leaves them and their answers alone.</summary>
    public void Init()
    {
        if (isPlaced)
            return;
        isPlaced = true;

        var order = Enumerable.Range(0, wimoSurveyQuestions.Count).ToList();
        order.Shuffle();
        foreach (var (row, index) in surveyQuestions.Zip(order))
        {
            var setting = wimoSurveyQuestions[index].Setting;
            row.questionIndex = index;
            row.questionText.Text = Localization.GetText(setting.Key);
            row.polarObject.SetActive(setting.SurveyType == SurveyType.polar);
            row.scaledObject.SetActive(setting.SurveyType == SurveyType.scale);
            row.hasAnsweredDelegate += ReceivedQuestionAnswer;
        }
    }

    public void ReceivedQuestionAnswer(SurveyQuestion sender, string answer)
    {
        var question = wimoSurveyQuestions[sender.questionIndex];
        var isFirstAnswer = !answeredSurveyDictionary.ContainsKey(question.Setting.Key);
        answeredSurveyDictionary[question.Setting.Key] = question.Response = answer;
        if (!isFirstAnswer || answeredSurveyDictionary.Count < surveyQuestions.Count)
            return;
        WimoEventManager.SendSurveyEvent(new Dictionary<string, string>(answeredSurveyDictionary));
        nextStateSignal.Dispatch(MenuStateTrigger.Next);
    }
}
