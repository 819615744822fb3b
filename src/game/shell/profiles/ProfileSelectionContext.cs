/*
 * Ties the profile screen's view to its mediator and its signals to commands: StartSignal runs
 * CheckToClearSelectedProfilesCommand, and the other three signals run the commands that select,
 * deselect or set skipping.
 */
namespace WimoFramework.WimoGame;

/// <summary>The bindings of the screen that asks who is playing.</summary>
public sealed class ProfileSelectionContext(ContextView view) : BaseWimoMenuContext(view)
{
    protected override void BindViews() => Mediators.Bind<ProfileSelectionView, ProfileSelectionMediator>();

    protected override void BindCommands()
    {
        Commands.Bind<StartSignal>().To<CheckToClearSelectedProfilesCommand>();
        Commands.Bind<EnableSkipProfileSelectionSignal>().To<EnableSkipProfileSelectionsCommand>();
        Commands.Bind<SelectProfileSignal>().To<SelectProfileCommand>();
        Commands.Bind<DeselectProfileSignal>().To<DeselectProfileCommand>();
    }
}
