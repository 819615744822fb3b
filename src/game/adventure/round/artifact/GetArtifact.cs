/*
 * Fills the flat altar screen for the controller's island and answers its presses. OnStateEnter
 * loads the pictures and texts and clears the Placed flag, so the artifact starts off its altar on
 * each visit. PlaceArtifact sets that flag, and the animator plays the drop from there. Next ends
 * the round by dispatching RoundCompletedSignal.
 */
namespace WimoFramework.WimoGame;

/// <summary>Puts the artifact back on its altar on the flat screen, for a phone without AR.</summary>
public sealed class GetArtifact : RoundStateView
{
    public const string Placed = nameof(Placed);
    public const int DustbinIsland = 5;
    public const int TiaraIsland = 7;

    public Animator artifactAnimator = null!;
    public Image altarImage = null!;
    public Image artifactImage = null!;
    public Image artifactAltarImage = null!;
    public Label youveRestoredText = null!;
    public Label bubbleArtifact = null!;
    public SceneObject tutorial = null!;
    public CanvasGroup trashLid = null!;
    public CanvasGroup trashCan = null!;
    public CanvasGroup tiara = null!;
    public CanvasGroup tiaraAltar = null!;
    public Label endtext = null!;

    public override void OnStateEnter()
    {
        var island = controller.Island;
        altarImage.Sprite = Islands.GetIslandAltarSprite(island);
        artifactImage.Sprite = Islands.GetIslandArtifactSprite(island);
        artifactAltarImage.Sprite = Islands.GetIslandArtifactAltarSprite(island);
        artifactAnimator.SetBool(Placed, false);
        // Island 7 shows the tiara pair and island 5 the trash can with its lid, while any other
        // island keeps the plain images set above.
        if (island == TiaraIsland)
            ShowSpecialPieces(tiara, tiaraAltar);
        else if (island == DustbinIsland)
            ShowSpecialPieces(trashLid, trashCan);

        // GetArtifactName and GetAltarName give text keys, so both are translated before they go
        // into the sentence.
        bubbleArtifact.Text = Localization.Format(
            "artifact_altar_placed",
            Localization.GetText(Islands.GetArtifactName(island)!),
            Localization.GetText(Islands.GetAltarName(island)!)
        );
        youveRestoredText.Text = Localization.Format(
            "artifact_restored_title",
            Localization.GetText(Islands.GetIslandName(island)!)
        );
        // This round has been counted already.
        var isRepeat = IslandProgress.Entry(controller.WimoDevice, island).timesCompleted > 1;
        // A count of 1 gives the first-time text, and a count of 2 on island 5 gives
        // island_completed_x_times_5, so the repeat text needs a key per island.
        endtext.Text = Localization.GetText(
            isRepeat ? $"island_completed_x_times_{island}" : "island_completed_1st_time"
        );
    }

    public void PlaceArtifact()
    {
        controller.WimoDeviceSession.fromARsceen = true;
        artifactAnimator.SetBool(Placed, true);
        controller.StateMachine.SetBool("FromAR", false);
        tutorial.SetActive(false);
    }

    public void Next() => controller.RoundCompletedSignal.Dispatch();

    public IEnumerator C_PlaceArtifact()
    {
        yield return Wait.Seconds(5);
        controller.setMenuStateTriggerSignal.Dispatch(MenuStateTrigger.Back);
    }

    private void ShowSpecialPieces(CanvasGroup artifact, CanvasGroup altar)
    {
        // The special pieces share their groups with the plain images, so those turn transparent
        // here, or both would show at once.
        artifactImage.Color = altarImage.Color = Color.Clear;
        artifact.Alpha = altar.Alpha = 1;
    }
}
