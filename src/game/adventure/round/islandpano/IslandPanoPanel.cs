namespace WimoFramework.WimoGame;

/// <summary>The island's panorama under its name, with the conversation that follows.</summary>
internal static class IslandPanoPanel
{
    public static SceneObject Build(DriftmoorGameController controller) =>
        StatePanel<IslandPano>(
                DMGameState.IslandPano,
                controller,
                view =>
                    [
                        .. view.islandPanos = [
                            .. IslandCatalog.Art.Select(
                                (_, id) => IslandPanorama.Build(id, view.PanoFinished).Hidden()
                            ),
                        ],
                        Title(null, 720, 170, 96)
                            .At(Anchor.Top, 70, -130)
                            .SlidesIn(fromY: 300, delay: PanelArrives)
                            .Bind<Label>(it => view.titleText = it),
                        Text(null, 940, 150, 50)
                            .Heavy()
                            .Inked(Color.White)
                            .At(Anchor.Top, y: -310)
                            .PopsIn(PanelArrives + 0.4f)
                            .Bind<Label>(it => view.subtitleText = it),
                        ConversationPanel.Build(out view.convo),
                    ]
            )
            .Bind<WimoCanvasGroup>(panel => (panel.entryDelay, panel.entryFadeDuration) = (0, 0))
            .Bind<IslandPano>(view => view.convo.PlayButton.Object.OnClick(view.NextButtonClicked));
}
