namespace WimoFramework.WimoGame;

/// <summary>Shows where the artifact belongs, records the island as won, and leads on to placing it.</summary>
public sealed class ArtifactPlaceFound : RoundStateView
{
    public Label artifactNameText = null!;
    public Image altarImage = null!;

    /// <summary>The lettered English headline, and the plain one of the other languages.</summary>
    public CanvasGroup FoundImage = null!;
    public CanvasGroup FoundText = null!;

    public override void OnStateEnter()
    {
        artifactNameText.Text = Localization.GetText(Islands.GetAltarName(controller.Island)!);
        altarImage.Sprite = Islands.GetIslandAltarSprite(controller.Island);
        if (Localization.GetLanguage() != LanguageCode.en)
            (FoundImage.Alpha, FoundText.Alpha) = (0, 1);
        controller.UnlockIsland();
        // Only from here on does the menus' "Back" lead to the AR scene, and not to the exit prompt.
        controller.StateMachine.SetBool(MenuStateCondition.AltarFound, ARBaseView.AR_SUPPORTED);
        StartRoutine(LeadOn());
        PlaySFX("SFX_ArtifactFound");
    }

    public void GoToARSceneOrGetArtifact()
    {
        if (ARBaseView.AR_SUPPORTED)
            controller.ExitGameScene();
        else
            GoToNextState();
    }

    private IEnumerator LeadOn()
    {
        yield return Wait.Seconds(3);
        controller.SetDoorsTransitionSignal.Dispatch(ARBaseView.AR_SUPPORTED);
        yield return Wait.Seconds(2);
        GoToARSceneOrGetArtifact();
    }
}
