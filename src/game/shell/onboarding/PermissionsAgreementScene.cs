/*
 * Lays out the permissions screen: a harbour backdrop, a title, a card of reasons and one agree
 * button. The button does two jobs. Pressing it calls CallPerrmissions on the view, which runs the
 * system requests, and its WimoButtonView is stored in view.wimoButton, through which the view
 * later fires the Next trigger. Without that Bind the requests would run, but the view would have
 * no button to move on with.
 */
namespace WimoFramework.WimoGame;

/// <summary>What the game will ask the system for and why, and the parent's agreement.</summary>
internal static class PermissionsAgreementScene
{
    [Scene(WimoScene.PermissionsAgreement)]
    public static SceneObject Build() =>
        Screen<PermissionsAgreementContext, PermissionsAgreementView>(
            WimoScene.PermissionsAgreement,
            view =>
                [
                    ParentsScenery.Harbour(),
                    Title("permissions_title", 980, 170).At(Anchor.Top, y: -120).SlidesIn(fromY: 260),
                    Terms().At(y: -85).PopsIn(),
                    BigButton("permissions_agree", Icon.Check, 860)
                        .At(Anchor.Bottom, y: 150)
                        .Bind<WimoButtonView>(button => view.wimoButton = button)
                        .OnClick(view.CallPerrmissions),
                ]
        );

    /// <summary>
    /// The points tell the parent about permissions that PermissionsAgreementView requests from its
    /// Wanted list, so check one when changing the other. The text in the slab has a null key
    /// because its words come from the TextBodyGeneratorView, which is given two localization keys.
    /// </summary>
    private static SceneObject Terms() =>
        Card(
            980,
            1150,
            Standing("cast/temble/full-happy", 200).At(Anchor.Top, -100, -10),
            Standing("cast/kobbin/full", 170).At(Anchor.Top, 100, -10),
            Column(
                    6,
                    ParentsScenery.Point("camera", "permissions_camera", 176),
                    ParentsScenery.Point("photo", "permissions_storage", 176),
                    ParentsScenery.Point("pin", "permissions_location", 176),
                    ParentsScenery.Point("microphone", "permissions_microphone", 176)
                )
                .At(y: 178),
            Slab(900, 340, Color.Hex(0xFCE9BC), 44, outline: 0)
                .At(Anchor.Bottom, y: 204)
                .With(
                    Text(null, 860, 334, 42)
                        .Having(
                            new TextBodyGeneratorView
                            {
                                localizationKeyList =
                                [
                                    "permissions_agreement_supervise",
                                    "permissions_agreement_accept",
                                ],
                            }
                        )
                )
        );
}
