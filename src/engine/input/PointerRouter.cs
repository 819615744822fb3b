/*
 * Once per Route call, walks the frame's touches and turns their phases into press, drag, hover
 * and click calls, then sends any wheel movement to what lies under the pointer. A raycast finds
 * the graphic that was hit, Nearest climbs from it to an object with a suitable handler, and Send
 * calls the handlers there. The PointerEvent kept for each finger remembers who was pressed,
 * dragged and hovered, so later phases reach the same objects wherever the finger has gone.
 */
namespace Wimo.Engine;

/// <summary>Turns fingers into calls on the objects under them.</summary>
public sealed class PointerRouter
{
    /// <summary>Design units that a finger travels before it drags; a child's tap wobbles.</summary>
    private const float DragThreshold = 18;

    private readonly World world;
    private readonly DrawList list = new();
    /// <summary>
    /// Keyed by finger id; an entry lives from Began until Release removes it.
    /// </summary>
    private readonly Dictionary<int, PointerEvent> fingers = [];

    internal PointerRouter(World world) => this.world = world;

    /// <summary>The frontmost object that takes a pointer at a screen point.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        // Brings the point into the space that the items' World matrices map to.
        var point = world.Display.ToDesign(screenPoint) / Canvas.UnitsPerWorldUnit;
        list.CollectScreen(world.Scenes, withFlourishes: false);
        // Runs backwards because later items lie in front; the first hit wins.
        for (var i = list.Items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref list.Items[i];
            var hit =
                item.TakesPointers
                && item.Graphic.RaycastTarget
                && Covers(item.World, item.Rect.Grown(item.Graphic.RaycastPadding), point);
            // Clips nest, so the point must also lie inside each enclosing clip up to the
            // outermost.
            for (var clip = item.Clip; hit && clip != DrawList.NoClip; clip = list.Clips[clip].Outer)
                hit = Covers(list.Clips[clip].World, list.Clips[clip].Rect, point);
            if (hit)
                return item.Graphic.Object;
        }
        return null;
    }

    internal void Route()
    {
        var input = world.Input;
        for (var i = 0; i < input.Touches.Count; i++)
            Route(input.Touches[i]);
        if (input.Wheel == 0)
            return;
        var wheel = new PointerEvent
        {
            Position = input.PointerPosition,
            Wheel = new(0, input.Wheel),
            Over = Raycast(input.PointerPosition),
        };
        Send<IWheelHandler>(
            Nearest<IWheelHandler>(wheel.Over),
            wheel,
            static (handler, pointer) => handler.OnWheel(pointer)
        );
    }

    /// <summary>
    /// Takes the point back into the rectangle's own space, using only the x and y parts of the
    /// matrix. A shape flattened to no area has no inverse and covers nothing.
    /// </summary>
    private static bool Covers(in Matrix4x4 placed, Rect rect, Vector2 point) =>
        Matrix3x2.Invert(new(placed.M11, placed.M12, placed.M21, placed.M22, placed.M41, placed.M42), out var inverse)
        && rect.Contains(Vector2.Transform(point, inverse));

    private static SceneObject? Nearest<THandler>(SceneObject? start)
    {
        // A frozen object ends the climb, so handlers above it are not found either.
        for (var each = start; each is { IsFrozen: false }; each = each.Parent)
            foreach (var component in each.components)
                if (component is THandler && component.IsActiveAndEnabled)
                    return each;
        return null;
    }

    private void Route(Touch touch)
    {
        // A resting finger is not raycast again; Over and Hovered keep their last values.
        if (touch.Phase == TouchPhase.Stationary)
            return;
        if (touch.Phase == TouchPhase.Began)
            fingers[touch.FingerId] = new PointerEvent { PointerId = touch.FingerId, PressPosition = touch.Position };
        var finger = fingers[touch.FingerId];
        (finger.Position, finger.Delta, finger.Over) = (touch.Position, touch.Delta, Raycast(touch.Position));

        Hover(finger, Nearest<IHoverHandler>(finger.Over));
        // A release that also moved is dragged first, so its last stretch counts and can itself
        // start the drag.
        if (touch.Phase == TouchPhase.Began)
            Press(finger);
        else if (touch.Delta != default)
            Drag(finger);
        if (touch.Phase == TouchPhase.Ended)
            Release(finger);
    }

    private void Press(PointerEvent finger)
    {
        (finger.Pressed, finger.Dragged) = (Nearest<IPressHandler>(finger.Over), Nearest<IDragHandler>(finger.Over));
        // Goes before OnDragPossible because OnPointerDown may call OfferDragTo, and Dragged is
        // read afresh for the next call.
        Send<IPressHandler>(finger.Pressed, finger, static (handler, pointer) => handler.OnPointerDown(pointer));
        Send<IDragHandler>(finger.Dragged, finger, static (handler, pointer) => handler.OnDragPossible(pointer));
    }

    private void Drag(PointerEvent finger)
    {
        if (finger.Dragged is not { IsFrozen: false })
            return;
        if (!finger.IsDragging)
        {
            // Positions are in screen pixels, so the threshold is scaled: at a Scale of 2 the
            // finger must travel 36 pixels.
            var threshold = finger.UseDragThreshold ? DragThreshold * world.Display.Scale : 0;
            if (Vector2.Distance(finger.Position, finger.PressPosition) < threshold)
                return;
            finger.IsDragging = true;
            Send<IDragHandler>(finger.Dragged, finger, static (handler, pointer) => handler.OnBeginDrag(pointer));
            // Another object's drag ends the press, and clearing Pressed prevents a second
            // OnPointerUp and a click. An object that handles both keeps its press.
            if (finger.Pressed != finger.Dragged)
            {
                Send<IPressHandler>(finger.Pressed, finger, static (handler, pointer) => handler.OnPointerUp(pointer));
                finger.Pressed = null;
            }
        }
        Send<IDragHandler>(finger.Dragged, finger, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void Release(PointerEvent finger)
    {
        // Decided before OnPointerUp runs, since that handler may disable or move things. If both
        // sides are null, Send has no target and does nothing.
        var clicked = finger.Pressed == Nearest<IPressHandler>(finger.Over);
        Send<IPressHandler>(finger.Pressed, finger, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (clicked)
            Send<IPressHandler>(finger.Pressed, finger, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (finger.IsDragging)
            Send<IDragHandler>(finger.Dragged, finger, static (handler, pointer) => handler.OnEndDrag(pointer));
        Hover(finger, null);
        fingers.Remove(finger.PointerId);
    }

    private void Hover(PointerEvent finger, SceneObject? hovered)
    {
        if (hovered == finger.Hovered)
            return;
        Send<IHoverHandler>(finger.Hovered, finger, static (handler, pointer) => handler.OnPointerExit(pointer));
        // Set between the two calls, so OnPointerExit still sees the old object and OnPointerEnter
        // the new one.
        finger.Hovered = hovered;
        Send<IHoverHandler>(hovered, finger, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    private void Send<THandler>(SceneObject? target, PointerEvent pointer, Action<THandler, PointerEvent> call)
    {
        // Count is read on each pass because a handler may change the components; a null target
        // makes the comparison false. Exceptions are caught per handler.
        for (var i = 0; i < target?.components.Count; i++)
        {
            if (target.components[i] is not (THandler handler and Component { IsActiveAndEnabled: true }))
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                world.Fault(exception);
            }
        }
    }
}
