/*
 * Connects the agreement's views to their mediators and its signals to commands.
 * PermissionsAgreementMediator hands the injected PermissionSeenSignal to its view, so a dispatch
 * there runs PermissionSeenCommand, while EndSignal runs EnablePrivacyStatementCommand.
 */
namespace WimoFramework.WimoGame;

/// <summary>The state of the permissions agreement.</summary>
public sealed class PermissionsAgreementMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.PermissionsAgreement;
}

/// <summary>The bindings of the permissions agreement.</summary>
public sealed class PermissionsAgreementContext(ContextView view) : BaseWimoMenuContext(view)
{
    protected override void BindViews()
    {
        Mediators.Bind<PermissionsAgreementView, PermissionsAgreementMediator>();
        Mediators.Bind<TextBodyGeneratorView, TextBodyGeneratorMediator>();
    }

    protected override void BindCommands()
    {
        Commands.Bind<PermissionSeenSignal>().To<PermissionSeenCommand>();
        Commands.Bind<EndSignal>().To<EnablePrivacyStatementCommand>();
    }
}
