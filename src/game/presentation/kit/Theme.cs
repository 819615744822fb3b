namespace WimoFramework.WimoGame;

/// <summary>The game's colours and measures.</summary>
public static class Theme
{
    /// <summary>The width of the ink line around everything that can be touched.</summary>
    public const float Outline = 9;

    /// <summary>The least that a target measures across.</summary>
    public const float SmallestTarget = 140;

    public static readonly Color Ink = Color.Hex(0x2E2440);
    public static readonly Color Cream = Color.Hex(0xFFF6E0);
    public static readonly Color Sun = Color.Hex(0xFFC93C);
    public static readonly Color Coral = Color.Hex(0xF2644B);
    public static readonly Color Leaf = Color.Hex(0x5DBB55);
    public static readonly Color Sea = Color.Hex(0x23B5C9);
    public static readonly Color Sand = Color.Hex(0xF7DA9B);
    public static readonly Color Wood = Color.Hex(0xB9773F);
    public static readonly Color Plum = Color.Hex(0x8A5BC7);
    public static readonly Color Sky = Color.Hex(0xBDF0F2);
    public static readonly Color Lilac = Color.Hex(0xC9B2F0);
    public static readonly Color Gleam = Color.Hex(0xFFF3A8);
}

/// <summary>A button's face and the edge under it. Ink reads well on every face.</summary>
public readonly record struct Tone(Color Face, Color Edge)
{
    public static readonly Tone Sun = new(Theme.Sun, Color.Hex(0xE89A1C));
    public static readonly Tone Leaf = new(Color.Hex(0x7BD66E), Color.Hex(0x35894A));
    public static readonly Tone Cream = new(Theme.Cream, Color.Hex(0xE3B56C));
    public static readonly Tone Coral = new(Color.Hex(0xFF8C75), Color.Hex(0xC8432F));
    public static readonly Tone Sea = new(Color.Hex(0x6FD6E6), Color.Hex(0x1583A8));
    public static readonly Tone Plum = new(Theme.Lilac, Theme.Plum);
}

/// <summary>The sort orders of canvases. Transitions lie above them all.</summary>
public static class Layers
{
    public const int Screen = 0;
    public const int Popup = 100;
    public const int Dialog = 200;
}

/// <summary>Points of a rectangle, for anchors and pivots.</summary>
public static class Anchor
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
