namespace WimoFramework.WimoGame;

/// <summary>The context of the scene in which a round is played.</summary>
public sealed class DriftmoorGameContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : GameContext<DriftmoorGameModel>(view, startup)
{
    protected override void BindViews()
    {
        base.BindViews();
        Mediators.Bind<DriftmoorGameView, DriftmoorGameMediator>();
        Mediators.Bind<EquipmentInstructionView, EquipmentInstructionMediator>();
    }
}
