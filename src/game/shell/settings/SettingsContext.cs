/*
 * Names the settings state and wires its page, pairing views with mediators and signals with the
 * commands they run. ContainerSettingsContext adds one more view binding and inherits the command
 * bindings unchanged.
 */
namespace WimoFramework.WimoGame;

/// <summary>The state of the parents' settings page.</summary>
public sealed class SettingsMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.Settings;
}

/// <summary>The bindings of the settings page.</summary>
public class SettingsContext(ContextView view) : BaseWimoMenuContext(view)
{
    protected override void BindViews()
    {
        Mediators.Bind<SettingsView, SettingsMediator>();
        Mediators.Bind<ResetAlertsView, ResetAlertsMediator>();
        Mediators.Bind<SetLanguageToggleView, SetLanguageToggleMediator>();
        Mediators.Bind<SetAudioToggleView, SetAudioToggleMediator>();
    }

    protected override void BindCommands()
    {
        Commands.Bind<EnableHelpBubblesSignal>().To<EnableHelpBubblesCommand>();
        Commands.Bind<EnableNotificationsSignal>().To<EnableNotificationsCommand>();
        Commands.Bind<EnableHowToSignal>().To<EnableHowToCommand>();
        // The order matters: KeepPerformanceModeCommand stores the frame rate it finds when it
        // runs, so it has to follow the commands that reset the device.
        Commands
            .Bind<ResetDeviceSignal>()
            .To<ResetDeviceCommand>()
            .To<SetDeviceModelCommand>()
            .To<KeepPerformanceModeCommand>()
            .InSequence();
        Commands.Bind<SetLanguageOverwriteSignal>().To<SetLanguageOverwriteCommand>();
    }
}
