namespace WimoFramework.WimoGame;

/// <summary>One row of the survey, answered with stars or with yes or no.</summary>
public sealed class SurveyQuestion : Component
{
    public Label questionText = null!;
    public SceneObject scaledObject = null!;
    public List<StarButton> stars = [];
    public SceneObject polarObject = null!;
    public int questionIndex;
    public Action<SurveyQuestion, string>? hasAnsweredDelegate;

    private bool toggleStatus;

    public string answer { get; private set; } = "";

    public void SetAnswerBool(bool isOn) => toggleStatus = isOn;

    /// <summary>A toggle that goes off reports nothing.</summary>
    public void SetAnswer(string given)
    {
        if (!toggleStatus)
            return;
        answer = given;
        hasAnsweredDelegate?.Invoke(this, given);
    }

    public void ToggleStarTransition(StarButton star)
    {
        if (!scaledObject.ActiveSelf)
            return;
        var last = stars.IndexOf(star);
        for (var i = 0; i < stars.Count; i++)
            stars[i].starAnimator.SetBool(StarButton.Lit, i <= last);
    }
}

/// <summary>One star of a scale.</summary>
public sealed class StarButton : Component
{
    public const string Lit = "Enable";

    public required Animator starAnimator;
}
