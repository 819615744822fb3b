namespace WimoFramework.WimoGame;

/// <summary>The state of the start screen.</summary>
public sealed class StartMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.Start;
}

/// <summary>The bindings of the start screen.</summary>
public sealed class StartContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<StartView, StartMediator>();

    protected override void BindCommands()
    {
        // PENDING(parents): Commands.Bind<EnableHowToSignal>().To<EnableHowToCommand>();
        // PENDING(services): Commands.Bind<CloudTokenReceivedSignal>().To<CloudTokenReceivedCommand>();
        // PENDING(services): Commands.Bind<CloudDataReceivedSignal>().To<CloudDataReceivedCommand>();
    }
}
