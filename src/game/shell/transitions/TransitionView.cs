namespace WimoFramework.WimoGame;

/// <summary>Holds one transition of each kind and plays the one that a request names.</summary>
public sealed class TransitionView : View
{
    private const float SecondsAfterLoad = 0.5f;

    public List<WimoTransition> transitionList = [];

    private Routine? endAfterSequence;

    public WimoTransition? activeTransition { get; private set; }
    public TransitionStartSignal? TransitionStartSignal { get; set; }
    public TransitionEndSignal? TransitionEndSignal { get; set; }

    public void StartTransition(TransitionSettings transitionSettings)
    {
        if (transitionSettings.transitionProfile is not { } profile)
            return;

        // Once it is no longer the active one, nothing could take the earlier cover away.
        FinishTransition();
        SetTransition(profile.TransitionType);
        if (activeTransition == null)
            return;
        activeTransition.SetupAndStartTransition(transitionSettings);
        if (transitionSettings.finishOnSceneLoad)
            Scenes.Current.SceneLoaded += OnSceneLoaded;
    }

    public void FinishTransition()
    {
        endAfterSequence?.Stop();
        activeTransition?.FinishTransition();
        activeTransition = null;
    }

    public void SetTransition(TransitionType transitionType)
    {
        activeTransition = transitionList.Find(transition => transition.transitionType == transitionType);
        if (activeTransition == null)
            Log.Error($"Transition {transitionType} not found. Defaulting to null transition.");
    }

    /// <summary>A cover does not outstay the screen that raised it, even when no scene loads or nobody ends it.</summary>
    public void EndWithSequence()
    {
        endAfterSequence?.Stop();
        if (activeTransition != null)
            endAfterSequence = StartRoutine(EndOnceSettled());
    }

    protected override void OnDestroy() => Scenes.Current.SceneLoaded -= OnSceneLoaded;

    private IEnumerator EndOnceSettled()
    {
        yield return MenuNavigation.UntilSettled();
        yield return Wait.Seconds(SecondsAfterLoad);
        TransitionEndSignal?.Dispatch();
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        Scenes.Current.SceneLoaded -= OnSceneLoaded;
        if (TransitionEndSignal is { } end)
            this.After(SecondsAfterLoad, end.Dispatch);
    }
}
