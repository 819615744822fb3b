/*
 * Joins the start screen to the menu framework: the state object supplies the scene name, while
 * the context pairs StartView with StartMediator and routes three signals to the commands that
 * answer them.
 */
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
        Commands.Bind<EnableHowToSignal>().To<EnableHowToCommand>();
        Commands.Bind<CloudTokenReceivedSignal>().To<CloudTokenReceivedCommand>();
        Commands.Bind<CloudDataReceivedSignal>().To<CloudDataReceivedCommand>();
    }
}
