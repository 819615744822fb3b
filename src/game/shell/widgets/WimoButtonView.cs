namespace WimoFramework.WimoGame;

/// <summary>Makes the button on its object drive the menus: a trigger, a sound, and a transition if it has one.</summary>
public sealed class WimoButtonView : View
{
    /// <summary>Empty or "None" fires nothing.</summary>
    public string MenuStateTriggerString = MenuStateTrigger.None;
    public string SFXString = WimoSFX.None;
    public bool enableTransition;
    public TransitionSettings? transitionSettings;

    /// <summary>The ship sails in first, with its horn in place of the button's sound.</summary>
    public bool boattransiton;

    public Signal<string> ButtonClickedSignal { get; } = new();
    public Signal<string> PlaySFXSignal { get; } = new();
    public Signal<TransitionSettings> StartTransitionSignal { get; } = new();
    public Signal<string> PlayTransition { get; } = new();

    public Button Button => field ??= Object.Get<Button>();

    public void ButtonPressed()
    {
        if (MenuStateTriggerString is not (null or "" or MenuStateTrigger.None))
        {
            if (boattransiton)
            {
                PlayTransition.Dispatch(MenuStateTriggerString);
                return;
            }
            if (enableTransition && transitionSettings != null)
                StartTransitionSignal.Dispatch(transitionSettings);
            ButtonClickedSignal.Dispatch(MenuStateTriggerString);
        }
        if (SFXString != WimoSFX.None)
            PlaySFXSignal.Dispatch(SFXString);
    }

    protected override void Start() => Button.Clicked.AddListener(ButtonPressed);

    protected override void OnDestroy() => Button.Clicked.RemoveListener(ButtonPressed);
}
