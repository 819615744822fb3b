/*
 * Empties the stack in a routine that can last many frames, switching panels off by signal and
 * unloading scenes one at a time. Retain keeps the command alive until Finish releases it, after
 * the orientation and the sound loops have been reset.
 */
namespace WimoFramework.WimoGame;

/// <summary>Empties the stack, top first, and undoes what the screens did to the phone.</summary>
public sealed class RemoveAllMenuStatesCommand : RemoveMenuStatesCommand
{
    [Inject]
    public AudioServices AudioServices { get; set; } = null!;

    public override void Execute()
    {
        if (WimoSceneStack.Count == 0)
            return;
        Retain();
        Routine.Start(RemoveAll());
    }

    private IEnumerator RemoveAll()
    {
        // Nothing is popped while the cover is still closing.
        while (ScreenCover.IsClosing)
            yield return null;
        while (WimoSceneStack.Count > 0)
        {
            var (state, screen) = PopTop();
            if (state is ObjectMenuState panel)
                ToggleObjectMenuStateSignal.Dispatch(panel, false);
            else
                yield return Unload(state, screen);
        }
        Display.Orientation = ScreenOrientation.Portrait;
        AudioServices.EndAllSFXLoops();
        Finish();
    }
}
