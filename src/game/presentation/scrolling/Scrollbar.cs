namespace WimoFramework.WimoGame;

/// <summary>A track whose handle shows, and sets, how far a view is scrolled.</summary>
public sealed class Scrollbar(Transform handle, bool vertical) : Component, IDragHandler
{
    private float value;
    private float size = 1;

    public Signal<float> Changed { get; } = new();

    /// <summary>From 0 at the left or bottom to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            Show(value, size);
            Changed.Dispatch(this.value);
        }
    }

    /// <summary>The handle's share of the track.</summary>
    public float Size => size;

    private int Axis => vertical ? 1 : 0;

    /// <summary>Moves the handle without telling anybody.</summary>
    public void Show(float newValue, float newSize)
    {
        (value, size) = (Maths.Clamp01(newValue), Maths.Clamp01(newSize));
        var start = value * (1 - size);
        handle.AnchorMin = Vector2.Zero.WithElement(Axis, start);
        handle.AnchorMax = Vector2.One.WithElement(Axis, start + size);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Transform.Rect;
        var along = (Canvas.ScreenToLocal(Transform, pointer.Position) - track.Min)[Axis] / track.Size[Axis];
        Value = Maths.InverseLerp(size / 2, 1 - size / 2, along);
    }
}
