namespace WimoFramework.WimoGame;

/// <summary>The shapes that the parental gate may ask for.</summary>
public enum ParentalGateShape
{
    Triangle,
    Circle,
    Star,
}

/// <summary>One shape of the parental gate, beside the button on its object.</summary>
public sealed class ParentalGateButton : Component, IPressHandler
{
    public ParentalGateShape buttonShape;
    public Action<ParentalGateShape>? onClickDelegate;
    public Action<ParentalGateShape>? onStartClickDelegate;

    public void OnStartClick() => onStartClickDelegate?.Invoke(buttonShape);

    public void OnClick() => onClickDelegate?.Invoke(buttonShape);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnStartClick();

    protected override void Awake() => Object.Get<Button>().Clicked.AddListener(OnClick);
}
