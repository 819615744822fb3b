namespace WimoFramework.WimoGame;

/// <summary>Sits beside the menu graph: it reports each state entered, and turns the back key into "Back".</summary>
public sealed class MenuStateMachineView : View
{
    public const string ObjectName = "MenuStateMachine";
    private const float BackTriggerLifetime = 0.1f;

    /// <summary>Seconds after an accepted press in which the back key is ignored.</summary>
    public float cooldownLength = 3;

    private float cooldown;

    public Signal<BaseMenuState> MenuStateEnteredSignal { get; } = new();

    public Animator animator => field ??= Object.Get<Animator>();

    public void EnteredMenuState(BaseMenuState menuState) => MenuStateEnteredSignal.Dispatch(menuState);

    protected override void Awake() => MenuNavigation.Attach(animator);

    protected override void Update()
    {
        cooldown = MathF.Max(0, cooldown - Time.Delta);
        if (cooldown > 0 || !Input.WentDown(Key.Escape))
            return;
        cooldown = cooldownLength;
        StartRoutine(EscapeOrBackButtonPressed());
    }

    private IEnumerator EscapeOrBackButtonPressed()
    {
        animator.SetTrigger(MenuStateTrigger.Back);
        yield return Wait.Seconds(BackTriggerLifetime);
        animator.ResetTrigger(MenuStateTrigger.Back);
    }
}
