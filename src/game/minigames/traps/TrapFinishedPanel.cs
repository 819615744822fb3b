/*
 * Lays out the screen for DMGameState.TrapFinished and hands two labels and an image to the
 * TrapFinished view through Bind callbacks; the view fills them on entry. The confetti and the
 * next button start hidden, and the clip of the "Timing" group reveals them. A click on that
 * button calls the view's GoToNextState.
 */
namespace WimoFramework.WimoGame;

/// <summary>The pair together again, jumping for joy.</summary>
internal static class TrapFinishedPanel
{
    /// <summary>
    /// "Timing" has to come last, because its clip uses the confetti and next variables that the
    /// Keep calls above it assign. Confetti appears at PanelArrives, the button 0.8 later.
    /// </summary>
    public static SceneObject Build(DriftmoorGameController controller) =>
        StatePanel<TrapFinished>(
                DMGameState.TrapFinished,
                controller,
                view =>
                    [
                        Group("Light", Rays(1700), Picture("scenery/glow", 1200)).At(y: -120),
                        Figure(480).At(-200, -560).Jumps(50, 0.7f).Bind<Image>(it => view.parrentImage = it),
                        ChildPicture(controller, 400, "full-happy").Mirrored().At(250, -560).Jumps(130, 0.55f),
                        Title(null, 960, 240, 110)
                            .At(y: 610)
                            .Sways()
                            .PopsIn(PanelArrives)
                            .Bind<Label>(it => view.childText = it),
                        SpeechBubble(null, 860, 160)
                            .At(y: 380)
                            .PopsIn(PanelArrives + 0.3f)
                            .Bind<Label>(it => view.parrentText = it),
                        Confetti(140).Hidden().Keep(out var confetti),
                        BigButton("round_next", Icon.Next, 520)
                            .At(Anchor.Bottom, y: 190)
                            .PopsIn()
                            .OnClick(view.GoToNextState)
                            .Hidden()
                            .Keep(out var next),
                        Group("Timing")
                            .Plays(_ => new Clip().Show(confetti, PanelArrives).Show(next, PanelArrives + 0.8f)),
                    ]
            )
            .WithMusic(RoundMusic.Gameplay);
}
