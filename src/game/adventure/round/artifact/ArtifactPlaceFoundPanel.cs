/*
 * Builds the panel that shows the altar, with no button, because ArtifactPlaceFound leads on by
 * itself after a few seconds. The pieces pop in one after another: light and altar at 0.7 seconds,
 * the headline at 1.0 and the altar's name at 1.4, all before the view signals the doors at 3
 * seconds. Both headlines lie in the same place with only the lettered one visible, and on entry
 * the view swaps their alphas when the language is not English.
 */
namespace WimoFramework.WimoGame;

/// <summary>The empty altar rises from the ground, and the pair runs up to it.</summary>
internal static class ArtifactPlaceFoundPanel
{
    public static SceneObject Build(DriftmoorGameController controller) =>
        StatePanel<ArtifactPlaceFound>(
            DMGameState.ArtifactPlaceFound,
            controller,
            view =>
                [
                    Dusk(),
                    Group("Light", Rays(1400), Picture("scenery/glow", 1100)).At(y: -260).PopsIn(PanelArrives),
                    EmptyPicture(676, 572)
                        .PivotAt(Anchor.Bottom)
                        .At(y: -616)
                        .PopsIn(PanelArrives)
                        .Bind<Image>(it => view.altarImage = it),
                    Group(
                            "Headline",
                            Picture("round/props/found").Having(view.FoundImage = new CanvasGroup()),
                            Title("artifact_place_found", 980, 240, 160)
                                .Having(view.FoundText = new CanvasGroup { Alpha = 0 })
                        )
                        .At(y: 470)
                        .Sways(3, 2)
                        .PopsIn(PanelArrives + 0.3f),
                    SpeechBubble(null, 800, 170, BubbleTail.Down)
                        .At(y: 190)
                        .PopsIn(PanelArrives + 0.7f)
                        .Bind<Label>(it => view.artifactNameText = it),
                    ParentPicture(controller, 330, "full-happy").At(-380, -900).Jumps(40, 0.7f),
                    ChildPicture(controller, 270, "full-happy").Mirrored().At(390, -900).Jumps(70, 0.5f),
                ]
        );
}
