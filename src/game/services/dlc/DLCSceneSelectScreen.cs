/*
 * Wires up the menu scene of downloadable stories. The context binds one shared model, pairs each
 * view with its mediator and maps signals to commands, so a view only has to dispatch a signal.
 * The screen's own view holds the transition settings and sends them when play is pressed.
 */
namespace WimoFramework.WimoGame;

/// <summary>The state of the list of downloadable scenes.</summary>
public sealed class DLCSceneSelectMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.DLCSceneSelect;
}

/// <summary>The bindings of the list of downloadable scenes and its two panels.</summary>
public sealed class DLCSceneSelectContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    /// <summary>
    /// One instance serves the whole context, so a scene that one mediator stores here is seen by
    /// the others.
    /// </summary>
    protected override void BindModels() => Injector.Bind<DLCSceneModel>().AsSingleton();

    protected override void BindViews()
    {
        Mediators.Bind<DLCSceneSelectView, DLCSceneSelectMediator>();
        Mediators.Bind<DLCAboutView, DLCAboutMediator>();
        Mediators.Bind<DLCDownloadView, DLCDownloadMediator>();
        Mediators.Bind<DLCSceneSelectButtonView, DLCSceneSelectButtonMediator>();
        Mediators.Bind<DLCSceneSelectCancelButtonView, DLCSceneSelectCancelButtonMediator>();
    }

    protected override void BindCommands()
    {
        Commands.Bind<SetDLCSceneSignal>().To<SetDLCSceneCommand>();
        // Takes the choosing command as well as the download command, with the choice bound first,
        // because the download concerns the chosen scene.
        Commands.Bind<DownloadDLCSceneSignal>().To<SetDLCSceneCommand>().To<DownloadDLCSceneCommand>();
        Commands.Bind<CancelDownloadCurrentDLCSceneSignal>().To<CancelDownloadCurrentDLCSceneCommand>();
        // Ending the context runs the same command as the cancel signal.
        Commands.Bind<EndSignal>().To<CancelDownloadCurrentDLCSceneCommand>();
    }
}

/// <summary>The list of downloadable scenes.</summary>
public sealed class DLCSceneSelectView : SceneMenuStateView
{
    /// <summary>
    /// Has to be set before StartTransition is called, which dispatches it unchecked.
    /// </summary>
    public TransitionSettings nextMenuStateTransitionSettings = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    public void StartTransition() => TransitionStartSignal.Dispatch(nextMenuStateTransitionSettings);
}

/// <summary>Plays the list's entry and exit; its entries have mediators of their own.</summary>
public sealed class DLCSceneSelectMediator : SceneMenuStateMediator
{
    [Inject]
    public DLCSceneSelectView DLCSceneSelectView { get; set; } = null!;

    public override SceneMenuStateView View => DLCSceneSelectView;

    public override string SceneName => WimoScene.DLCSceneSelect;
}
