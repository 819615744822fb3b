/*
 * Shows the selected island's picture and turns a press of the play button into a Skip trigger.
 * The scene builder fills the groups and the button, and the mediator supplies the session and the
 * signal, all of which Start relies on. When the mediator unregisters, it calls islandviewZoomOut.
 */
namespace WimoFramework.WimoGame;

/// <summary>The chosen island as it is seen from the sea, and the button that goes ashore.</summary>
public sealed class TransPanoView : SceneMenuStateView
{
    public CanvasGroup conversation = null!;
    public Button PlayButton = null!;

    /// <summary>One picture for each island id.</summary>
    public CanvasGroup[] islandsGroup = [];

    private IslandView? islandView;

    public WimoDeviceSession deviceSession { get; set; } = null!;
    public SetMenuStateTriggerSignal menuStateTriggerSignal { get; set; } = null!;

    public void islandviewZoomOut()
    {
        // The pattern also covers null, as when Start found no IslandView or has not run yet.
        if (islandView is { IsActiveAndEnabled: true })
            islandView.ZoomOut();
    }

    public void PartnerConversation(int conversationNum)
    {
        conversation.Alpha = 1;
        conversation.EnableInteraction(true);
    }

    protected override void Start()
    {
        AudioServices.PlayBGM("Gameplay_Theme", 0.4f);
        foreach (var (id, picture) in islandsGroup.Index())
        {
            // The index stands for the island id, so the groups must keep the catalogue's order.
            var selected = id == deviceSession.IslandSelected;
            picture.Alpha = selected ? 1 : 0;
            picture.Object.SetActive(selected);
        }
        PlayButton.Clicked.AddListener(() => menuStateTriggerSignal.Dispatch(MenuStateTrigger.Skip));
        PartnerConversation(0);
        islandView = Scenes.Find<IslandView>();
    }
}
