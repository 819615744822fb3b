namespace WimoFramework.WimoGame;

public enum BubbleTail
{
    None,
    Down,
    DownLeft,
    DownRight,
    Up,
}

/// <summary>Things to read and look at.</summary>
public static partial class Kit
{
    /// <summary>A cream card with a soft shadow. Its content is placed from its centre.</summary>
    public static SceneObject Card(float width, float height, params IEnumerable<SceneObject> content) =>
        Group(
                "Card",
                [
                    Slab(0, 0, Theme.Ink.WithAlpha(0.2f), 70, outline: 0)
                        .Named("Shadow")
                        .Stretched()
                        .Moves(static _ => Matrix3x2.CreateTranslation(0, -18)),
                    Slab(0, 0, Theme.Cream, 70).Named("Paper").Stretched(),
                    .. content,
                ]
            )
            .Sized(width, height);

    /// <summary>What the game or a character says. <c>Bind&lt;Label&gt;</c> reaches its words.</summary>
    /// <param name="key">Null for words that code fills in.</param>
    public static SceneObject SpeechBubble(
        string? key,
        float width = 920,
        float height = 300,
        BubbleTail tail = BubbleTail.None
    )
    {
        var bubble = Card(width, height).Named("Bubble");
        var point = Picture("kit/parts/tail");
        if (tail == BubbleTail.Up)
            bubble.With(point.PivotAt(Anchor.Top).Turned(180).At(Anchor.Top, y: -10));
        else if (tail != BubbleTail.None)
            bubble.With(
                point
                    .PivotAt(Anchor.Top)
                    .At(
                        Anchor.Bottom,
                        tail == BubbleTail.Down ? 0 : width * (tail == BubbleTail.DownLeft ? -0.28f : 0.28f),
                        10
                    )
            );
        return bubble.With(Text(key, size: 66).Stretched(44, 24));
    }

    /// <summary>One short instruction, under the top row of the screen.</summary>
    public static SceneObject Instruction(string? key, float height = 170) =>
        SpeechBubble(key, 880, height).At(Anchor.Top, y: -260 - height / 2);

    /// <summary>A screen's name, beside its back button.</summary>
    public static SceneObject Heading(string? key) =>
        Title(key, 660, 170, 80).At(Anchor.Top, y: -124).SlidesIn(fromY: 260);

    /// <summary>A bust in a golden ring. <c>Bind&lt;Image&gt;</c> reaches the bust.</summary>
    public static SceneObject Medal(Sprite? bust, float size = 300, Color? backing = null) =>
        Slab(size, size, Theme.Sun)
            .Named("Medal")
            .With(
                Slab(size * 0.84f, size * 0.84f, backing ?? Theme.Sky, outline: 0),
                EmptyPicture(size * 0.84f, size * 0.84f).Bind<Image>(image => image.Sprite = bust)
            );

    /// <summary>A thing shown off on a glowing round plate. <c>Child("Picture")</c> reaches the thing.</summary>
    public static SceneObject Showcase(Sprite? thing, float size = 540) =>
        Group(
                "Showcase",
                Picture("scenery/glow", size * 1.4f),
                Slab(size, size, Tone.Cream.Edge).At(y: -EdgeHeight),
                Slab(size, size, Theme.Cream),
                Slab(size * 0.88f, size * 0.88f, Theme.Sky, outline: 0),
                EmptyPicture(size * 0.74f, size * 0.74f).Bind<Image>(image => image.Sprite = thing).Sways(),
                Sparkle(68).At(-size * 0.6f, size * 0.32f),
                Sparkle(54).At(size * 0.6f, -size * 0.32f)
            )
            .Sized(size);

    /// <summary>A bar that fills from the left. <c>Bind&lt;Image&gt;</c> reaches the fill.</summary>
    public static SceneObject ProgressBar(float width = 700, float height = 80) =>
        Slab(width, height, Theme.Cream)
            .Named("ProgressBar")
            .With(
                Layer("Fill")
                    .Stretched(14, 14)
                    .Having(
                        new Mask { CornerRadius = height },
                        new Image
                        {
                            Sprite = "kit/parts/fill",
                            PreserveAspect = false,
                            FillAmount = 0,
                        }
                    )
            );
}
