namespace WimoFramework.WimoGame;

/// <summary>A page turns down onto the wall and comes alive as Osko's poster.</summary>
public sealed class OskoSceneView : SceneMenuStateView
{
    public SheetAnimation sheetAnimation = null!;

    /// <summary>A still of the poster, there only to be printed on the page.</summary>
    public SceneObject OskoImage = null!;
    public SceneObject poster = null!;
    public WimoButtonView buttonView = null!;
    public WimoDevice wimoDevice = null!;

    public void Setup()
    {
        sheetAnimation.RenderCameraToMeshRenderer();
        OskoImage.SetActive(false);
        StartRoutine(ActivateOsko());
        sheetAnimation.PrevPage();
    }

    public IEnumerator ActivateOsko()
    {
        yield return Wait.Seconds(SheetAnimation.TurnSeconds / sheetAnimation.transitionSpeed);
        poster.SetActive(true);
        if (!wimoDevice.OskoMainMenuPopupSceen)
            DisableTrasition();
    }

    public void DisableTrasition()
    {
        if (buttonView.MenuStateTriggerString != MenuStateTrigger.No)
            buttonView.enableTransition = false;
    }

    public void Leave()
    {
        sheetAnimation.NextPage();
        poster.SetActive(false);
    }
}
