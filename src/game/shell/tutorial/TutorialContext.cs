namespace WimoFramework.WimoGame;

/// <summary>The state of the how-to pages.</summary>
public sealed class TutorialMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.Tutorial;
}

/// <summary>The bindings of the how-to pages, which may be the first to need the main game's model.</summary>
public sealed class TutorialContext(ContextView view) : BaseWimoMenuContext(view)
{
    protected override void BindModels()
    {
        var model = GameModels.FindOrAdd<DriftmoorGameModel>(Injector.Get<WimoDevice>(), out var added);
        if (added)
            Injector.Get<IDataService>().Save<WimoDevice>();
        Injector.Bind<GameModel>().ToValue(model);
    }

    protected override void BindViews() => Mediators.Bind<TutorialView, TutorialMediator>();
}
