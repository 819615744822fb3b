namespace WimoFramework.WimoGame;

/// <summary>An unseen control over an erasable surface that hands each finger on it to a game.</summary>
public abstract class WipeControl : Selectable, IDragHandler, IHoverHandler
{
    /// <summary>Some finger has come onto the control, and not all have left.</summary>
    public bool canDust { get; protected set; }

    protected abstract bool HasFingers { get; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnPointerEnter(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        OnPointerExit(pointer);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        canDust = true;
        pointer.UseDragThreshold = false;
        pointer.OfferDragTo(Object);
        AddTouch(pointer);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        RemoveTouch(pointer);
        canDust &= HasFingers;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (canDust)
            DragTouch(pointer);
    }

    protected abstract void AddTouch(PointerEvent pointer);

    protected abstract void DragTouch(PointerEvent pointer);

    protected abstract void RemoveTouch(PointerEvent pointer);
}
