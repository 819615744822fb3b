/*
 * Runs the activity panel: it opens and closes the card, shows today's minutes and animates the
 * breakdown by level. ToggleFitnessPanel picks one of two states and sets the main ring, and
 * ToggleLMVBreakdown starts a routine that grows or shrinks three stacked rings. The public
 * fields, WimoDevice and DataService must all be set from outside before the first toggle. Scores
 * are in seconds and are turned into minutes only for display.
 */
using System.Globalization;

namespace WimoFramework.WimoGame;

/// <summary>The parents' panel of today's play: a ring that an hour fills, and on request its shares by level of activity.</summary>
public sealed class FitnessPanelView : View
{
    private const float MinutesInRing = 60;

    public ShapesParentalGate parentalGate = null!;
    public Animator fitnessPanelAnimator = null!;

    /// <summary>The first is shown on a day without play, the second on a day with some.</summary>
    public SceneObject[] fitnessPanelStates = [];

    public Image activityCircleGraph = null!;
    public Label yourChildMinutesText = null!;
    public Label yourChildHasAchievedText = null!;
    public CanvasGroup LMVBreakdownCanvasGroup = null!;
    public Image activityCircleGraphLight = null!;
    public Image activityCircleGraphMedium = null!;
    public Image activityCircleGraphVigorous = null!;
    public float LMVBreakdownAnimationDuration = 2;
    public Label lmvBreakdownTextLight = null!;
    public Label lmvBreakdownTextMedium = null!;
    public Label lmvBreakdownTextVigorous = null!;
    public NewBubble lmvBubble = null!;

    private bool isEnabled;
    private bool isLMVBreakdownEnabled;
    /// <summary>
    /// True while the rings are moving, during which ToggleLMVBreakdown ignores presses.
    /// </summary>
    private bool isTogglingLMV;

    public WimoDevice WimoDevice { get; set; } = null!;
    public IDataService DataService { get; set; } = null!;

    /// <summary>Light, moderate and vigorous.</summary>
    private Vector3 Fills
    {
        // Joins the three fills into one vector, so that a single tween can move them together.
        get =>
            new(
                activityCircleGraphLight.FillAmount,
                activityCircleGraphMedium.FillAmount,
                activityCircleGraphVigorous.FillAmount
            );
        set =>
            (
                activityCircleGraphLight.FillAmount,
                activityCircleGraphMedium.FillAmount,
                activityCircleGraphVigorous.FillAmount
            ) = (value.X, value.Y, value.Z);
    }

    public void ToggleFitnessPanel()
    {
        isEnabled = !isEnabled;
        fitnessPanelAnimator.SetBool("Enabled", isEnabled);

        // The stored score counts only if its date is today, so yesterday's score leads to the
        // state without play.
        var playedToday = WimoDevice.FitnessPanelDate.Date == Time.Now.Date && WimoDevice.FitnessPanelScore > 0;
        fitnessPanelStates[0].SetActive(!playedToday);
        fitnessPanelStates[1].SetActive(playedToday);
        if (!playedToday)
            return;

        // Comes after the early return, so that a day without play does not use up the bubble's
        // one showing.
        if (!WimoDevice.HasSeenActivityPanelBubble)
        {
            lmvBubble.SetActive(true);
            WimoDevice.HasSeenActivityPanelBubble = true;
            DataService.Save<WimoDevice>();
        }
        // Whole-number division drops the rest: 150 seconds show as 2 minutes, and 59 seconds as
        // 0.
        ShowMinutes(WimoDevice.FitnessPanelScore / 60);
    }

    public void ToggleLMVBreakdown()
    {
        // A second routine would write to the same fills as the first, and the rings would jump
        // between the two.
        if (isTogglingLMV)
            return;
        isLMVBreakdownEnabled = !isLMVBreakdownEnabled;
        // PlayOfToday follows this bool to fade between the summary and the legend.
        fitnessPanelAnimator.SetBool("LMV Enabled", isLMVBreakdownEnabled);
        lmvBubble.SetActive(false);
        StartRoutine(isLMVBreakdownEnabled ? AnimateBreakdownIn() : AnimateBreakdownOut());
    }

    public void OpenAppStoreButtonPressed() => parentalGate.Guard(OpenAppStore);

    public void OpenAppStore()
    {
        // Taken off the gate first, so that a later correct answer, given for something else, does
        // not open the store as well.
        parentalGate.executeFunctionIfCorrectShape -= OpenAppStore;
        OpenURLCommand.Open(StorePages.IsIOS ? StorePages.CompanionOnIOS : StorePages.CompanionOnAndroid);
    }

    /// <summary>
    /// Dividing by 60f keeps the fraction and the format rounds it: 100 seconds give "2", where the
    /// whole-number division for the main ring gives 1.
    /// </summary>
    private static string InMinutes(string key, int seconds) =>
        Localization.Format(key, (seconds / 60f).ToString("0", CultureInfo.InvariantCulture));

    private void ShowMinutes(int minutes)
    {
        // 45 minutes give 0.75, an angle of 135 and the text "75.0". 90 minutes give 1.5: the ring
        // stops at full, but the text says "150.0".
        var share = minutes / MinutesInRing;
        activityCircleGraph.FillAmount = Maths.Clamp01(share);

        // Half the filled angle, so that the arc stands evenly about the top.
        var angle = activityCircleGraph.FillAmount * 180;
        activityCircleGraph.Transform.Angle = angle;
        // Turned by the same angle, so that the breakdown's rings start where the main arc does.
        LMVBreakdownCanvasGroup.Transform.Angle = angle;

        yourChildMinutesText.Text = Localization.Format("activity_panel_your_child", minutes);
        yourChildHasAchievedText.Text = Localization.Format(
            "activity_panel_your_child_has",
            (share * 100).ToString("0.0", CultureInfo.InvariantCulture)
        );
    }

    private IEnumerator AnimateBreakdownIn()
    {
        var (light, medium, vigorous) = (
            WimoDevice.FitnessPanelScoreLight,
            WimoDevice.FitnessPanelScoreMedium,
            WimoDevice.FitnessPanelScoreVigorous
        );
        lmvBreakdownTextLight.Text = InMinutes("activity_panel_breakdown_light", light);
        lmvBreakdownTextMedium.Text = InMinutes("activity_panel_breakdown_medium", medium);
        lmvBreakdownTextVigorous.Text = InMinutes("activity_panel_breakdown_vigorous", vigorous);
        // Made visible before the tween, which starts from empty rings, so nothing flashes up.
        LMVBreakdownCanvasGroup.Alpha = 1;

        // Each ring lies on the one before it, which shows only where it reaches further.
        var total = light + medium + vigorous;
        // With 600, 300 and 100 seconds the fills are 1, 0.4 and 0.1, which leaves 0.6, 0.3 and
        // 0.1 of the circle visible. The check on the total avoids a division by zero.
        yield return AnimateFills(
            Vector3.Zero,
            total > 0 ? new Vector3(total, medium + vigorous, vigorous) / total : Vector3.Zero
        );
    }

    private IEnumerator AnimateBreakdownOut()
    {
        // Starts from the fills as they stand, and hides the group only once they have shrunk to
        // nothing.
        yield return AnimateFills(Fills, Vector3.Zero);
        LMVBreakdownCanvasGroup.Alpha = 0;
    }

    private IEnumerator AnimateFills(Vector3 from, Vector3 to)
    {
        isTogglingLMV = true;
        yield return this.Tween(LMVBreakdownAnimationDuration, progress => Fills = Vector3.Lerp(from, to, progress));
        isTogglingLMV = false;
    }
}
