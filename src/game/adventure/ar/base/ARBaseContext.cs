namespace WimoFramework.WimoGame;

/// <summary>The context of a game scene that is played through the camera.</summary>
public abstract class ARBaseContext<TModel>(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : GameContext<TModel>(view, startup)
    where TModel : GameModel, new();
