namespace WimoFramework.WimoGame;

/// <summary>Takes the full-screen transition away each time a game state's panel is entered.</summary>
public sealed class EndTransitionOnWimoCanvasGroupEnter : Component
{
    public required WimoCanvasGroup wimoCanvasGroup;

    private TransitionView? transitionView;

    protected override void Awake() => wimoCanvasGroup.onCanvasGroupEnterSuscribers += EndTransition;

    private void EndTransition() => (transitionView ??= Scenes.Find<TransitionView>())?.TransitionEndSignal?.Dispatch();
}
