namespace WimoFramework.WimoGame;

/// <summary>A state of an AR game whose panels are known by a name of their own.</summary>
public class ARBaseGameState<TView, TModel, TController>(ARStates states)
    : WimoGameState<TView, ARBaseCanvasGroup, TModel, TController>
    where TView : GameView<ARBaseCanvasGroup, TModel, TController>
    where TModel : GameModel
    where TController : GameController<TModel>
{
    public override string currentState { get; } = $"{states}";
}

/// <summary>The panel of the state that it names.</summary>
public class ARBaseCanvasGroup(string grp) : WimoCanvasGroup
{
    public override string currentState => grp;
}

/// <summary>The panel of a state in which something is placed.</summary>
public sealed class ARPlaceingCanvasGroup(string grp) : ARBaseCanvasGroup(grp);
