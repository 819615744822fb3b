namespace WimoFramework.WimoGame;

/// <summary>Holds its sequence while the top screen animates. A screen with nothing to animate is passed over.</summary>
public abstract class AnimateSceneMenuStateCommand : Command
{
    [Inject]
    public WimoSceneStack? WimoSceneStack { get; set; }

    protected void AnimateTop(Action<SceneMenuStateMediator> animate, Signal ended)
    {
        if (WimoSceneStack is not { Count: > 0 } stack || stack.Peek() is not SceneMenuState)
            return;
        if (stack.GetTopGameObjectForTopMenuState()?.FindInChildren<SceneMenuStateMediator>() is not { } screen)
            return;
        Retain();

        // Listening comes first, because a screen that cannot animate reports its end at once.
        ended.AddListener(GoOn);
        animate(screen);

        void GoOn()
        {
            ended.RemoveListener(GoOn);
            Release();
        }
    }
}

/// <summary>Brings the top screen in.</summary>
public sealed class AnimateSceneMenuStateEntryCommand : AnimateSceneMenuStateCommand
{
    [Inject]
    public MenuStateEntryAnimationEndedSignal SceneMenuStateEntryAnimationEndedSignal { get; set; } = null!;

    public override void Execute() =>
        AnimateTop(screen => screen.AnimateMenuEntry(), SceneMenuStateEntryAnimationEndedSignal);
}

/// <summary>Takes the top screen out.</summary>
public sealed class AnimateSceneMenuStateExitCommand : AnimateSceneMenuStateCommand
{
    [Inject]
    public MenuStateExitAnimationEndedSignal SceneMenuStateExitAnimationEndedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (WimoSceneStack == null)
            Log.Warning("WimoSceneStack is null!");
        AnimateTop(screen => screen.AnimateMenuExit(), SceneMenuStateExitAnimationEndedSignal);
    }
}
