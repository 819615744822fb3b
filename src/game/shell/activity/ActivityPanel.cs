/*
 * Builds the scene objects of the activity panel and wires them to a FitnessPanelView, which holds
 * the behaviour. Build creates the view first, and the helpers then hand it the labels, images and
 * groups that it will write to. Clicks call the view's methods. The view in turn sets animator
 * bools, which the Follows calls here turn into fades and scaling.
 */
namespace WimoFramework.WimoGame;

/// <summary>The activity panel as a piece of a scene: its button, and a card with a lifebuoy that play fills.</summary>
internal static class ActivityPanel
{
    private static readonly Color Light = Theme.Sun;
    private static readonly Color Medium = Theme.Coral;
    private static readonly Color Vigorous = Theme.Plum;

    /// <param name="toggled">Called whenever the card is opened or closed.</param>
    /// <param name="stopwatch">Shows the panel's button while its bool "Closed" is true.</param>
    public static SceneObject Build(ShapesParentalGate gate, Action toggled, out Animator stopwatch)
    {
        var view = new FitnessPanelView { parentalGate = gate };
        // Assigned before the card is built, because the "States" layer below takes its children
        // from this array. The second state stays hidden until the view chooses between the two.
        view.fitnessPanelStates = [NoPlayYet(), PlayOfToday(view).Hidden()];
        var card = Card(
            940,
            1440,
            Text("activity_panel_title", 680, 130, 76).Heavy().At(Anchor.Top, y: -110),
            Layer("States", view.fitnessPanelStates),
            PillButton("settings_companion", "parents/icons/app-get", Tone.Sea, 700)
                .At(Anchor.Bottom, y: 130)
                .OnClick(view.OpenAppStoreButtonPressed),
            RoundButton(Icon.Close, size: 140)
                .Named("CloseActivity")
                .At(Anchor.TopRight, -40, -30)
                .OnClick(view.ToggleFitnessPanel)
                .OnClick(toggled)
        );
        // This button and the close button call the same toggle, which flips the panel's state, so
        // each click must reach it just once. The caller's action runs as a second handler.
        var button = RoundButton("parents/icons/stopwatch", size: 146)
            .Named("OpenActivity")
            .At(Anchor.TopLeft, 120, -124)
            .OnClick(view.ToggleFitnessPanel)
            .OnClick(toggled);
        stopwatch = button.Follows(IntroView.ActivityClosed, shown => button.Transform.Scale = shown).Get<Animator>();
        // Set at once, so that the button is there before anything else has driven the animator.
        stopwatch.SetBool(IntroView.ActivityClosed, true);
        return Layer(
                "Activity",
                button,
                Prompt("ActivityPanel", card).Bind<Animator>(it => view.fitnessPanelAnimator = it)
            )
            .Having(view);
    }

    private static SceneObject NoPlayYet() =>
        Layer(
            "NoPlayYet",
            Picture("parents/props/buoy", 600).At(y: 200).Sways(5).With(Picture("cast/pomble/head", 330).Bobs(6)),
            Text("activity_panel_none", 800, 280, 60).At(y: -290)
        );

    /// <summary>
    /// The summary and the legend share the space below the buoy, and only one of them is meant to
    /// be readable at a time.
    /// </summary>
    private static SceneObject PlayOfToday(FitnessPanelView view)
    {
        // Both labels start without words, and ShowMinutes writes them whenever the panel is
        // toggled on a day with play.
        var summary = Layer(
            "Summary",
            Text(null, 840, 170, 56).Heavy().At(y: -245).Bind<Label>(it => view.yourChildMinutesText = it),
            Text(null, 840, 130, 46).At(y: -410).Bind<Label>(it => view.yourChildHasAchievedText = it)
        );
        // The colours are the legend's only tie to the rings, so each row must use the same one as
        // its ring in Buoy.
        var legend = Column(
                14,
                Level(Light).Bind<Label>(it => view.lmvBreakdownTextLight = it),
                Level(Medium).Bind<Label>(it => view.lmvBreakdownTextMedium = it),
                Level(Vigorous).Bind<Label>(it => view.lmvBreakdownTextVigorous = it)
            )
            .At(y: -290);
        // The two alphas add up to 1: with shown at 0.25, the summary has 0.75 and the legend
        // 0.25.
        var (summaryFade, legendFade) = (summary.Add<CanvasGroup>(), legend.Add<CanvasGroup>());
        // The animator is bound only later, in Build, so the bool is read through a lambda and not
        // while this layer is being made.
        return Layer("PlayOfToday", Buoy(view).At(y: 250), summary, legend, Hint(view))
            .Follows(
                () => view.fitnessPanelAnimator.GetBool("LMV Enabled"),
                shown => (summaryFade.Alpha, legendFade.Alpha) = (1 - shown, shown)
            );
    }

    /// <summary>
    /// The breakdown lies over the leaf ring and starts invisible. The order light, medium,
    /// vigorous matters: AnimateBreakdownIn makes no ring longer than the one before it, so in
    /// reverse order the light ring would cover the others.
    /// </summary>
    private static SceneObject Buoy(FitnessPanelView view) =>
        Picture("parents/props/buoy", 600)
            .Named("ActivityRing")
            .With(
                Ring(Theme.Leaf).Bind<Image>(it => view.activityCircleGraph = it),
                Group(
                        "Breakdown",
                        Ring(Light).Bind<Image>(it => view.activityCircleGraphLight = it),
                        Ring(Medium).Bind<Image>(it => view.activityCircleGraphMedium = it),
                        Ring(Vigorous).Bind<Image>(it => view.activityCircleGraphVigorous = it)
                    )
                    .Having(view.LMVBreakdownCanvasGroup = new CanvasGroup { Alpha = 0 }),
                Picture("cast/perra/bust-happy", 300)
            )
            .Pressable()
            .OnClick(view.ToggleLMVBreakdown);

    /// <summary>
    /// Starts empty. With a radial fill, FillAmount is the share of the full circle, so 0.25 draws
    /// a quarter.
    /// </summary>
    private static SceneObject Ring(Color color) =>
        Picture("parents/props/ring", 600)
            .Tinted(color)
            .Bind<Image>(ring => (ring.FillMethod, ring.FillAmount) = (FillMethod.Radial, 0));

    /// <summary>
    /// The text is left empty for AnimateBreakdownIn, which writes the minutes each time the
    /// breakdown opens.
    /// </summary>
    private static SceneObject Level(Color color) =>
        Slab(720, 104, Color.White, outline: 0)
            .With(Slab(70, 70, color, outline: 7).At(Anchor.Left, 58), Text(null, 560, 90, 52).At(24));

    private static SceneObject Hint(FitnessPanelView view)
    {
        var bubble = SpeechBubble("activity_panel_bubble", 820, 104, BubbleTail.Up)
            .At(y: -78)
            .Bind<Label>(it => (it.FontSize, it.Transform.SizeDelta) = (44, new(-60, -20)));
        // The assignment inside Having attaches the NewBubble and gives it to the view in one
        // step, so that the view switches the same bubble whose scale is followed here.
        return bubble
            .Follows(NewBubble.Shown, shown => bubble.Transform.Scale = shown)
            .Having(view.lmvBubble = new NewBubble());
    }
}
