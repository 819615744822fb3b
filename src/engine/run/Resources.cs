namespace Wimo.Engine;

/// <summary>The text files that ship in content/resources.</summary>
public static class Resources
{
    private static readonly string[] Extensions = ["", ".txt", ".json"];

    public static string Folder { get; } = Path.Combine(App.DataPath, "resources");

    /// <summary>Frees the pictures that have not been drawn lately and the sounds that nothing plays.</summary>
    public static void UnloadUnused()
    {
        World.Current.Renderer.DropUnused();
        SoundLibrary.Shipped.LetGoOfUnwanted();
        NativeHeap.GiveBack();
    }

    /// <summary>The text of a resource, named with or without its extension; null when there is none.</summary>
    public static string? LoadText(string name) =>
        Extensions.Select(extension => Path.Combine(Folder, name + extension)).FirstOrDefault(File.Exists) is { } path
            ? File.ReadAllText(path)
            : null;
}
