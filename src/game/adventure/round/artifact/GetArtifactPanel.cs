/*
 * Builds the altar screen and the two-state animation that GetArtifact drives. Stage lays out the
 * altar, the hovering artifact, the request to tap and the hidden result, and hands the view the
 * parts it fills in later. The graph waits until GetArtifact.Placed becomes true, then drops the
 * artifact, swaps the loose pieces for the restored picture and brings in the next button.
 * Restored builds what is seen after the landing.
 */
namespace WimoFramework.WimoGame;

/// <summary>The artifact hovers over its altar. A tap drops it into place, and the island is saved.</summary>
internal static class GetArtifactPanel
{
    private const float Zoom = 1.3f;
    private const float AltarY = -330;
    private const float HoverY = 250;

    /// <summary>Where the artifact's centre is when it rests on the altar.</summary>
    private const float RestY = AltarY + 310 * Zoom;

    public static SceneObject Build(DriftmoorGameController controller) =>
        StatePanel<GetArtifact>(DMGameState.GetArtifact, controller, view => [Stage(view)]);

    private static SceneObject Stage(GetArtifact view)
    {
        // The plain altar and both special ones lie on top of each other. The special ones start
        // with alpha 0, and GetArtifact.ShowSpecialPieces decides which of them is seen.
        var altar = Group(
                "Altar",
                EmptyPicture(520, 440).Bind<Image>(it => view.altarImage = it),
                Special("islands/clutter-cove/trash-can", out view.trashCan),
                Special("islands/sunken-court/tiara-altar", out view.tiaraAltar)
            )
            .At(y: AltarY)
            .Scaled(Zoom);
        // The hovering artifact is drawn at 1.3 * 0.8 = 1.04 and grows to 1.25 times that early in
        // the drop.
        var artifact = Group(
                "Artifact",
                Picture("scenery/glow", 640),
                EmptyPicture(400, 400).Bind<Image>(it => view.artifactImage = it),
                Special("islands/clutter-cove/trash-lid", out view.trashLid),
                Special("islands/sunken-court/tiara", out view.tiara)
            )
            .At(y: HoverY)
            .Scaled(Zoom * 0.8f)
            .Bobs(14);
        // The whole request hides as one layer, so the Place area stops being shown when the
        // artifact lands. That area is 800 by 1100, which lets a tap near the artifact count as
        // well as one on it.
        var asking = Layer(
            "Asking",
            Instruction(null, 200).Bind<Label>(it => view.bubbleArtifact = it),
            ParentPicture(view.controller, 330).At(-380, -900),
            ChildPicture(view.controller, 270).Mirrored().At(390, -900),
            Layer(
                    "Tutorial",
                    GestureHand(Gesture.Tap).At(70, HoverY - 50),
                    Title("artifact_place_tip", 460, 240, 52).At(y: -780)
                )
                .Keep(out view.tutorial),
            Group("Place").Sized(800, 1100).At(y: -70).Pressable().Sounds("SFX_Whoosh").OnClick(view.PlaceArtifact)
        );
        var (restored, next) = (
            Restored(view),
            BigButton("round_next", Icon.Next, 520).At(Anchor.Bottom, y: 170).PopsIn().OnClick(view.Next)
        );

        // The moment of landing, in seconds. The fall, the swap of pictures and both sounds hang
        // on it, so they stay together when it changes.
        const float lands = 0.6f;
        var graph = new AnimatorGraph();
        // This clip also resets the artifact's offset to 0 and hides the result, so that entering
        // the state again would start from the hover.
        var waiting = graph.State(
            "Waiting",
            new Clip().Show(asking).Show(altar).Show(artifact).MoveY(artifact, (0, 0)).Hide(restored).Hide(next)
        );
        // MoveY works in offsets from HoverY. RestY is -330 + 310 * 1.3 = 73, so the artifact
        // first rises by 170 and then falls to 73 - 250 = -177, reached at 0.6 seconds. The next
        // button follows at 1.8.
        var placing = graph.State(
            "Placing",
            new Clip()
                .MoveY(artifact, (0, 0), (0.3f, 170, Ease.Out), (lands, RestY - HoverY, Ease.In))
                .Scale(artifact, (0, 1), (0.3f, 1.25f))
                .Show(asking, until: lands)
                .Show(altar, until: lands)
                .Show(artifact, until: lands)
                .Show(restored, lands)
                .Show(next, lands + 1.2f)
                .Event(lands, () => view.PlaySFX("SFX_Thud"))
                .Event(lands, () => view.PlaySFX("SFX_Win"))
        );
        graph.From(waiting).When(GetArtifact.Placed).To(placing);
        // The result and the next button start hidden, so neither shows before the animator has
        // applied its first clip.
        return Layer("Stage", Dusk(), altar, artifact, asking, restored.Hidden(), next.Hidden())
            .Having(view.artifactAnimator = new Animator(graph));
    }

    /// <summary>
    /// The picture's foot is at -330 - 220 * 1.3 = -616, where 220 is half the height of the
    /// waiting altar, so the swap at the landing does not make the altar jump. The pivot at the
    /// bottom keeps that foot still while the height springs from 0.88 to 1.
    /// </summary>
    private static SceneObject Restored(GetArtifact view) =>
        Layer(
            "Restored",
            Group("Light", Rays(1700), Picture("scenery/glow", 1100)).At(y: RestY).PopsIn(),
            EmptyPicture(520 * Zoom, 740 * Zoom)
                .PivotAt(Anchor.Bottom)
                .At(y: AltarY - 220 * Zoom)
                .Moves(static time => Matrix3x2.CreateScale(1, 0.88f + 0.12f * Ease.OutElastic.At(time / 0.7f)))
                .Bind<Image>(it => view.artifactAltarImage = it),
            ParentPicture(view.controller, 300, "full-happy").At(-400, -760).Jumps(50, 0.7f),
            ChildPicture(view.controller, 250, "full-happy").Mirrored().At(410, -760).Jumps(90, 0.5f),
            Title(null, 780, 220, 92)
                .At(Anchor.Top, 90, -150)
                .PopsIn(0.1f)
                .Bind<Label>(it => view.youveRestoredText = it),
            SpeechBubble(null, 900, 210).At(y: 560).PopsIn(0.6f).Bind<Label>(it => view.endtext = it),
            Confetti(140).At(y: RestY)
        );

    /// <summary>A piece that only its own island shows.</summary>
    private static SceneObject Special(Sprite sprite, out CanvasGroup group) =>
        Picture(sprite).Having(group = new CanvasGroup { Alpha = 0 });
}
