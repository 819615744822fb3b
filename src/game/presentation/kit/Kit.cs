namespace WimoFramework.WimoGame;

/// <summary>The themed pieces that every scene is built from. This file has the plain ones: pictures, texts and layouts.</summary>
public static partial class Kit
{
    /// <summary>A point that holds children.</summary>
    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) => new(name, children);

    /// <summary>A group as large as its parent, so that its children can hang on the same edges.</summary>
    public static SceneObject Layer(string name, params IEnumerable<SceneObject> children) =>
        Group(name, children).Stretched();

    /// <summary>A sprite at its own size, or scaled to a width.</summary>
    public static SceneObject Picture(Sprite sprite, float? width = null)
    {
        var size = sprite.Size * (width / sprite.Size.X ?? 1);
        return Group(sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..])
            .Sized(size.X, size.Y)
            .Having(new Image { Sprite = sprite });
    }

    /// <summary>A place for a sprite that code will choose.</summary>
    public static SceneObject EmptyPicture(float width, float height) =>
        Group("Picture").Sized(width, height).Having(new Image());

    /// <summary>A sprite over the whole parent.</summary>
    public static SceneObject Backdrop(Sprite sprite) =>
        Layer("Backdrop").Having(new Image { Sprite = sprite, PreserveAspect = false });

    /// <summary>A character on its feet, breathing; place it by where it stands.</summary>
    public static SceneObject Standing(Sprite sprite, float? width = null) =>
        Picture(sprite, width).PivotAt(Anchor.Bottom).Breathes();

    /// <summary>A flat shape with round corners, inked unless it is scenery.</summary>
    public static SceneObject Slab(
        float width,
        float height,
        Color color,
        float cornerRadius = float.MaxValue,
        float outline = Theme.Outline
    ) =>
        Group("Slab")
            .Sized(width, height)
            .Having(
                new Plate
                {
                    Color = color,
                    CornerRadius = cornerRadius,
                    Outline = outline,
                    OutlineColor = Theme.Ink,
                }
            );

    /// <summary>The text of a key, in ink. It follows the language, and wraps and shrinks to fit.</summary>
    /// <param name="key">Null for a label that code fills.</param>
    public static SceneObject Text(string? key, float width = 900, float height = 160, float size = 60)
    {
        var text = Group(key ?? "Text").Sized(width, height).Having(new Label { FontSize = size, Color = Theme.Ink });
        return key == null ? text : text.Having(new WimoLocalizedTextView { Key = key });
    }

    /// <summary>Heavy inked letters that can be read on any picture.</summary>
    public static SceneObject Title(string? key, float width = 760, float height = 200, float size = 88) =>
        Text(key, width, height, size).Heavy().Inked(Theme.Sun, size / 7);

    /// <summary>Running text for parents, as tall as it needs to be. It belongs in a <see cref="Column"/>.</summary>
    public static SceneObject Paragraph(string? key, float width = 800, float size = 44) =>
        Text(key, width, size, size).Bind<Label>(label => (label.Align, label.FitsHeight) = (TextAlign.Start, true));

    public static SceneObject Heavy(this SceneObject text) => text.Bind<Label>(label => label.Heavy = true);

    /// <summary>Gives letters a colour and an ink outline.</summary>
    public static SceneObject Inked(this SceneObject text, Color color, float outline = 7) =>
        text.Bind<Label>(label => (label.Color, label.Outline, label.OutlineColor) = (color, outline, Theme.Ink));

    public static SceneObject Aligned(this SceneObject text, TextAlign align) =>
        text.Bind<Label>(label => label.Align = align);

    /// <summary>Sets a text that is no key: a number or a sign.</summary>
    public static SceneObject Saying(this SceneObject text, string words) =>
        text.Bind<Label>(label => label.Text = words);

    public static SceneObject Row(float spacing, params IEnumerable<SceneObject> children) =>
        Grid(int.MaxValue, spacing, children).Named("Row");

    public static SceneObject Column(float spacing, params IEnumerable<SceneObject> children) =>
        Grid(1, spacing, children).Named("Column");

    public static SceneObject Grid(int columns, float spacing, params IEnumerable<SceneObject> children) =>
        Group("Grid", children).Having(new LayoutGroup { Columns = columns, Spacing = new(spacing) });

    /// <summary>A window onto taller content, moved by dragging or the wheel.</summary>
    public static SceneObject Scroller(float width, float height, SceneObject content) =>
        Group("Scroller", content.PivotAt(Anchor.Top).At(Anchor.Top))
            .Sized(width, height)
            .TakesPointers()
            .Having(
                new Mask(),
                new ScrollView
                {
                    Content = content.Transform,
                    Horizontal = false,
                    MovementType = MovementType.Clamped,
                    ScrollSensitivity = 120,
                }
            );
}
