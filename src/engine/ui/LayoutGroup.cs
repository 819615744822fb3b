/*
 * Packs children into rows, then places the rows around the centre of the object's rectangle.
 * Arrange first has the active children's own groups arrange, so that their sizes are settled.
 * MeasureRow then runs through the children twice: once to total the content, and once to place
 * each row. Both runs rely on SizeOf, which may also resize a child.
 */
namespace Wimo.Engine;

/// <summary>Lines the active children up, each at its own size, in rows from the top left.</summary>
public sealed class LayoutGroup : Component
{
    /// <summary>Children to a row: 1 makes a column, and the default one row.</summary>
    public int Columns { get; set; } = int.MaxValue;

    public Vector2 Spacing { get; set; }
    /// <summary>
    /// Only enlarges the object when FitsContent is set; otherwise it has no effect.
    /// </summary>
    public Vector2 Padding { get; set; }

    /// <summary>The object takes the size of its content; otherwise the content is centred in it.</summary>
    public bool FitsContent { get; set; } = true;

    public void Arrange()
    {
        var children = Object.children;
        foreach (var child in children)
            if (child.ActiveSelf && child.Find<LayoutGroup>() is { Enabled: true } inner)
                inner.Arrange();

        // Starts one gap short, because each row adds a gap: heights 10 and 20 with spacing 5 give
        // -5 + 15 + 25 = 35.
        var content = -Spacing;
        for (var next = 0; MeasureRow(ref next) is { } row; )
            content = new(MathF.Max(content.X, row.X), content.Y + row.Y + Spacing.Y);
        content = Vector2.Max(content, default);
        if (FitsContent)
            Transform.SizeDelta += content + 2 * Padding - Transform.Rect.Size;

        var center = Transform.Rect.Center;
        var top = center.Y + content.Y / 2;
        // Each row is centred on its own width, and first catches up with next before the
        // following row is measured.
        for (int first = 0, next = 0; MeasureRow(ref next) is { } row; top -= row.Y + Spacing.Y)
        for (var left = center.X - row.X / 2; first < next; first++)
            if (SizeOf(children[first]) is { } size)
            {
                var child = children[first].Transform;
                // Subtracting the rectangle's centre places the child correctly whatever its
                // pivot.
                child.LocalPosition = new(
                    new Vector2(left + size.X / 2, top - row.Y / 2) - child.Rect.Center,
                    child.LocalZ
                );
                left += size.X + Spacing.X;
            }
    }

    protected internal override void OnEnable() => Arrange();

    protected internal override void LateUpdate() => Arrange();

    private static Vector2? SizeOf(SceneObject child)
    {
        var element = child.Find<LayoutElement>();
        if (!child.ActiveSelf || element is { Ignored: true })
            return null;
        var transform = child.Transform;
        if (child.Find<Label>() is { FitsHeight: true } label)
            transform.SizeDelta = transform.SizeDelta with { Y = label.TextSize.Y };
        if (element != null)
            transform.SizeDelta = Vector2.Max(transform.SizeDelta, element.MinSize);
        return transform.Rect.Size;
    }

    /// <summary>
    /// Moves next past the row. Skipped children don't count towards Columns; null means that none
    /// are left to place.
    /// </summary>
    private Vector2? MeasureRow(ref int next)
    {
        var (row, count) = (new Vector2(-Spacing.X, 0), 0);
        for (; next < Object.children.Count && count < Columns; next++)
            if (SizeOf(Object.children[next]) is { } size)
                (row, count) = (new(row.X + size.X + Spacing.X, MathF.Max(row.Y, size.Y)), count + 1);
        return count > 0 ? row : null;
    }
}

/// <summary>What a child asks of the layout group above it.</summary>
public sealed class LayoutElement : Component
{
    public Vector2 MinSize { get; set; }
    public bool Ignored { get; set; }
}
