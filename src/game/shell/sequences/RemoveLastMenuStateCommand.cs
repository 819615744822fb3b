/*
 * Pops the top state, reports the screen beneath it as the current one, and then hides a panel by
 * signal or unloads a scene in a routine. Only the routine needs Retain, which Finish ends.
 */
namespace WimoFramework.WimoGame;

/// <summary>Takes the popup or panel off the top of the stack.</summary>
public sealed class RemoveLastMenuStateCommand : RemoveMenuStatesCommand
{
    public override void Execute()
    {
        if (WimoSceneStack.Count == 0)
            return;
        var (state, screen) = PopTop();
        if (WimoSceneStack.Count > 0)
        {
            // After the pop, Peek gives the uncovered state, or would fail on an empty stack.
            var uncovered = WimoSceneStack.Peek().SceneName;
            WimoEventManager.SendScreenViewEvent(uncovered, state.SceneName);
            LoadNewMenuStateCommand.previousSceneName = uncovered;
        }
        if (state is ObjectMenuState panel)
        {
            ToggleObjectMenuStateSignal.Dispatch(panel, false);
            return;
        }
        Retain();
        Routine.Start(Remove(state, screen));
    }

    private IEnumerator Remove(BaseMenuState state, SceneObject? screen)
    {
        yield return Unload(state, screen);
        Finish();
    }
}
