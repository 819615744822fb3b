/*
 * Checks when the survey follows a round and what its answers send. RoundEndsInSurvey launches at
 * a given location, jumps near the end of a round and reports whether the rating screen came up;
 * it relaunches on each call, while the playgrounds rated earlier stay in the record. That memory
 * is what the two calls in the first test depend on.
 */
namespace Wimo.Tests;

public sealed class SurveyTests : Household
{
    /// <summary>
    /// One degree of latitude is about 111 km, so 0.0013 is roughly 145 m and counts as the same
    /// playground, while 0.0025, about 278 m, is a new one.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.0013, false)]
    [InlineData(0.0025, true)]
    public void TheSurveyComesOncePerPlayground(double degreesAway, bool comesAgain)
    {
        Assert.True(RoundEndsInSurvey(LocationChoice.At(53, -6)));
        Assert.Equal(comesAgain, RoundEndsInSurvey(LocationChoice.At(53 + degreesAway, -6)));
    }

    [Fact]
    public void WithoutALocationThereIsNoSurvey()
    {
        Assert.False(RoundEndsInSurvey(LocationChoice.Off));
        Assert.Empty(Record.RatedPlaygrounds);
    }

    [Fact]
    public void TheLastAnswerSendsTheLatestOfEachRowOnce()
    {
        RoundEndsInSurvey(LocationChoice.FromSettings);
        var view = Game.See<RatingView>();
        var rows = view.surveyQuestions;
        // Setting the screen up a second time must not lead to a second event, which the Single
        // below would catch.
        Game.Model<SetupSceneMenuStateSignal>().Dispatch(new RatingMenuState());

        Answer(rows[0], "Star5", "rating_yes");
        var expected = new Dictionary<string, string>([
            Answer(rows[1], "Star1", "rating_yes"),
            Answer(rows[0], "Star3", "rating_no"),
        ]);
        foreach (var row in rows.Take(2).Where(row => row.scaledObject.ActiveSelf))
            Assert.Equal(row.answer, $"{row.stars.Count(star => star.starAnimator.GetBool(StarButton.Lit))}");
        Assert.Empty(EventsOf("survey"));

        var (key, last) = Answer(rows[2], "Star2", "rating_no");
        expected.Add(key, last);
        Game.WaitFor("menu-IslandSelection");
        var sent = Assert.Single(EventsOf("survey")).ToJsonString();
        Assert.All(expected, answer => Assert.Contains($"\"{answer.Key}\":\"{answer.Value}\"", sent));

        KeyValuePair<string, string> Answer(SurveyQuestion row, string star, string thumb)
        {
            var setting = view.wimoSurveyQuestions[row.questionIndex].Setting;
            var isScale = setting.SurveyType == SurveyType.scale;
            Game.Press(row.Object.Child(isScale ? star : thumb));
            // "Star5" yields "5" and "rating_yes" yields "yes", the form in which the answers are
            // sent.
            return new(setting.Key, isScale ? star[^1..] : thumb["rating_".Length..]);
        }
    }

    private bool RoundEndsInSurvey(LocationChoice location)
    {
        LaunchToMenu(
            device => device.ActivationTimes = 0,
            Options with
            {
                Location = location,
                Camera = CameraMode.Off,
            }
        );
        Game.PlayUntil("game-Introduction").JumpTo(DMGameState.GetArtifact);
        Game.PlayUntil(() => Game.MenuState != "Game", "the end of the round");
        return Game.IsIn("menu-Rating");
    }
}
