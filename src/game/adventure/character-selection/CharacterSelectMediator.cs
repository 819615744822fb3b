/*
 * Connects the character selection screen to the device's stored state. The mediator hands the
 * view its session when signals are registered, then SetupSceneDependentMenu fills the view's
 * other fields and calls Setup last, because Setup reads them at once. From there the view handles
 * the choice of the pair, while the treasure hunt switch reports back here.
 */
namespace WimoFramework.WimoGame;

/// <summary>The state in which the pair is chosen.</summary>
public sealed class CharacterSelectionMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.CharacterSelection;
}

/// <summary>The bindings of the character selection.</summary>
public sealed class CharacterSelectionContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : SingleViewContext<CharacterSelectView, CharacterSelectMediator>(view, startup);

/// <summary>Tells the character selection what is unlocked, and keeps the choice of Pomble's treasure hunts.</summary>
public sealed class CharacterSelectMediator : AdventureScreenMediator
{
    [Inject]
    public CharacterSelectView CharacterSelectView { get; set; } = null!;

    public override SceneMenuStateView View => CharacterSelectView;

    public override string SceneName => WimoScene.CharacterSelection;

    protected override void RegisterSceneDependentSignals() => CharacterSelectView.deviceSession = WimoDeviceSession;

    protected override void SetupSceneDependentMenu()
    {
        var view = CharacterSelectView;
        view.MenuStateView = MenuStateMachine;
        view.characterDatabase = CharacterDatabase.Instance;
        view.isOskoUnlocked = WimoDevice.FishUnlocked;
        view.hasSeenOsko = WimoDevice.OskoUnlockFirstTime;
        // Set silently and before the listener is added, so that showing the stored value does not
        // count as a switch and save the device.
        view.pombleTreasuresToggle.SetWithoutNotify(DriftmoorGameModel.Of(WimoDevice).PombleModeEnabled);
        view.pombleTreasuresToggle.Changed.AddListener(SwitchPombleMode);
        view.Setup();
        // The view already has its copy of the flag, so raising it now does not suppress the
        // notice on this visit.
        if (WimoDevice.FishUnlocked)
            WimoDevice.OskoUnlockFirstTime = true;
    }

    private void SwitchPombleMode(bool on)
    {
        // Switching in either direction marks the mode as unlocked.
        var model = DriftmoorGameModel.Of(WimoDevice);
        (model.PombleModeEnabled, model.PombleModeUnlocked) = (on, true);
        DataService.Save<WimoDevice>();
    }
}
