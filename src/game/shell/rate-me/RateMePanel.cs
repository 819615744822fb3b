/*
 * Lays out the rate-the-app prompt and connects its buttons to a RateMePanelView. Rating goes
 * through the parental gate first, while putting it off closes the panel directly. The view's
 * Initialize hides the panel until it is due.
 */
namespace WimoFramework.WimoGame;

/// <summary>The rate-the-app prompt as a piece of a scene.</summary>
internal static class RateMePanel
{
    public static SceneObject Build(ShapesParentalGate gate)
    {
        // Made before the card, whose buttons call its methods. The same canvas group goes on the
        // layer below, so fading it fades scrim and card together.
        var view = new RateMePanelView { canvasGroup = new CanvasGroup() };
        var card = Card(
            920,
            980,
            Standing("cast/nuna/full-happy", 280).At(Anchor.Top, y: -12),
            Text("rateUs_title", 840, 130, 70).Heavy().At(y: 375),
            Group(
                    "Stars",
                    Enumerable
                        .Range(-2, 5)
                        .Select(place => Picture("parents/icons/star", 130).At(145 * place).Bobs(8, 1.5f))
                )
                .At(y: 215),
            Text("rateUs_message", 800, 200, 50).At(y: 35),
            PillButton("rate_button", Icon.Heart, Tone.Sun, 700, 160)
                .At(y: -170)
                .OnClick(() => gate.Guard(view.RateApp)),
            PillButton("latter_button", Icon.Close, Tone.Cream, 700).At(y: -360).OnClick(view.CloseRateMePanel)
        );
        return Layer("RateMe", Scrim(0.82f), card.At(y: -160)).Having(view.canvasGroup, view);
    }
}
