/*
 * Writes the menu graph's parameters through the WimoAnimator bound under WIMO_STATE_MACHINE: one
 * command fires a trigger, the other sets a bool to the given status. Both get the parameter's
 * name as a string injected by type alone.
 */
namespace WimoFramework.WimoGame;

/// <summary>Fires a trigger of the menu graph.</summary>
public sealed class SetMenuStateTriggerCommand : Command
{
    [Inject]
    public string MenuStateTrigger { get; set; } = null!;

    [Inject(WimoMenuConstants.WIMO_STATE_MACHINE)]
    public WimoAnimator StateMachine { get; set; } = null!;

    public override void Execute() => StateMachine.SetTrigger(MenuStateTrigger);
}

/// <summary>Sets a bool of the menu graph.</summary>
public sealed class SetMenuStateConditionCommand : Command
{
    /// <summary>
    /// Has to equal a constant of the MenuStateCondition class, as the graph's transitions test
    /// bools by those names.
    /// </summary>
    [Inject]
    public string MenuStateCondition { get; set; } = null!;

    [Inject]
    public bool Status { get; set; }

    [Inject(WimoMenuConstants.WIMO_STATE_MACHINE)]
    public WimoAnimator StateMachine { get; set; } = null!;

    public override void Execute() => StateMachine.SetBool(MenuStateCondition, Status);
}
