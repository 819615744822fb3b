namespace WimoFramework.WimoGame;

/// <summary>Keeps the maker's screen to once a run.</summary>
public sealed class SetWimoPresentShownCommand : Command
{
    [Inject]
    public SetMenuStateConditionSignal SetMenuStateConditionSignal { get; set; } = null!;

    public override void Execute() => SetMenuStateConditionSignal.Dispatch(MenuStateCondition.ShowWimoPresent, false);
}
