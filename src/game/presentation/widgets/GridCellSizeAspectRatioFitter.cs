/*
 * Measures the screen once in Awake, picks the size and spacing of the first shape whose least
 * ratio it reaches, and applies them to the layout group and its object's children. Children added
 * later keep their own size until AssignGridSize is called again.
 */
namespace WimoFramework.WimoGame;

/// <summary>Chooses the cell size and spacing of the grid on its object by the screen's shape. Zero stands for the default.</summary>
public sealed class GridCellSizeAspectRatioFitter : Component
{
    public Vector2 aspectRatio_18_9_size;
    public Vector2 aspectRatio_18_9_spacing;
    public Vector2 aspectRatio_16_9_size;
    public Vector2 aspectRatio_16_9_spacing;
    public Vector2 aspectRatio_16_10_size;
    public Vector2 aspectRatio_16_10_spacing;
    public Vector2 aspectRatio_3_2_size;
    public Vector2 aspectRatio_3_2_spacing;
    public Vector2 aspectRatio_4_3_size;
    public Vector2 aspectRatio_4_3_spacing;
    public Vector2 aspectRatio_default_size;
    public Vector2 aspectRatio_default_spacing;

    private LayoutGroup? gridLayoutGroup;
    private float currentAspectRatio;

    /// <summary>
    /// Size and spacing fall back on their defaults separately, and only when both components are
    /// zero. Without a layout group the spacing is skipped, but the children are still resized.
    /// </summary>
    public void AssignGridSize(float sizeX, float sizeY, float spacingX, float spacingY)
    {
        var (size, spacing) = (new Vector2(sizeX, sizeY), new Vector2(spacingX, spacingY));
        gridLayoutGroup?.Spacing = spacing == Vector2.Zero ? aspectRatio_default_spacing : spacing;
        foreach (var cell in Object.Children)
            cell.Transform.SizeDelta = size == Vector2.Zero ? aspectRatio_default_size : size;
    }

    protected override void Awake()
    {
        // Long side over short side makes the result the same in portrait and landscape. The cast
        // avoids integer division, which would turn 1920 by 1080 into 1.
        currentAspectRatio = (float)Math.Max(Display.Width, Display.Height) / Math.Min(Display.Width, Display.Height);
        gridLayoutGroup = Object.Find<LayoutGroup>();
        if (gridLayoutGroup == null)
        {
            Log.Error($"[{nameof(GridCellSizeAspectRatioFitter)}] The grid layout is missing on {Name}.");
            return;
        }
        // Tested from the widest shape down, since a wide screen reaches all the lower limits too.
        // 1920 by 1080 is about 1.778, which misses 2 but reaches 1.77; 1024 by 768 is about 1.33,
        // below 1.5, and takes the 4 to 3 values without a test.
        var (size, spacing) =
            Reaches(AspectRatios.Aspect_18_9) ? (aspectRatio_18_9_size, aspectRatio_18_9_spacing)
            : Reaches(AspectRatios.Aspect_16_9) ? (aspectRatio_16_9_size, aspectRatio_16_9_spacing)
            : Reaches(AspectRatios.Aspect_16_10) ? (aspectRatio_16_10_size, aspectRatio_16_10_spacing)
            : Reaches(AspectRatios.Aspect_3_2) ? (aspectRatio_3_2_size, aspectRatio_3_2_spacing)
            : (aspectRatio_4_3_size, aspectRatio_4_3_spacing);
        AssignGridSize(size.X, size.Y, spacing.X, spacing.Y);
    }

    private bool Reaches(AspectRatios shape) => currentAspectRatio >= AspectRatioMapper.GetAspectRatio(shape);
}
