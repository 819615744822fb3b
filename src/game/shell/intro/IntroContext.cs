namespace WimoFramework.WimoGame;

/// <summary>The state of the main menu.</summary>
public sealed class IntroMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.Intro;
}

/// <summary>The bindings of the main menu, which finds out where the family is and how long it was away.</summary>
public sealed class IntroContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<IntroView, IntroMediator>();

    protected override void BindCommands()
    {
        var start = Commands.Bind<StartSignal>().InSequence();
        start.To<CalculateLocationInfoCommand>();
        start.To<LocateNearestPlaygroundCommand>();
        start.To<CheckForSessionEndCommand>();
    }
}
