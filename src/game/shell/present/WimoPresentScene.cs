/*
 * Plays the maker's screen as one timed sequence. Build places the scenery, then four letters that
 * Letter drops in one after another, then a line of text, and last the layer from PassOn, which
 * fires Next at a touch or when its time is up. The clips do not wait for each other; they fit
 * together through the constants below.
 */
namespace WimoFramework.WimoGame;

/// <summary>The maker's screen: four letters bounce onto a playground. It passes on by itself, or at a touch.</summary>
public static class WimoPresentScene
{
    /// <summary>
    /// Has to outlast the letters: the last one comes to rest at 1.75 seconds, which leaves 1.25
    /// seconds to see the whole.
    /// </summary>
    private const float ShownSeconds = 3;
    private const float FirstDrop = 0.6f;
    private const float DropSeconds = 0.7f;

    [Scene(WimoScene.WimoPresent)]
    public static SceneObject Build() =>
        Screen<WimoPresentContext, WimoPresentView>(
            WimoScene.WimoPresent,
            view =>
                [
                    Backdrop("shell/logo/sky"),
                    Picture("shell/logo/rays").At(y: 240).Spins(-10),
                    Picture("scenery/cloud", 340).At(330, 760).Drifts(),
                    Picture("scenery/cloud", 230).At(-350, 640).Drifts(),
                    Picture("shell/logo/playground").PivotAt(Anchor.Bottom).At(Anchor.Bottom),
                    Letter(view, "w", -345, order: 0),
                    Letter(view, "i", -135, order: 1),
                    Letter(view, "m", 75, order: 2),
                    Letter(view, "o", 360, order: 3),
                    Text("present_presents", 900, 140, 84).Heavy().At(y: -50).PopsIn(1.5f),
                    PassOn(),
                ]
        );

    /// <summary>
    /// The pop sounds a third of the way through the fall, close to the first touch of a bounce
    /// ease, and its pitch rises with the order from 0.85 to 1.3.
    /// </summary>
    private static SceneObject Letter(WimoPresentView view, string letter, float x, int order)
    {
        // Each letter starts 0.15 seconds after the one before: order 0 falls from 0.6 to 1.3
        // seconds, order 3 from 1.05 to 1.75.
        var drop = FirstDrop + 0.15f * order;
        return Picture($"shell/logo/{letter}")
            .PivotAt(Anchor.Bottom)
            .At(x, 70)
            .Breathes(1.2f)
            .Plays(it =>
                new Clip()
                    .MoveY(it, (drop, 920), (drop + DropSeconds, 0, Ease.OutBounce))
                    .Event(
                        drop + DropSeconds / 3,
                        () => view.AudioServices.PlaySFX("SFX_Pop", pitch: 0.85f + 0.15f * order)
                    )
            );
    }

    private static SceneObject PassOn()
    {
        // One button view serves both ways out, since the clip's event calls the ButtonPressed of
        // the same object that sits on the touch layer.
        var screenWide = new WimoButtonView { MenuStateTriggerString = MenuStateTrigger.Next };
        return Layer("Skip")
            .TakesPointers()
            .Having(new Button(), screenWide)
            .Plays(_ => new Clip().Event(ShownSeconds, screenWide.ButtonPressed));
    }
}
