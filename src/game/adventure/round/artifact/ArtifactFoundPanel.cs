/*
 * Builds the panel of the found artifact and hands its pieces to the ArtifactFound view, which
 * fills them in when the state is entered. An unseen press area over the artifact starts the talk,
 * and the talk's play button ends the state. The view's bool MoveDown drives the small animator
 * built here, which moves the artifact out of the way of the talk.
 */
namespace WimoFramework.WimoGame;

/// <summary>The artifact in a blaze of light. Tapping it picks it up, and makes room for the pair's talk.</summary>
internal static class ArtifactFoundPanel
{
    /// <summary>
    /// The play button is wired in the last Bind because PartnerConversation is set only while the
    /// content is being built.
    /// </summary>
    public static SceneObject Build(DriftmoorGameController controller) =>
        StatePanel<ArtifactFound>(
                DMGameState.ArtifactFound,
                controller,
                view =>
                    [
                        Dusk(),
                        Artifact(view),
                        Layer(
                                "Announcement",
                                Instruction(null, 220).Bind<Label>(it => view.bubbleText = it),
                                ParentPicture(controller, 330, "full-happy").At(-350, -900).Jumps(40, 0.7f),
                                ChildPicture(controller, 270, "full-happy").Mirrored().At(370, -900).Jumps(70, 0.5f),
                                Layer(
                                        "Tip",
                                        GestureHand(Gesture.Tap).At(70, -130),
                                        Title("artifact_found_tip", 420, 260, 52).At(y: -680)
                                    )
                                    .AsHelpBubble(out view.instructionBubble)
                            )
                            .Keep(out view.bubbleHolder),
                        Group("PickUp")
                            .Sized(800)
                            .At(y: -40)
                            .Pressable()
                            .Sounds("SFX_Sparkle")
                            .OnClick(view.ShowConversation)
                            .Bind<Button>(it => view.nextButton = it),
                        ConversationPanel.Build(out view.PartnerConversation),
                    ]
            )
            .Bind<ArtifactFound>(view => view.PartnerConversation.PlayButton.Object.OnClick(view.FinishedState));

    private static SceneObject Artifact(ArtifactFound view)
    {
        // Stays transparent until the view finds itself on the dustbin island; as part of the
        // prize it bobs and sways just as the artifact's picture would.
        var lid = Picture("islands/clutter-cove/trash-lid", 600).Having(view.trashLid = new CanvasGroup { Alpha = 0 });
        var prize = Group("Prize", EmptyPicture(600, 600).Bind<Image>(it => view.artifactImage = it), lid)
            .Bobs(18)
            .Sways(4);
        // The motions sit on nested groups: the prize bobs, the light around it pops in, and the
        // outer group is left to the animator.
        var group = Group(
                "Artifact",
                Group("Light", Rays(1400), Picture("scenery/glow", 1000), prize).PopsIn(PanelArrives),
                Sparkle(90).At(-350, 220),
                Sparkle().At(370, 130),
                Sparkle(76).At(290, -290),
                Confetti().Hidden().Keep(out var confetti)
            )
            .At(y: -40);
        var graph = new AnimatorGraph();
        // The confetti starts hidden and appears after 0.7 seconds, together with the artifact
        // that pops in.
        var shown = graph.State(
            "Shown",
            new Clip().Show(confetti, PanelArrives).MoveY(group, (0, 0)).Scale(group, (0, 1))
        );
        // Despite the bool's name the artifact goes up, as y grows upwards: by 370 in half a
        // second, while it shrinks to 0.85, so that the 600 wide picture ends about 510 wide.
        var aside = graph.State(
            "Aside",
            new Clip().MoveY(group, (0, 0), (0.5f, 370, Ease.OutBack)).Scale(group, (0, 1), (0.5f, 0.85f))
        );
        graph.From(shown).When(ArtifactFound.MoveDown).To(aside);
        return group.Having(view.artifactGroupAnimator = new Animator(graph));
    }
}
