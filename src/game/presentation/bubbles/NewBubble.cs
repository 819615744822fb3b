/*
 * Drives one bool of an animator from code, from a toggle above it or after a random delay.
 * OnEnable subscribes to the toggles and then takes the state in isEnabled, at once or through a
 * routine; OnDisable stops the routine and unsubscribes. These paths all end in SetActive, which
 * drops requests while the routine is pending.
 */
namespace WimoFramework.WimoGame;

/// <summary>A speech bubble that explains something. Its state machine's bool "Enabled" shows and hides it.</summary>
public sealed class NewBubble : Component
{
    public const string Shown = "Enabled";

    private const string PopInSound = "SFX_BubbleIn";

    /// <summary>The state that it takes each time it is enabled.</summary>
    public bool isEnabled;

    /// <summary>Seconds before it takes that state; at once unless the minimum is above 0.</summary>
    public float enableDelayMin,
        enableDelayMax;

    /// <summary>Shown while the nearest toggle above it is off.</summary>
    public bool shouldChangeWithParentToggle;

    public bool muteBubble;

    private Routine? delayedActivation;

    public Animator? animator => field ??= Object.Find<Animator>();
    public AudioServices? audioServices => field ??= Scenes.Find<AudioServices>();
    /// <summary>
    /// A hit is cached, but a miss is searched for again, and warned about, at each access.
    /// </summary>
    public Toggle? toggle => field ??= GetParentToggleRecursively(Object);
    public LongPressedToggle? LPtoggle => field ??= GetParentLongPressToggleRecursively(Object);
    public bool BubbleActivated => animator?.GetBool(Shown) ?? false;

    /// <summary>Ignored while the delayed activation is pending.</summary>
    public void SetActive(bool value)
    {
        if (delayedActivation is { IsDone: false } || animator == null)
            return;
        // Asked before the bool is set, because BubbleActivated reads that same bool. Showing a
        // bubble that is already shown makes no sound.
        if (value && !BubbleActivated && Object.IsActive)
            PlaySFX(PopInSound);
        animator.SetBool(Shown, value);
    }

    /// <summary>
    /// Counts from the next OnEnable; a delay that is already running goes on.
    /// </summary>
    public void ResetEnableDelay() => enableDelayMin = enableDelayMax = 0;

    public void ToggleOrLongPressedButtonChanged(bool value) => SetActive(!value);

    public void PlaySFX(string value)
    {
        if (!muteBubble)
            audioServices?.PlaySFX(value, Dice.Range(0.8f, 1.2f), 1);
    }

    public static Toggle? GetParentToggleRecursively(SceneObject fromObject) => Above<Toggle>(fromObject, "Toggle");

    public static LongPressedToggle? GetParentLongPressToggleRecursively(SceneObject fromObject) =>
        Above<LongPressedToggle>(fromObject, "Long Pressed Toggle");

    protected override void OnEnable()
    {
        if (shouldChangeWithParentToggle)
        {
            toggle?.Changed.AddListener(ToggleOrLongPressedButtonChanged);
            LPtoggle?.ToggleStatusChangedSignal.AddListener(ToggleOrLongPressedButtonChanged);
            // Cleared when neither kind is found, so that OnDisable and later enables skip the
            // toggles.
            shouldChangeWithParentToggle = toggle != null || LPtoggle != null;
        }

        if (enableDelayMin > 0)
            delayedActivation = this.After(Dice.Range(enableDelayMin, enableDelayMax), TakeInitialState);
        else
            TakeInitialState();
    }

    protected override void OnDisable()
    {
        delayedActivation?.Stop();
        if (!shouldChangeWithParentToggle)
            return;
        toggle?.Changed.RemoveListener(ToggleOrLongPressedButtonChanged);
        LPtoggle?.ToggleStatusChangedSignal.RemoveListener(ToggleOrLongPressedButtonChanged);
    }

    private static T? Above<T>(SceneObject start, string kind)
        where T : class
    {
        var found = start.FindInParents<T>();
        if (found == null)
            Log.Warning($"{kind} was not found. Reached root object.");
        return found;
    }

    private void TakeInitialState()
    {
        // Cleared first, because the routine that makes this call may still count as unfinished,
        // and SetActive would then return without setting the bool.
        delayedActivation = null;
        // The toggle's present value is not consulted: isEnabled decides here, and the toggle acts
        // only when it next changes.
        SetActive(isEnabled);
    }
}
