namespace WimoFramework.WimoGame;

/// <summary>A column's scroll view. Drags and the wheel only ask for the next row; the snap does all the moving.</summary>
public sealed class ColumnDrag(CharacterSelectView view, bool isChild) : ScrollView
{
    /// <summary>A touchpad reports one flick as many turns of the wheel.</summary>
    private const float WheelRestSeconds = 0.3f;

    private float wheelRestsUntil;

    public override void OnBeginDrag(PointerEvent pointer) => view.OnBeginDrag();

    public override void OnDrag(PointerEvent pointer) => view.OnDrag(isChild);

    public override void OnEndDrag(PointerEvent pointer) => view.OnEndDrag();

    public override void OnWheel(PointerEvent pointer)
    {
        if (Time.SinceStart < wheelRestsUntil)
            return;
        wheelRestsUntil = Time.SinceStart + WheelRestSeconds;
        view.Step(isChild, -MathF.Sign(pointer.Wheel.Y));
    }
}
