/*
 * Builds the screen on which a year is chosen and confirmed. The picker, the button and the speech
 * bubble are made first, because AgeCheck needs them, and the button's click then needs the check.
 * A click runs AgeCheck.Confirm, which either dispatches Next through the button's view or shows
 * the bubble.
 */
namespace WimoFramework.WimoGame;

/// <summary>The age check: a birthday cake and a drum of years.</summary>
internal static class AgeVerificationScene
{
    [Scene(WimoScene.AgeVerification)]
    public static SceneObject Build()
    {
        var picker = YearPicker.Build(out var years);
        var confirm = BigButton("parents_continue", Icon.Next, 760).At(Anchor.Bottom, y: 150);
        // Starts hidden; Confirm shows it to anybody too young, and a change of year hides it
        // again.
        var refusal = SpeechBubble("age_too_young", 900, 140, BubbleTail.Down)
            .At(Anchor.Bottom, y: 370)
            .PopsIn()
            .Hidden();
        var check = new AgeCheck
        {
            years = years,
            button = confirm.Get<WimoButtonView>(),
            refusal = refusal,
        };
        // The check is attached last, to the finished screen, so that its Start can listen for
        // year changes.
        return Screen<MainContext, MainView>(
                WimoScene.AgeVerification,
                _ =>
                    [
                        ParentsScenery.Harbour(),
                        Heading("age_title"),
                        Question(picker).At(y: -90).PopsIn(),
                        confirm.OnClick(check.Confirm),
                        refusal,
                        BackButton(),
                    ]
            )
            .Having(check);
    }

    /// <summary>
    /// Takes the picker ready made, since Build also needs the scroll that comes with it.
    /// </summary>
    private static SceneObject Question(SceneObject picker) =>
        Card(
            900,
            1060,
            Standing("cast/grum/full-happy", 200).At(Anchor.Top, -230, -10),
            Standing("parents/props/cake", 240).At(Anchor.Top, y: -10),
            Standing("cast/pomble/happy", 200).At(Anchor.Top, 230, -14),
            Text("age_question", 800, 160, 58).Heavy().At(Anchor.Top, y: -115),
            picker.At(y: -40),
            GestureHand(Gesture.Swipe, 0, -280).At(210, 170),
            Text("age_not_stored", 820, 70, 42).At(Anchor.Bottom, y: 66)
        );
}
