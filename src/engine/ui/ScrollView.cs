/*
 * Scrolls content by changing its anchored position, within edges that Measure works out in the
 * viewport's space. A drag runs from OnDragPossible through OnBeginDrag and OnDrag to OnEndDrag,
 * and places the content relative to where the drag began. LateUpdate tracks the velocity during a
 * drag, lets Coast use it up afterwards, and dispatches Changed when the position or bounds differ
 * from the last ones. Offset and Normalized read the stored bounds, so those must be measured
 * again after the content moves.
 */
namespace Wimo.Engine;

public enum MovementType
{
    Unrestricted,

    /// <summary>May be dragged past the edges, and springs back.</summary>
    Elastic,
    Clamped,
}

/// <summary>Moves a content rectangle behind a viewport by drags and the wheel, with inertia.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    /// <summary>
    /// The pointer is in the viewport's space, and the content is its anchored position.
    /// </summary>
    private (Vector2 Pointer, Vector2 Content) dragStart;
    /// <summary>
    /// What LateUpdate last saw, both to derive the drag's velocity and to tell whether anything
    /// changed.
    /// </summary>
    private (Vector2 Position, Rect View, Rect Content) previous;
    private Rect viewBounds;
    private Rect contentBounds;

    public Transform? Content { get; set; }

    /// <summary>The object's own rectangle when none is set.</summary>
    public Transform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>The smooth time of the spring, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the velocity that is left after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units that the content moves for a notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>
    /// In units of anchored position per second.
    /// </summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>With the normalized position.</summary>
    public Signal<Vector2> Changed { get; } = new();

    /// <summary>From (0, 0) with the content's bottom left corner in view to (1, 1) with its top right one.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            // Each call measures for itself, so the second one sees the move that the first one
            // made.
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>In the viewport's space, as last measured.</summary>
    protected Rect ViewBounds => viewBounds;

    protected Rect ContentBounds => contentBounds;

    /// <summary>How far the content moves for each unit that the finger does.</summary>
    protected virtual float DragFactor => 1;

    private Transform View => Viewport ?? Transform;
    private Vector2 Movable => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = default;

    /// <summary>
    /// Works on an axis even when dragging along it is off, since it bypasses MoveTo. The value is
    /// not clamped. With a view from 0 to 100 and content 300 long, 0.5 puts the content's low edge
    /// at 0 - 0.5 * 200 = -100.
    /// </summary>
    public void SetNormalizedPosition(float value, int axis)
    {
        if (!Measure(out var content))
            return;
        var move =
            viewBounds.Min[axis] - value * (contentBounds.Size - viewBounds.Size)[axis] - contentBounds.Min[axis];
        if (MathF.Abs(move) <= 0.01f)
            return;
        content.AnchoredPosition += Vector2.Zero.WithElement(axis, move);
        Velocity = Velocity.WithElement(axis, 0);
    }

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!Measure(out var content))
            return;
        dragStart = (Canvas.ScreenToLocal(View, pointer.Position), content.AnchoredPosition);
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !Measure(out var content))
            return;
        var position =
            dragStart.Content + (Canvas.ScreenToLocal(View, pointer.Position) - dragStart.Pointer) * DragFactor;
        // Points back inwards from the wanted position, and is zero within the edges. Adding it
        // stops the content at the edge; an elastic view then gives back a dampened part of the
        // overshoot.
        var offset = Offset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
            position -= new Vector2(Rubber(offset.X, viewBounds.Width), Rubber(offset.Y, viewBounds.Height));
        MoveTo(content, position);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (!Measure(out var content))
            return;
        var delta = pointer.Wheel * new Vector2(1, -1);
        // With a single scrolling axis, the stronger wheel component drives it, so an upright
        // wheel also scrolls a horizontal view.
        if (Horizontal != Vertical)
            delta = new Vector2(MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y) * Movable;
        delta *= ScrollSensitivity;
        MoveTo(
            content,
            content.AnchoredPosition + delta + (MovementType == MovementType.Clamped ? Offset(delta) : default)
        );
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected internal override void LateUpdate()
    {
        var seconds = Time.UnscaledDelta;
        if (!Measure(out var content) || seconds <= 0)
            return;
        // The blend favours recent movement: at 60 frames a second each frame weighs a sixth, so
        // the velocity fades when the finger rests before letting go.
        if (!IsDragging)
            Coast(content, seconds);
        else if (Inertia)
            Velocity = Maths.Lerp(Velocity, (content.AnchoredPosition - previous.Position) / seconds, seconds * 10);

        // Coast may have moved the content, which leaves the earlier bounds out of date.
        Measure(out _);
        if (previous == (content.AnchoredPosition, viewBounds, contentBounds))
            return;
        // Stored before dispatching, so that a move made by a listener counts as a change in the
        // next frame.
        previous = (content.AnchoredPosition, viewBounds, contentBounds);
        Changed.Dispatch(NormalizedPosition);
    }

    /// <summary>What would bring the content back within the edges after a move.</summary>
    protected Vector2 Offset(Vector2 move)
    {
        if (MovementType == MovementType.Unrestricted)
            return default;
        // A negative low is a gap at the low edge, a positive high one at the high edge. With a
        // view from 0 to 100 and content from 0 to 300, a move of 20 gives a low of -20, which is
        // the way back. Content is measured at least as large as the view, so the two don't pull
        // against each other.
        var (low, high) = (viewBounds.Min - (contentBounds.Min + move), viewBounds.Max - (contentBounds.Max + move));
        var offset = (Vector2.Min(low, default) + Vector2.Max(high, default)) * Movable;
        return offset.Length() < 0.001f ? default : offset;
    }

    /// <summary>Takes the bounds anew. False when there is no content.</summary>
    protected bool Measure(out Transform content)
    {
        // Null when the method returns false, so callers must check the result first.
        content = Content!;
        if (Content == null)
            return false;
        viewBounds = View.Rect;
        var toView =
            Content.Object.Parent == View.Object
                ? Content.MatrixIn(viewBounds)
                : Content.LocalToWorld * Inverse(View.LocalToWorld);
        var (one, other) = (Vector2.Transform(Content.Rect.Min, toView), Vector2.Transform(Content.Rect.Max, toView));
        var size = Vector2.Abs(other - one);
        // Content smaller than the view is padded to its size, on the side away from the pivot.
        // With a pivot at the top, content 40 high in a view of 100 gets its 60 below, and so
        // rests at the top.
        var lacking = Vector2.Max(viewBounds.Size - size, default);
        contentBounds = Rect.Around((one + other) / 2 - lacking * (Content.Pivot - new Vector2(0.5f)), size + lacking);
        return true;
    }

    /// <summary>
    /// A matrix without an inverse, as from a scale of 0, yields the identity instead of unusable
    /// numbers.
    /// </summary>
    private static Matrix4x4 Inverse(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>
    /// Grows ever more slowly and stays below the view's size: a stretch of 100 in a view of 500
    /// shows as about 50.
    /// </summary>
    private static float Rubber(float stretch, float viewSize) =>
        stretch == 0 ? 0 : (1 - 1 / (MathF.Abs(stretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(stretch);

    private float Normalized(int axis)
    {
        if (!Measure(out _))
            return 0;
        var (hidden, before) = (
            (contentBounds.Size - viewBounds.Size)[axis],
            (viewBounds.Min - contentBounds.Min)[axis]
        );
        // Padding in Measure makes hidden 0 when the content fits, which would otherwise divide by
        // zero. Content stretched past an edge gives values outside 0 to 1.
        return hidden > 0 ? before / hidden
            : before > 0 ? 1
            : 0;
    }

    private void Coast(Transform content, float seconds)
    {
        var (offset, position, velocity) = (Offset(default), content.AnchoredPosition, Velocity);
        if (offset == default && velocity == default)
            return;
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = velocity[axis];
            // Past an edge the spring takes over with the current speed, so the content runs on
            // smoothly before it returns.
            if (MovementType == MovementType.Elastic && offset[axis] != 0)
                position[axis] = Maths.SmoothDamp(
                    position[axis],
                    position[axis] + offset[axis],
                    ref speed,
                    Elasticity,
                    seconds
                );
            else
            {
                // Raising the rate to the elapsed seconds makes the slowdown independent of the
                // frame rate.
                speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0;
                // Decay alone would not reach zero, so speeds under one unit a second are cut off.
                speed = MathF.Abs(speed) < 1 ? 0 : speed;
                position[axis] += speed * seconds;
            }
            velocity[axis] = speed;
        }
        Velocity = velocity;
        MoveTo(
            content,
            position + (MovementType == MovementType.Clamped ? Offset(position - content.AnchoredPosition) : default)
        );
    }

    /// <summary>
    /// Keeps the content's coordinate on an axis that doesn't scroll.
    /// </summary>
    private void MoveTo(Transform content, Vector2 position) =>
        content.AnchoredPosition = new(
            Horizontal ? position.X : content.AnchoredPosition.X,
            Vertical ? position.Y : content.AnchoredPosition.Y
        );
}
