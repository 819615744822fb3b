/*
 * Builds the survey screen, with a card for each question and a button to skip. Question makes a
 * SurveyQuestion, registers it with the view and gives it both a row of stars and a yes-or-no
 * pair. Taps on either are turned into text answers and stored through SetAnswerBool and
 * SetAnswer. RatingMediator supplies the questions later, so the cards start without text.
 */
namespace WimoFramework.WimoGame;

/// <summary>The survey: three cards in the park.</summary>
internal static class RatingScene
{
    private const int StarsInScale = 5;

    [Scene(WimoScene.Rating)]
    public static SceneObject Build() =>
        Screen<RatingContext, RatingView>(
            WimoScene.Rating,
            view =>
                [
                    Backdrop("round/props/park"),
                    Title("rating_title", 980, 210, 80).At(Anchor.Top, y: -140).SlidesIn(fromY: 260),
                    Column(
                            44,
                            Enumerable
                                .Range(0, WimoGameConstants.NUMBER_OF_SURVEY)
                                .Select(row => Question(view).PopsIn(0.1f * row))
                        )
                        .At(y: 80),
                    Standing("cast/temble/full", 240).At(Anchor.BottomLeft, 140, 24),
                    Standing("cast/kobbin/full-happy", 200).At(Anchor.BottomRight, -130, 24),
                    PillButton("rating_skip", Icon.Skip, Tone.Cream, 500)
                        .At(Anchor.Bottom, 10, 170)
                        .Fires(MenuStateTrigger.Back),
                ]
        );

    private static SceneObject Question(RatingView view)
    {
        var row = new SurveyQuestion();
        // Runs while the sequence in Build is being walked, so the list has the same order as the
        // cards. Walking that sequence twice would register the questions twice.
        view.surveyQuestions.Add(row);
        // Both kinds of answer are built in nearly the same place, and the row keeps each one so
        // that they can be shown separately.
        return Card(
                960,
                370,
                Text(null, 880, 140, 54).At(y: 96).Bind<Label>(it => row.questionText = it),
                Row(20, Enumerable.Range(1, StarsInScale).Select(stars => Star(row, stars)))
                    .At(y: -70)
                    .Keep(out row.scaledObject),
                YesOrNo(row).At(y: -66).Keep(out row.polarObject)
            )
            .Having(row);
    }

    private static SceneObject Star(SurveyQuestion row, int stars)
    {
        // The gold star lies over the empty one and takes its scale from the Lit value, so at 0
        // only the outline is seen.
        var gold = Picture("parents/icons/star", 150);
        var place = Picture("parents/icons/star-empty", 150)
            .Named($"Star{stars}")
            .With(gold)
            .Pressable()
            .Sounds("SFX_Sparkle")
            .Follows(StarButton.Lit, lit => gold.Transform.Scale = lit);
        var star = place.Add(new StarButton { starAnimator = place.Get<Animator>() });
        row.stars.Add(star);
        // The answer is the star's number as text: a tap on the third star stores "3". The star
        // itself is passed on too, for the row to update its stars.
        return place.OnClick(() =>
        {
            row.ToggleStarTransition(star);
            row.SetAnswerBool(true);
            row.SetAnswer($"{stars}");
        });
    }

    private static SceneObject YesOrNo(SurveyQuestion row)
    {
        var (yes, no) = (Thumb("rating_yes", "thumb-up"), Thumb("rating_no", "thumb-down"));
        // Each toggle is wired with the other as its opposite, so that choosing one clears the
        // other.
        Wire(yes.Get<Toggle>(), no.Get<Toggle>(), "yes");
        Wire(no.Get<Toggle>(), yes.Get<Toggle>(), "no");
        return Row(50, yes, no);

        // An answer can be changed, but not taken back.
        void Wire(Toggle toggle, Toggle other, string answer) =>
            toggle.Changed.AddListener(_ =>
            {
                // The new value is ignored: tapping a chosen thumb would turn it off, so it is set
                // on again. SetWithoutNotify keeps these two changes from raising Changed and
                // running the listeners again.
                toggle.SetWithoutNotify(true);
                other.SetWithoutNotify(false);
                row.SetAnswerBool(true);
                row.SetAnswer(answer);
            });
    }

    /// <summary>
    /// The key serves as the chip's name and as its text. YesOrNo needs the chip to carry a Toggle.
    /// </summary>
    private static SceneObject Thumb(string key, string icon) =>
        Chip(
            key,
            380,
            144,
            Picture($"parents/icons/{icon}", 116).At(-105),
            Text(key, 210, 110, 60).Heavy().Named("Label").At(62)
        );
}
