namespace WimoFramework.WimoGame;

/// <summary>Pulls a column's content onto whole rows. Its own rectangle is one row.</summary>
public abstract class RowSnap : Component
{
    /// <summary>The share of the remaining distance that is pulled in a second.</summary>
    public float snapStrength = 5;
    public Transform content = null!;
    public List<LayoutElement> childLayouts = [];
    public int numberOfChildren;
    public float childWidth;
    public float childHeight;
    public int closestElement;

    /// <summary>The remainder, made non-negative.</summary>
    public static int mod(int x, int m) => (x % m + m) % m;

    /// <summary>The nearest row, in whole units and with halves rounded away from zero.</summary>
    public int GetClosestElement()
    {
        var (y, height) = ((int)content.AnchoredPosition.Y, (int)childHeight);
        return height == 0 ? 0 : (y + (content.AnchoredPosition.Y > 0 ? height : -height) / 2) / height;
    }

    public void SnapToClosestElement() => PullTowards(closestElement);

    protected void MeasureRows()
    {
        (childWidth, childHeight) = (Transform.Rect.Width, Transform.Rect.Height);
        childLayouts = content.Object.FindAllInChildren<LayoutElement>();
        numberOfChildren = childLayouts.Count;
        foreach (var layout in childLayouts)
            layout.MinSize = layout.MinSize with { Y = childHeight };
    }

    protected void PullTowards(int row) =>
        content.AnchoredPosition = Maths.Lerp(
            content.AnchoredPosition,
            new Vector2(0, childHeight * row),
            snapStrength * Time.Delta
        );
}
