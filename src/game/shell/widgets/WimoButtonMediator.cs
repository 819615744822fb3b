/*
 * Relays the signals of one button view to the whole app. An ordinary press comes through
 * ButtonClickedSignal and is passed on at once. A press with the boat comes through PlayTransition
 * instead, and its menu trigger is held back until the boat has had time to cover the screen. The
 * view sends one or the other for a press, so the trigger goes out once.
 */
namespace WimoFramework.WimoGame;

/// <summary>Turns a menu button's press into the app-wide signals.</summary>
public sealed class WimoButtonMediator : Mediator
{
    private const float SecondsUntilBoatCovers = 0.8f;

    [Inject]
    public WimoButtonView View { get; set; } = null!;

    [Inject]
    public ActivateBoatTransitionPano ActivateBoatTransitionPano { get; set; } = null!;

    [Inject]
    public SetMenuStateTriggerSignal SetMenuStateTriggerSignal { get; set; } = null!;

    [Inject]
    public TransitionStartSignal TransitionStartSignal { get; set; } = null!;

    [Inject]
    public PlayWimoSFXSignal PlayWimoSFXSignal { get; set; } = null!;

    public override void OnRegister()
    {
        // Each listener added here has its removal in OnRemove; a new one needs both.
        View.ButtonClickedSignal.AddListener(SendMenuStateTrigger);
        View.PlaySFXSignal.AddListener(PlaySFX);
        View.StartTransitionSignal.AddListener(StartTransition);
        View.PlayTransition.AddListener(Play);
    }

    public override void OnRemove()
    {
        View.ButtonClickedSignal.RemoveListener(SendMenuStateTrigger);
        View.PlaySFXSignal.RemoveListener(PlaySFX);
        View.StartTransitionSignal.RemoveListener(StartTransition);
        View.PlayTransition.RemoveListener(Play);
    }

    public void SendMenuStateTrigger(string trigger) => SetMenuStateTriggerSignal.Dispatch(trigger);

    public void PlaySFX(string name) => PlayWimoSFXSignal.Dispatch(name);

    public void StartTransition(TransitionSettings settings) => TransitionStartSignal.Dispatch(settings);

    public void Play(string trigger) => StartRoutine(PlayBoatTransiton(trigger));

    public IEnumerator PlayBoatTransiton(string trigger)
    {
        ActivateBoatTransitionPano.Dispatch();
        // Sending the trigger without this wait would change the menu in plain sight, before the
        // boat hides it.
        yield return Wait.Seconds(SecondsUntilBoatCovers);
        SetMenuStateTriggerSignal.Dispatch(trigger);
    }
}
