/*
 * Fills the closing panel each time its canvas group is entered. Awake subscribes OnEnter to the
 * group, and OnEnter reads the island from the controller and its progress entry from the device,
 * then sets the texts, the orientation and the sound, and records the pair. The round ends only
 * when Next dispatches the controller's signal.
 */
namespace WimoFramework.WimoGame;

/// <summary>The last panel of the AR scene: it praises the family, records the pair and ends the round.</summary>
public sealed class RestoredArtifact : Component
{
    public ARSceneCanvasGroup group = null!;

    /// <summary>Without one the panel makes no sound of its own.</summary>
    public DriftmoorGameView? view;
    public ARSceneGameController controller = null!;
    public Label youveRestoredText = null!;
    public SceneObject Bubble = null!;
    public Label endtext = null!;

    public void Next() => controller.RoundCompletedSignal.Dispatch();

    protected override void Awake() => group.onCanvasGroupEnterSuscribers += OnEnter;

    private void OnEnter()
    {
        var (island, session) = (controller.Island, controller.WimoDeviceSession);
        var save = IslandProgress.Entry(controller.WimoDevice, island);
        // A visit from the relic room hides the bubble, and endtext then keeps its old text.
        Bubble.SetActive(!session.openedARSceneFromRelicRoom);
        // With timesCompleted at 3 on island 2 the key is island_completed_x_times_2; a count of 0
        // or 1 takes the first-time text.
        if (Bubble.ActiveSelf)
            endtext.Text = Localization.GetText(
                save.timesCompleted > 1 ? $"island_completed_x_times_{island}" : "island_completed_1st_time"
            );
        youveRestoredText.Text = Localization.Format(
            "artifact_restored_title",
            Localization.GetText(IslandDatabase.Instance.GetIslandName(island)!)
        );
        Display.Orientation = ScreenOrientation.Portrait;
        view?.AudioServices.PlaySFXWhileFadingActiveBGM("SFX_ArtifactFound", 0);
        // Adds only while the list holds none or one, so this line never takes it past two. The ID
        // is one above the selected index: pair 0 is stored as 1.
        if (save.FinishedPairIDs.Count <= 1)
            save.FinishedPairIDs.Add(session.PairSelected + 1);
    }
}
