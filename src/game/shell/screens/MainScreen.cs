namespace WimoFramework.WimoGame;

/// <summary>The state of the smallest screen, which adds nothing to the bases.</summary>
public sealed class MainMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.Main;
}

/// <summary>Pairs the smallest screen's view with its mediator.</summary>
public sealed class MainContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<MainView, MainMediator>();
}

/// <summary>The smallest screen's view.</summary>
public sealed class MainView : SceneMenuStateView;

/// <summary>The smallest screen's mediator.</summary>
public sealed class MainMediator : SceneMenuStateMediator
{
    [Inject]
    public MainView MainView { get; set; } = null!;

    public override SceneMenuStateView View => MainView;

    public override string SceneName => WimoScene.Main;
}
