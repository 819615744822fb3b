namespace WimoFramework.WimoGame;

/// <summary>Pulls a strip onto a whole item while no finger is down. Its own rectangle is one item wide.</summary>
public sealed class HorizontalLoopScrollSnap : Component
{
    private const float ManualCooldown = 1;

    /// <summary>The share of the remaining distance that is pulled in a second.</summary>
    public float snapStrength = 5;

    public required Transform content;

    /// <summary>How far past the current item a release must come to move to its neighbour.</summary>
    public int paddingSnapArea = 20;

    public int closestElement;

    private int numberOfChildren;
    private float childWidth;
    private bool closestElementManuallySet;

    public static int mod(int x, int m) => (x % m + m) % m;

    public void Initialize()
    {
        var item = Transform.Rect.Size;
        var childLayouts = content.Object.FindAllInChildren<LayoutElement>();
        (childWidth, numberOfChildren) = (item.X, childLayouts.Count);
        foreach (var layout in childLayouts)
            layout.MinSize = layout.MinSize with { X = childWidth };

        Transform.SizeDelta = item;
        content.SizeDelta = item with { X = childWidth * numberOfChildren };
        content.AnchoredPosition = new Vector2(childWidth * (numberOfChildren / 2), 0);
    }

    /// <summary>Chooses an item from outside; for a second, releases leave that choice alone.</summary>
    public void SetClosestElementTo(int value)
    {
        closestElementManuallySet = true;
        closestElement = value;
        this.After(ManualCooldown, () => closestElementManuallySet = false);
    }

    /// <summary>At most one item on from the current one, however far the strip was dragged.</summary>
    public int GetClosestElement()
    {
        var travel = content.AnchoredPosition.X + childWidth * closestElement;
        return travel > paddingSnapArea ? Math.Max(closestElement - 1, 0)
            : travel < -paddingSnapArea ? Math.Min(closestElement + 1, numberOfChildren - 1)
            : closestElement;
    }

    protected override void Update()
    {
        if (!Input.PointerIsHeld)
        {
            var rest = new Vector2(-childWidth * closestElement, 0);
            content.AnchoredPosition = Maths.Lerp(content.AnchoredPosition, rest, snapStrength * Time.Delta);
        }
        if (Input.PointerWentUp && !closestElementManuallySet)
            closestElement = GetClosestElement();
    }
}
