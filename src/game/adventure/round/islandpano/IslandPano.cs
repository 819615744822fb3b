/*
 * Runs the arrival in three steps. OnStateEnter hides the usual background, shows the panorama of
 * the current island and prepares the talk unseen. When the panorama's animation ends,
 * PanoFinished fades the talk in. NextButtonClicked brings the background and its particles back
 * and moves the round on.
 */
namespace WimoFramework.WimoGame;

/// <summary>The arrival at the island: its panorama, its name, and then the talk with its host.</summary>
public sealed class IslandPano : RoundStateView
{
    public List<SceneObject> islandPanos = [];
    public Label titleText = null!;
    public Label subtitleText = null!;
    public PartnerConversation convo = null!;

    private CanvasGroup convoCanvasGroup = null!;

    private BackgroundManager Background => controller.backgroundManager;

    public override void OnStateEnter()
    {
        var (island, session) = (controller.Island, controller.WimoDeviceSession);
        controller.StartTrackingLightActivity(true, Player1);
        controller.GetEquipment();
        Background.UpdateBackground();
        Background.canvasGroup.FadeAlphaTo(0, 0, 0);
        // The position in the list is the island's id, so one panorama is switched on and the
        // others off.
        foreach (var (id, pano) in islandPanos.Index())
            pano.SetActive(id == island);
        titleText.Text = Localization.GetText(Islands.GetIslandName(island)!).ToUpperInvariant();
        // The text keys count from 1 and the ids from 0, so island 0 reads
        // island_description_pano_1.
        subtitleText.Text = Localization.GetText($"island_description_pano_{island + 1}").ToUpperInvariant();
        convoCanvasGroup.Alpha = 0;
        convoCanvasGroup.EnableInteraction(false);
        convo.SetupConversation(island, ConversationType.PRE, session.ChildSelected, session.ParentSelected);
        AudioServices.PlayBGM(RoundMusic.Gameplay, 1);
    }

    /// <summary>The panorama's animation has reached its end.</summary>
    public void PanoFinished()
    {
        Background.DisableParticles(controller.Island);
        // Presses are accepted once the fade has ended, so the talk cannot be skipped while it is
        // still half visible.
        convoCanvasGroup.FadeAlphaTo(1, 0.3f, 0, () => convoCanvasGroup.EnableInteraction(true));
    }

    public void NextButtonClicked()
    {
        EnableBackground();
        Background.EnableParticles(controller.Island);
        GoToNextState();
    }

    public void EnableBackground() => Background.canvasGroup.FadeAlphaTo(1, 0.2f, driftmoorCanvasGroup.exitDelay);

    protected override void Awake()
    {
        base.Awake();
        // The group is added if the conversation has none, because OnStateEnter already needs it
        // to hide the talk.
        convoCanvasGroup = convo.Object.GetOrAdd<CanvasGroup>();
    }
}
