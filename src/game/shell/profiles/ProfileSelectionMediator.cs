/*
 * Fills the profile view with its menu state, lists and signals, and then starts it. The lists are
 * passed on without copying, so the view adds to and clears the very list that WimoAccount
 * returned as SelectedProfiles.
 */
namespace WimoFramework.WimoGame;

/// <summary>Gives the profile screen its state, the account's own lists and the signals that change them.</summary>
public sealed class ProfileSelectionMediator : SceneMenuStateMediator
{
    [Inject]
    public ProfileSelectionView ProfileSelectionView { get; set; } = null!;

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    [Inject]
    public ProfileSelectionFinishedSignal ProfileSelectionFinishedSignal { get; set; } = null!;

    [Inject]
    public SelectProfileSignal SelectProfileSignal { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public EnableSkipProfileSelectionSignal EnableSkipProfileSelectionSignal { get; set; } = null!;

    public override SceneMenuStateView View => ProfileSelectionView;

    public override string SceneName => WimoScene.ProfileSelection;

    protected override void SetupSceneDependentMenu()
    {
        var view = ProfileSelectionView;
        // The cast needs this screen's own state type; another kind of SceneMenuState would throw
        // here.
        view.ProfileSelectionMenuState = (ProfileSelectionMenuState)MenuState!;
        view.WimoProfiles = WimoAccount.WimoProfiles;
        view.SelectedProfiles = WimoAccount.SelectedProfiles;
        view.ProfileSelectionFinishedSignal = ProfileSelectionFinishedSignal;
        view.SelectProfileSignal = SelectProfileSignal;
        view.SetMenuStateTriggerSignal = SetMenuStateTriggerSignal;
        view.EnableSkipProfileSelectionSignal = EnableSkipProfileSelectionSignal;
        // Must come last: it reads the style at once and passes both lists to the pickers.
        view.InitializeProfileSelectionView();
    }
}
