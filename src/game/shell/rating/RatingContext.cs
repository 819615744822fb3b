/*
 * Defines the survey's menu state and ties its view, model and signals together. Setup runs on
 * StartSignal and the location command on EndSignal.
 */
namespace WimoFramework.WimoGame;

/// <summary>The state of the playground survey.</summary>
public sealed class RatingMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.Rating;
}

/// <summary>The bindings of the playground survey.</summary>
public sealed class RatingContext(ContextView view) : BaseWimoMenuContext(view)
{
    /// <summary>
    /// A singleton, so those who inject the model share one set of questions.
    /// </summary>
    protected override void BindModels() => Injector.Bind<WimoSurveyModel>().AsSingleton();

    protected override void BindViews() => Mediators.Bind<RatingView, RatingMediator>();

    protected override void BindCommands()
    {
        Commands.Bind<StartSignal>().To<SetupSurveyCommand>();
        Commands.Bind<EndSignal>().To<CalculateLocationInfoCommand>();
    }
}
