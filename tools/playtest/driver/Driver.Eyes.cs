namespace Wimo.Playtest;

/// <summary>What a player sees.</summary>
public sealed partial class Driver
{
    /// <summary>Gets each moment that is worth a picture, with its name. Null outside a tour.</summary>
    public Action<string>? Photographer { get; set; }

    /// <summary>The labels that are active and not faded out, with words in them.</summary>
    public IEnumerable<Label> Labels =>
        World
            .Scenes.FindAll<Label>()
            .Where(label =>
                label.Enabled && !string.IsNullOrEmpty(label.Text) && label.Alpha * Opacity(label.Object) > 0.5f
            );

    public bool Shows(string words) => Labels.Any(label => label.Text.Contains(words, StringComparison.Ordinal));

    /// <summary>Offers this moment as the picture of the current state, or under a name of its own.</summary>
    public void Snap(string? name = null) => Photographer?.Invoke(name ?? State);

    public void SavePicture(string path) => SafeFile.Write(path, World.Renderer.Capture().EncodePng());

    private static float Opacity(SceneObject? target) =>
        target == null ? 1
        : target.Find<CanvasGroup>() is { } group
            ? group.Alpha * (group.IgnoreParentGroups ? 1 : Opacity(target.Parent))
        : Opacity(target.Parent);
}
