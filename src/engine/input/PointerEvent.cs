namespace Wimo.Engine;

/// <summary>One finger, from its press to its release. Positions are screen points.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; init; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; init; }

    /// <summary>Since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Wheel notches; positive Y is away from the user.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>The object whose graphic is under the finger now.</summary>
    public SceneObject? Over { get; set; }

    /// <summary>False lets a drag begin with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsDragging { get; internal set; }
    internal SceneObject? Pressed { get; set; }
    internal SceneObject? Dragged { get; set; }
    internal SceneObject? Hovered { get; set; }

    /// <summary>Gives an object the drag of a finger that went down elsewhere, unless another has it.</summary>
    public void OfferDragTo(SceneObject target) => Dragged ??= target;
}

/// <summary>
/// Each kind of pointer call goes to the nearest object, on or above the graphic that was hit, that has a handler for it.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Wherever the finger is by then; also when another object's drag takes the finger over.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    void OnPointerClick(PointerEvent pointer) { }
}

public interface IDragHandler
{
    /// <summary>The finger is down and may become a drag.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>For a finger that is down and comes onto or leaves the object.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
