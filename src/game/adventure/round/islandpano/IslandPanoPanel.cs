/*
 * Builds the arrival screen and times it around the boat that brought the pair. The panoramas are
 * held still while the boat crosses, then the title slides in and the description pops up. Each
 * panorama reports its end to the view's PanoFinished, which reveals the conversation.
 */
namespace WimoFramework.WimoGame;

/// <summary>The island's panorama under its name, with the conversation that follows.</summary>
internal static class IslandPanoPanel
{
    private const float BoatSeconds = 1.4f;

    /// <summary>
    /// The play button is wired last, because view.convo is set by ConversationPanel.Build while
    /// the children are being made.
    /// </summary>
    public static SceneObject Build(DriftmoorGameController controller) =>
        StatePanel<IslandPano>(
                DMGameState.IslandPano,
                controller,
                view =>
                    [
                        Panoramas(view),
                        Title(null, 720, 170, 96)
                            .At(Anchor.Top, 70, -130)
                            .SlidesIn(fromY: 300, delay: BoatSeconds + 0.2f)
                            .Bind<Label>(it => view.titleText = it),
                        Text(null, 940, 150, 50)
                            .Heavy()
                            .Inked(Color.White)
                            .At(Anchor.Top, y: -310)
                            .PopsIn(BoatSeconds + 0.6f)
                            .Bind<Label>(it => view.subtitleText = it),
                        ConversationPanel.Build(out view.convo),
                    ]
            )
            .Bind<WimoCanvasGroup>(panel => (panel.entryDelay, panel.entryFadeDuration) = (0, 0))
            .Bind<IslandPano>(view => view.convo.PlayButton.Object.OnClick(view.NextButtonClicked));

    /// <summary>They wait until the boat has sailed off the screen.</summary>
    private static SceneObject Panoramas(IslandPano view)
    {
        // They are built in catalogue order, which gives each the index that OnStateEnter compares
        // with the island. They stay hidden until it picks one.
        view.islandPanos =
        [
            .. IslandCatalog.Art.Select((_, id) => IslandPanorama.Build(id, view.PanoFinished).Hidden()),
        ];
        var panoramas = Layer("Panoramas", view.islandPanos);
        // The freeze begins at 0.1 seconds and is lifted at 1.4. The clip plays on the outer
        // layer, so freezing the inner one does not stop the event that releases it.
        return Layer("Arrival", panoramas)
            .Plays(_ =>
                new Clip().Event(0.1f, () => panoramas.Frozen = true).Event(BoatSeconds, () => panoramas.Frozen = null)
            );
    }
}
