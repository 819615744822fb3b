namespace WimoFramework.WimoGame;

/// <summary>A toggle that tells taps from long presses. Only one in the whole app is pressed at a time.</summary>
public sealed class LongPressedToggle : Component, IPressHandler
{
    /// <summary>In seconds; so any press that lasts into the next frame is a long one.</summary>
    public const float TIME_REQUIRED_TO_HOLD = 0;

    /// <summary>The background, which is dimmed while the toggle is off.</summary>
    public required Image bgImage;
    public Sprite? onSprite;
    public Sprite? offSprite;

    private bool _touchDown;
    private float _timeHeld;
    private bool _ignorePointerUp;

    /// <summary>A tap changed the state.</summary>
    public Signal<bool> ToggleValueChangedSignal { get; } = new();

    /// <summary><see cref="Selected"/> was set, by a tap or by code.</summary>
    public Signal<bool> ToggleStatusChangedSignal { get; } = new();

    public Signal ToggleLongPressDetectedSignal { get; } = new();

    public bool Selected
    {
        get;
        set
        {
            field = value;
            var hasSprites = onSprite != null && offSprite != null;
            if (hasSprites)
                bgImage.Sprite = value ? onSprite : offSprite;
            var dimmed = hasSprites ? 0.75f : 0.5f;
            bgImage.Object.GetOrAdd<CanvasGroup>().Alpha = value ? 1 : dimmed;
            ToggleStatusChangedSignal.Dispatch(value);
        }
    }

    private static ref LongPressedToggle? togglePressed => ref World.State<Pressed>().Toggle;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (togglePressed != null)
            return;
        togglePressed = this;
        _timeHeld = 0;
        _touchDown = true;

        // The last long press may have opened a popup that took its release.
        _ignorePointerUp = false;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_ignorePointerUp)
        {
            EndPress();
            Selected = !Selected;
            ToggleValueChangedSignal.Dispatch(Selected);
        }
        _ignorePointerUp = false;
    }

    protected override void Update()
    {
        if (!_touchDown)
            return;
        _timeHeld += Time.Delta;
        if (_timeHeld <= TIME_REQUIRED_TO_HOLD)
            return;
        EndPress();
        _ignorePointerUp = true;
        ToggleLongPressDetectedSignal.Dispatch();
    }

    protected override void OnDisable() => EndPress();

    private void EndPress()
    {
        if (togglePressed != this)
            return;
        togglePressed = null;
        _timeHeld = 0;
        _touchDown = false;
    }

    private sealed class Pressed
    {
        public LongPressedToggle? Toggle;
    }
}
