/*
 * Fills the about panel from DLCSceneModel.CurrentDLCScene each time it is enabled. The title
 * comes from the scene's localization key, and the card is the first entry whose dlcStringID
 * equals the scene's id; without a match no card is switched on.
 */
namespace WimoFramework.WimoGame;

/// <summary>The panel that tells what a downloadable scene is.</summary>
public sealed class DLCAboutView : BaseObjectMenuStateView
{
    public Label textHeader = null!;
    public DLCSmallHowToPlayEntry[] dlcHowToEntries = [];
}

/// <summary>Shows the current scene's title and its card.</summary>
public sealed class DLCAboutMediator : BaseObjectMenuStateMediator
{
    [Inject]
    public DLCAboutView DLCAboutView { get; set; } = null!;

    [Inject]
    public DLCSceneModel DLCSceneModel { get; set; } = null!;

    public override BaseObjectMenuStateView BaseObjectMenuStateView => DLCAboutView;

    protected override void MenuStateObjectEnabled()
    {
        if (DLCSceneModel.CurrentDLCScene is not { } scene)
            return;
        DLCAboutView.textHeader.Text = Localization.GetText(scene.Key);
        Array.Find(DLCAboutView.dlcHowToEntries, entry => entry.dlcStringID == scene.Id)?.Object.SetActive(true);
    }

    /// <summary>
    /// Hides all cards, because enabling only switches one on: a card left active would show beside
    /// the next scene's.
    /// </summary>
    protected override void MenuStateObjectDisabled()
    {
        foreach (var entry in DLCAboutView.dlcHowToEntries)
            entry.Object.SetActive(false);
    }
}
