namespace WimoFramework.WimoGame;

/// <summary>The state of the privacy statement.</summary>
public sealed class PrivacyStatementMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.PrivacyStatement;
}

/// <summary>The bindings of the privacy statement and its data-rights requests.</summary>
public sealed class PrivacyStatementContext(ContextView view) : BaseWimoMenuContext(view)
{
    protected override void BindViews()
    {
        Mediators.Bind<PrivacyStatementView, PrivacyStatementMediator>();
        Mediators.Bind<ForgetDataButtonView, ForgetDataButtonMediator>();
        Mediators.Bind<GetUserDataButtonView, GetUserDataButtonMediator>();
        Mediators.Bind<PrivacyEmailEntryView, PrivacyEmailEntryMediator>();
    }

    protected override void BindCommands()
    {
        Commands.Bind<EndSignal>().To<EnablePrivacyStatementCommand>();
        Commands.Bind<ForgetDataSignal>().To<ForgetDataCommand>();
        Commands.Bind<RequestDataAccessSignal>().To<RequestDataAcessCommand>();
    }

    protected override void BindSignals() => Injector.Bind<EmailNotFoundSignal>().AsSingleton();
}

/// <summary>Gives the privacy statement the account, whose id goes with a request when it is linked.</summary>
public sealed class PrivacyStatementMediator : SceneMenuStateMediator
{
    [Inject]
    public PrivacyStatementView PrivacyStatementView { get; set; } = null!;

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    public override SceneMenuStateView View => PrivacyStatementView;

    public override string SceneName => WimoScene.PrivacyStatement;

    protected override void SetupSceneDependentMenu() => PrivacyStatementView.WimoAccount = WimoAccount;
}
