/*
 * Runs the state in two steps. On entry it fills in the island's artifact and its talk but keeps
 * the talk invisible. A press of nextButton calls ShowConversation, which swaps the announcement
 * for the talk, and the talk's play button calls FinishedState, which fires the trigger for the
 * next state.
 */
namespace WimoFramework.WimoGame;

/// <summary>Shows the island's artifact, and then the pair's talk about it.</summary>
public sealed class ArtifactFound : RoundStateView
{
    public const string MoveDown = nameof(MoveDown);

    public PartnerConversation PartnerConversation = null!;
    public Button nextButton = null!;
    public Image artifactImage = null!;
    public Animator artifactGroupAnimator = null!;
    public SceneObject bubbleHolder = null!;
    public Label bubbleText = null!;
    public NewBubble instructionBubble = null!;
    public float instructionBubbleDelay = 2.5f;
    public CanvasGroup trashLid = null!;

    private CanvasGroup conversationCanvasGroup = null!;

    public override void OnStateEnter()
    {
        var (island, session) = (controller.Island, controller.WimoDeviceSession);
        bubbleText.Text = Localization.Format(
            "artifact_found_you_found_the",
            Localization.GetText(Islands.GetArtifactName(island)!)
        );
        // Puts back what ShowConversation changes, since one panel serves each entry of the state.
        bubbleHolder.SetActive(true);
        nextButton.Object.SetActive(true);
        artifactGroupAnimator.SetBool(MoveDown, false);
        artifactImage.Sprite = Islands.GetIslandArtifactSprite(island);
        conversationCanvasGroup.Alpha = 0;
        conversationCanvasGroup.EnableInteraction(false);
        AudioServices.PlaySFXWhileFadingActiveBGM("SFX_ArtifactFound", 0);
        // On this island the lid stands in for the artifact's sprite, which is made fully
        // transparent.
        if (island == GetArtifact.DustbinIsland)
            (artifactImage.Color, trashLid.Alpha) = (Color.Clear, 1);
        PartnerConversation.SetupConversation(
            island,
            ConversationType.ART,
            session.ChildSelected,
            session.ParentSelected
        );
        this.ShowLate(instructionBubble, instructionBubbleDelay);
    }

    public void ShowConversation()
    {
        controller.backgroundManager.DisableParticles(controller.Island);
        bubbleHolder.SetActive(false);
        artifactGroupAnimator.SetBool(MoveDown, true);
        nextButton.Object.SetActive(false);
        // The talk takes presses only once its 0.3 second fade is over, so the tap that opened it
        // cannot also press its play button.
        conversationCanvasGroup.FadeAlphaTo(1, 0.3f, 0, () => conversationCanvasGroup.EnableInteraction(true));
    }

    public void FinishedState()
    {
        // Pairs with the DisableParticles of ShowConversation.
        controller.backgroundManager.EnableParticles(controller.Island);
        controller.progressMeter.MoveMarkerForward();
        GoToNextState();
    }

    protected override void Awake()
    {
        base.Awake();
        // Needs PartnerConversation, which the panel's builder assigns before this component is
        // attached.
        conversationCanvasGroup = PartnerConversation.Object.GetOrAdd<CanvasGroup>();
    }
}
