namespace WimoFramework.WimoGame;

/// <summary>Gives a screen's "Next" buttons the transition of the current downloadable game.</summary>
public sealed class DLCTransitionProfileView : View
{
    public List<WimoButtonView> wimoButtons = [];

    /// <summary>Without settings, the buttons keep their own.</summary>
    public void SetTransition(TransitionSettings? DLCGameTransitionSettings)
    {
        if (DLCGameTransitionSettings is not { } settings)
            return;
        Log.Warning(
            $"[DLCTransitionProfileView - SetTransition] Transition Profile : {settings.transitionProfile?.Name} onSceneLoad: {settings.finishOnSceneLoad}"
        );
        foreach (var button in wimoButtons.Where(each => each.MenuStateTriggerString == MenuStateTrigger.Next))
        {
            button.enableTransition = true;
            button.transitionSettings = settings;
        }
    }
}

/// <summary>Fetches the current downloadable game's transition for its view.</summary>
public sealed class DLCTransitionProfileMediator : Mediator
{
    [Inject]
    public DLCTransitionProfileView View { get; set; } = null!;

    [Inject]
    public DLCService DLCService { get; set; } = null!;

    public override void OnRegister() => View.SetTransition(DLCService.CurrentDLCGameTransitionSettings);
}
