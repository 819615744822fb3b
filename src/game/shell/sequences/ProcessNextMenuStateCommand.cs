/*
 * Compares the entered state with the top of the stack and either dispatches one navigation signal
 * or logs an error. Nothing is pushed or popped here; that is left to whatever handles the
 * signals. With a full-screen state A below a popup B, entering A again finds it in the stack and
 * dispatches the pop signal, while entering an unknown full-screen state dispatches the switch
 * signal.
 */
namespace WimoFramework.WimoGame;

/// <summary>Chooses between switch, push, pop and replace for the state that was entered.</summary>
public sealed class ProcessNextMenuStateCommand : Command
{
    [Inject]
    public BaseMenuState NextMenuState { get; set; } = null!;

    [Inject]
    public WimoSceneStack WimoSceneStack { get; set; } = null!;

    [Inject]
    public SwitchSceneMenuStateSignal SwitchSceneMenuStateSignal { get; set; } = null!;

    [Inject]
    public PushMenuStateSignal PushMenuStateSignal { get; set; } = null!;

    [Inject]
    public PopMenuStateSignal PopMenuStateSignal { get; set; } = null!;

    [Inject]
    public ReplaceMenuStateSignal ReplaceMenuStateSignal { get; set; } = null!;

    public override void Execute()
    {
        var top = WimoSceneStack.Count > 0 ? WimoSceneStack.Peek() : null;
        if (top == null)
            SwitchSceneMenuStateSignal.Dispatch(NextMenuState);
        else if (!NextMenuState.FullScreen && top.FullScreen)
            PushOver(top);
        else if (!NextMenuState.FullScreen)
            ReplaceMenuStateSignal.Dispatch(NextMenuState);
        else if (top == NextMenuState)
            Log.Error("Should not be able to transit to the same state.");
        else if (WimoSceneStack.Contains(NextMenuState))
            PopMenuStateSignal.Dispatch(NextMenuState);
        else
            SwitchSceneMenuStateSignal.Dispatch(NextMenuState);
    }

    private void PushOver(BaseMenuState top)
    {
        // It thaws when it gets its input back.
        if (
            top is SceneMenuState { StandsStillWhenCovered: true }
            && WimoSceneStack.GetTopGameObjectForTopMenuState() is { } screen
        )
            screen.Frozen = true;
        // Freezing comes first because the screen is looked up through the current top, which a
        // push would change.
        PushMenuStateSignal.Dispatch(NextMenuState);
    }
}
