/*
 * Links optional scrollbars to the base scroll view in both directions. A bar's Changed signal
 * ends in SetNormalizedPosition, while LateUpdate writes position and handle size back through
 * Show, which raises no Changed, so the two do not feed each other. Each frame LateUpdate first
 * makes room for bars that may hide, then runs the base update, then refreshes the bars. Wherever
 * an axis is passed, 0 is horizontal and 1 is vertical.
 */
namespace WimoFramework.WimoGame;

/// <summary>When a scrollbar is shown.</summary>
public enum ScrollbarVisibility
{
    Permanent,

    /// <summary>Only while there is something to scroll to.</summary>
    AutoHide,

    /// <summary>The same, and the viewport has its room while it is hidden.</summary>
    AutoHideAndExpandViewport,
}

/// <summary>A scroll view with scrollbars, whose content may move faster or slower than the finger.</summary>
public sealed class CustomizedScrollRect : ScrollView
{
    private const float Tolerance = 0.01f;

    public float scrollFactor { get; set; } = 1;

    /// <summary>The share of spare width that it would take in a layout; negative for none.</summary>
    public float flexibleWidth { get; set; } = -1;

    public Scrollbar? horizontalScrollbar
    {
        get;
        set => field = Rewire(field, value, ScrollHorizontallyTo);
    }

    public Scrollbar? verticalScrollbar
    {
        get;
        set => field = Rewire(field, value, ScrollVerticallyTo);
    }

    public ScrollbarVisibility horizontalScrollbarVisibility { get; set; }
    public ScrollbarVisibility verticalScrollbarVisibility { get; set; }
    public float horizontalScrollbarSpacing { get; set; }
    public float verticalScrollbarSpacing { get; set; }

    public float horizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => SetNormalizedPosition(value, 1);
    }

    protected override float DragFactor => scrollFactor;

    private bool HorizontalBarYields => Yields(horizontalScrollbar, horizontalScrollbarVisibility);
    private bool VerticalBarYields => Yields(verticalScrollbar, verticalScrollbarVisibility);

    public bool IsActive() => IsActiveAndEnabled && Content != null;

    /// <summary>
    /// The content must exceed the view by more than Tolerance, so 400.005 against 400 needs no
    /// bar. Measure runs before the bounds are read, and a false from it counts as nothing to
    /// scroll.
    /// </summary>
    public bool IsScrollingNeeded(int axis) =>
        Measure(out _) && ContentBounds.Size[axis] > ViewBounds.Size[axis] + Tolerance;

    protected override void LateUpdate()
    {
        if (Content == null)
            return;
        // This comes before the base update so that the update and the bars work with the final
        // viewport. Yields is true only with a viewport present, which is why it can be passed on
        // as non-null.
        if (HorizontalBarYields || VerticalBarYields)
            MakeRoomForScrollbars(Viewport!);
        base.LateUpdate();
        UpdateScrollbar(horizontalScrollbar, horizontalScrollbarVisibility, 0);
        UpdateScrollbar(verticalScrollbar, verticalScrollbarVisibility, 1);
    }

    /// <summary>
    /// The listener leaves the old bar before it joins the next, so a replaced bar no longer
    /// scrolls the view. Passing null only detaches.
    /// </summary>
    private static Scrollbar? Rewire(Scrollbar? old, Scrollbar? next, Action<float> listener)
    {
        old?.Changed.RemoveListener(listener);
        next?.Changed.AddListener(listener);
        return next;
    }

    private void ScrollHorizontallyTo(float value) => ScrollTo(value, 0);

    private void ScrollVerticallyTo(float value) => ScrollTo(value, 1);

    /// <summary>
    /// Changes from a bar are dropped while the view is disabled or has no content.
    /// </summary>
    private void ScrollTo(float value, int axis)
    {
        if (IsActive())
            SetNormalizedPosition(value, axis);
    }

    /// <summary>
    /// Bar and viewport must both be direct children of this object, because the offsets set below
    /// are measured in that one parent's rectangle. A missing bar or viewport makes this false.
    /// </summary>
    private bool Yields(Scrollbar? bar, ScrollbarVisibility visibility) =>
        visibility == ScrollbarVisibility.AutoHideAndExpandViewport
        && bar?.Object.Parent == Object
        && Viewport?.Object.Parent == Object;

    /// <summary>The vertical bar stands at the right and the horizontal one at the bottom.</summary>
    private void MakeRoomForScrollbars(Transform viewport)
    {
        (viewport.AnchorMin, viewport.AnchorMax) = (Vector2.Zero, Vector2.One);

        // Room taken by one bar can make the other needed, so the choice is made a second time.
        var room = Vector2.Zero;
        for (var pass = 0; pass < 2; pass++)
        {
            // In a 100 by 100 view, content 95 wide and 150 tall first asks for a vertical bar,
            // say 10 wide. The second pass narrows the view to 90, finds 95 too wide and adds room
            // below. Room is never taken back between passes.
            Inset(viewport, room);
            if (VerticalBarYields && IsScrollingNeeded(1))
                room.X = verticalScrollbar!.Transform.Rect.Width + verticalScrollbarSpacing;
            if (HorizontalBarYields && IsScrollingNeeded(0))
                room.Y = horizontalScrollbar!.Transform.Rect.Height + horizontalScrollbarSpacing;
        }
        // Applies the choice of the second pass, which the loop has only stored.
        Inset(viewport, room);

        // While the vertical bar is not needed, room.X is 0 and the horizontal bar runs the full
        // width.
        if (VerticalBarYields && horizontalScrollbar != null)
            Stretch(horizontalScrollbar.Transform, axis: 0, before: 0, after: room.X);
        if (HorizontalBarYields && verticalScrollbar != null)
            Stretch(verticalScrollbar.Transform, axis: 1, before: room.Y, after: 0);
    }

    private static void Inset(Transform viewport, Vector2 room) =>
        (viewport.OffsetMin, viewport.OffsetMax) = (new Vector2(0, room.Y), new Vector2(-room.X, 0));

    /// <summary>
    /// Touches one axis only, so the bar keeps its thickness. The far margin is negated because
    /// OffsetMax counts inwards as negative.
    /// </summary>
    private static void Stretch(Transform bar, int axis, float before, float after)
    {
        (bar.AnchorMin, bar.AnchorMax) = (bar.AnchorMin.WithElement(axis, 0), bar.AnchorMax.WithElement(axis, 1));
        bar.OffsetMin = bar.OffsetMin.WithElement(axis, before);
        bar.OffsetMax = bar.OffsetMax.WithElement(axis, -after);
    }

    private void UpdateScrollbar(Scrollbar? bar, ScrollbarVisibility visibility, int axis)
    {
        if (bar == null)
            return;
        bar.Object.SetActive(IsScrollingNeeded(axis) || visibility == ScrollbarVisibility.Permanent);
        var (view, content) = (ViewBounds.Size[axis], ContentBounds.Size[axis]);
        // A view of 400 over content of 1000 gives a handle of 0.4, less whatever Offset reports.
        // Empty content gives a full handle instead of a division by zero.
        bar.Show(NormalizedPosition[axis], content > 0 ? (view - MathF.Abs(Offset(default)[axis])) / content : 1);
    }
}
