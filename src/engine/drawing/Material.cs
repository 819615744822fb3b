namespace Wimo.Engine;

/// <summary>A picture that something keeps up to date. It is only made when it is read.</summary>
public sealed class RenderTexture(int width, int height)
{
    internal Func<Texture?>? Source { get; set; }

    /// <summary>The pixels at this texture's size; null while nothing renders into it.</summary>
    public Texture? Read() => Source?.Invoke() is { } picture ? Texture.From(picture, width, height) : null;
}

/// <summary>How a material paints: with which of its textures, thrown by which of its matrices.</summary>
public sealed record Shader(string Texture, string? Matrix = null);

/// <summary>A shader and the named values that it paints with.</summary>
public sealed class Material(Shader shader)
{
    public Shader Shader => shader;
    public Dictionary<string, RenderTexture> Textures { get; } = [];
    public Dictionary<string, Matrix4x4> Matrices { get; } = [];
}
