/*
 * Lays out the short privacy notice: a backdrop, a title, a card of three promises and two
 * buttons. Neither button calls the view, so the builder ignores its argument. The pill fires the
 * Privacy trigger and the big button fires Next, and whatever handles those triggers decides what
 * follows.
 */
namespace WimoFramework.WimoGame;

/// <summary>The first thing a parent reads: the crew's welcome, and three promises.</summary>
internal static class PrivacyBlurbScene
{
    [Scene(WimoScene.PrivacyBlurb)]
    public static SceneObject Build() =>
        Screen<PrivacyBlurbContext, PrivacyBlurbView>(
            WimoScene.PrivacyBlurb,
            _ =>
                [
                    ParentsScenery.Harbour(),
                    Title("privacy_blurb_title", 980, 170).At(Anchor.Top, y: -130).SlidesIn(fromY: 260),
                    Promises().At(y: -130).PopsIn(),
                    PillButton("privacy_blurb_read", "parents/icons/padlock", Tone.Cream, 760)
                        .At(Anchor.Bottom, y: 360)
                        .Fires(MenuStateTrigger.Privacy),
                    BigButton("parents_continue", Icon.Next, 760)
                        .At(Anchor.Bottom, y: 150)
                        .Fires(MenuStateTrigger.Next),
                ]
        );

    /// <summary>
    /// The card is given a set size of 960 by 720 that is not worked out from its column, so
    /// another promise means checking the fit as well as adding an icon and a localization key.
    /// </summary>
    private static SceneObject Promises() =>
        Card(
            960,
            720,
            Standing("cast/orlo/full-happy", 310).At(Anchor.Top, -130, -14),
            Standing("cast/perra/full", 245).At(Anchor.Top, 140, -12),
            Column(
                10,
                ParentsScenery.Point("no-coins", "privacy_blurb_free", 210),
                ParentsScenery.Point("photo", "privacy_blurb_photos", 210),
                ParentsScenery.Point("logbook", "privacy_blurb_notes", 210)
            )
        );
}
