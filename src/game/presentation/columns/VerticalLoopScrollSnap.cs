namespace WimoFramework.WimoGame;

/// <summary>The snap of an endless column: it rests on the nearest row, or holds the one that was asked for.</summary>
public sealed class VerticalLoopScrollSnap : RowSnap
{
    /// <summary>The row asked for. Any integer, as the column has no ends.</summary>
    public int manualClosestElement;

    public void Initialize()
    {
        MeasureRows();
        Transform.SizeDelta = Transform.SizeDelta with { Y = childHeight };
        content.SizeDelta = new(childWidth, childHeight * numberOfChildren);
        content.AnchoredPosition = new(0, childHeight * (numberOfChildren / 2));
    }

    public void SnapToManualElement() => PullTowards(manualClosestElement);

    protected override void Start() => Initialize();

    protected override void Update()
    {
        if (closestElement != manualClosestElement)
        {
            SnapToManualElement();
            return;
        }
        closestElement = manualClosestElement = GetClosestElement();
        if (!Input.PointerIsHeld)
            SnapToClosestElement();
    }
}
