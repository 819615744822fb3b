namespace WimoFramework.WimoGame;

/// <summary>Bubbles under one state machine, shown together while the help bubbles are switched on.</summary>
public sealed class HelpBubblesGroupView : View
{
    public Animator? animator;
    public bool bubblesEnabled;

    /// <summary>Forces <see cref="overrideValue"/>, whatever the setting.</summary>
    public bool overrideBubble;

    public bool overrideValue;

    /// <summary>Shows the setting of <see cref="model"/>.</summary>
    public Toggle? bubbleToggle;

    public WimoDevice? model;

    public void SetAnimatorBoolean(bool value)
    {
        if (animator is { IsActiveAndEnabled: true })
            animator.SetBool(NewBubble.Shown, value);
    }

    public void SetAnimatorBooleanIfEnabled(bool value)
    {
        if (bubblesEnabled)
            SetAnimatorBoolean(value);
    }

    protected override void OnEnable() => SetAnimatorBoolean(overrideBubble ? overrideValue : bubblesEnabled);

    protected override void Start() => bubbleToggle?.IsOn = model?.HelpBubblesEnabled ?? bubblesEnabled;
}

/// <summary>Tells a group of bubbles whether help is switched on.</summary>
public sealed class HelpBubblesGroupMediator : Mediator
{
    [Inject]
    public HelpBubblesGroupView view { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    public override void OnRegister()
    {
        view.SetAnimatorBoolean(WimoDevice.HelpBubblesEnabled);
        view.bubblesEnabled = WimoDevice.HelpBubblesEnabled;
    }
}
