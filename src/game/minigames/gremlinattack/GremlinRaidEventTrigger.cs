namespace WimoFramework.WimoGame;

public delegate void GremlinRaidEvent(PointerEvent eventData);

/// <summary>Tells of fingers that come down on a raider, or begin to drag on it.</summary>
public sealed class GremlinRaidEventTrigger : Component, IPressHandler, IDragHandler
{
    public GremlinRaidEvent? OnBeginDragGremlinEvent;
    public GremlinRaidEvent? OnPointerDownGremlinEvent;

    public void OnPointerDown(PointerEvent pointer) => OnPointerDownGremlinEvent?.Invoke(pointer);

    public void OnBeginDrag(PointerEvent pointer) => OnBeginDragGremlinEvent?.Invoke(pointer);
}
