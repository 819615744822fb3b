namespace WimoFramework.WimoGame;

/// <summary>The view of a screen, on its scene's top object. It plays the screen's entry and exit.</summary>
public abstract class SceneMenuStateView : View, IAudioView
{
    private const float LongestPreparation = 0.5f;

    /// <summary>Given by the mediator.</summary>
    public AudioServices AudioServices { get; set; } = null!;

    public Animator anim => field is { IsDestroyed: false } ? field : field = Object.GetOrAdd<Animator>();

    public void StartEntryAnimation(Action onComplete) =>
        StartRoutine(
            PlayThen(
                WimoMenuConstants.WIMO_MENU_ENTRY_ANIMATION_TRIGGER,
                WimoMenuConstants.WIMO_MENU_ENTRY_ANIMATION_STATE,
                onComplete
            )
        );

    public void StartExitAnimation(Action onComplete) =>
        StartRoutine(
            PlayThen(
                WimoMenuConstants.WIMO_MENU_EXIT_ANIMATION_TRIGGER,
                WimoMenuConstants.WIMO_MENU_EXIT_ANIMATION_STATE,
                onComplete
            )
        );

    /// <summary>Ends at once when the screen has no such state.</summary>
    public IEnumerator PlayAnimation(string animationTrigger, string animationStateName) =>
        anim.PlayThrough(animationTrigger, animationStateName);

    private IEnumerator PlayThen(string trigger, string state, Action onComplete)
    {
        // A screen that is being covered stays as it is until nobody can see it go.
        while (ScreenCover.IsClosing)
            yield return null;
        // A new one comes in when its pictures are ready, so that its entry is smooth.
        for (var waited = 0f; World.Current.Renderer.IsPreparing && waited < LongestPreparation; waited += Time.Delta)
            yield return null;
        yield return PlayAnimation(trigger, state);
        onComplete();
    }
}
