namespace WimoFramework.WimoGame;

/// <summary>The state of the maker's screen, shown once after each launch.</summary>
public sealed class WimoPresentMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.WimoPresent;
}

/// <summary>The bindings of the maker's screen.</summary>
public sealed class WimoPresentContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<WimoPresentView, WimoPresentMediator>();

    protected override void BindCommands()
    {
        Commands.Bind<StartSignal>().To<SetWimoPresentShownCommand>().InSequence();
    }
}

/// <summary>The view of the maker's screen.</summary>
public sealed class WimoPresentView : SceneMenuStateView;

/// <summary>The mediator of the maker's screen.</summary>
public sealed class WimoPresentMediator : SceneMenuStateMediator
{
    [Inject]
    public WimoPresentView WimoPresentView { get; set; } = null!;

    public override SceneMenuStateView View => WimoPresentView;

    public override string SceneName => WimoScene.WimoPresent;
}
