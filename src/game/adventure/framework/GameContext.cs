/*
 * Prepares the injector for one game scene: its stored model, shared views, commands and signals.
 * The model comes out of the device record through GameModels, so the scene works on the very
 * object that the record holds. An override of one of these methods has to call the base to keep
 * its bindings.
 */
namespace WimoFramework.WimoGame;

/// <summary>The context of a game scene: the game's stored model, and what ends a round.</summary>
public abstract class GameContext<TModel>(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
    where TModel : GameModel, new()
{
    protected override void BindModels()
    {
        var model = GameModels.FindOrAdd<TModel>(Injector.Get<WimoDevice>(), out var added);
        if (added)
            Injector.Get<IDataService>().Save<WimoDevice>();
        // One object under both types: general code can ask for GameModel, while GameMediator asks
        // for the concrete type.
        Injector.Bind<GameModel>().ToValue(model);
        Injector.Bind<TModel>().ToValue(model);
    }

    protected override void BindViews()
    {
        Mediators.Bind<FitnessPanelGameplayView, FitnessPanelGameplayMediator>();
        Mediators.Bind<WimoMiniGameView, WimoMiniGameMediator>();
        Mediators.Bind<ARSceneLoadView, ARSceneLoadMediator>();
    }

    protected override void BindCommands()
    {
        Commands.Bind<StartSignal>().To<LogLastPlayedTimeCommand>();
        Commands.Bind<RoundCompletedSignal>().To<RoundCompletedCommand>().To<CheckToShowRatingCommand>().InSequence();
    }

    protected override void BindSignals()
    {
        Injector.Bind<ToggleARCameraSignal>().AsSingleton();
        Injector.Bind<ToggleTagSignal>().AsSingleton();
        Injector.Bind<SetTagToScanAtViewSignal>().AsSingleton();
    }
}
