using SkiaSharp;

namespace Wimo.Engine;

public abstract class Sprite(string name, Vector2 size)
{
    public string Name { get; } = name;
    public Vector2 Size { get; } = size;
    public abstract void Paint(SKCanvas canvas);
}
