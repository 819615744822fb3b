using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Wimo.Engine;

/// <summary>A picture with a size in design units. A text converts to the sprite of that name.</summary>
public abstract class Sprite(string name, Vector2 size)
{
    private static readonly Sprite Blank = new VectorSprite(
        "blank",
        Vector2.One,
        () => """<svg xmlns="http://www.w3.org/2000/svg" width="1" height="1"/>"""
    );

    public string Name { get; } = name;
    public Vector2 Size { get; protected init; } = size;

    [return: NotNullIfNotNull(nameof(name))]
    public static implicit operator Sprite?(string? name) => name == null ? null : Named(name);

    /// <summary>The sprite of that name; a missing one is reported and draws nothing.</summary>
    public static Sprite Named(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        Log.Missing("picture", name);
        return Blank;
    }

    public static Sprite? Find(string name) => World.Current.Art.Find(name);

    /// <summary>Draws the sprite with its top left corner at the origin, one unit to a design unit.</summary>
    public abstract void Paint(SKCanvas canvas);

    /// <summary>Whether <see cref="Paint"/> may run on another thread while the game goes on.</summary>
    internal virtual bool PaintsAnywhere => false;

    public override string ToString() => Name;
}
