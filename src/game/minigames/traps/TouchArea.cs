namespace WimoFramework.WimoGame;

/// <summary>Answers a finger as it comes down, and a swipe that begins on the object or crosses it.</summary>
public sealed class TouchArea(Action touched, Action? swiped = null)
    : Component,
        IPressHandler,
        IDragHandler,
        IHoverHandler
{
    public void OnPointerDown(PointerEvent pointer) => touched();

    public void OnBeginDrag(PointerEvent pointer) => swiped?.Invoke();

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!pointer.IsDragging && pointer.Delta != default)
            swiped?.Invoke();
    }
}
