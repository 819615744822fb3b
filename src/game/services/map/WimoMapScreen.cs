namespace WimoFramework.WimoGame;

/// <summary>The state of the playground map.</summary>
public sealed class WimoMapMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.WimoMap;
}

/// <summary>The bindings of the playground map, which starts by finding out where the family is.</summary>
public sealed class WimoMapContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<WimoMapView, WimoMapMediator>();

    protected override void BindCommands() => Commands.Bind<StartSignal>().To<CalculateLocationInfoCommand>();
}
