namespace WimoFramework.WimoGame;

/// <summary>The state of the voyage past the islands that opens the game.</summary>
public sealed class OpeningPanoMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.OpeningPano;
}

/// <summary>The bindings of the opening panorama.</summary>
public sealed class OpeningPanoContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews() => Mediators.Bind<OpeningPanoView, OpeningPanoMediator>();
}

/// <summary>The opening panorama; all that it does is in its scene.</summary>
public sealed class OpeningPanoView : SceneMenuStateView;

/// <summary>Plays the opening panorama's entry and exit.</summary>
public sealed class OpeningPanoMediator : SceneMenuStateMediator
{
    [Inject]
    public OpeningPanoView OpeningPanoView { get; set; } = null!;

    public override SceneMenuStateView View => OpeningPanoView;

    public override string SceneName => WimoScene.OpeningPano;
}
