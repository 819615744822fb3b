using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>A downloadable version of one of the built-in scenes.</summary>
public sealed class WimoDLCScene
{
    public string Id { get; set; } = "";
    public string? GameId { get; set; }

    /// <summary>The name of the scene that it replaces.</summary>
    public string? Scene { get; set; }

    /// <summary>The text key of its title.</summary>
    public string Key { get; set; } = "";

    /// <summary>Whether it replaces the scene without being chosen, once it is on the device.</summary>
    public bool AutoLoad { get; set; }

    [JsonIgnore]
    public string ContentFile => $"{Id}_{App.Version}.zip";
}

/// <summary>The content of the downloadable scenes' settings file.</summary>
public sealed class WimoDLCSettings
{
    public List<WimoDLCScene> Settings { get; set; } = [];
}

/// <summary>The scene that the about and download panels are showing.</summary>
public sealed class DLCSceneModel
{
    public WimoDLCScene? CurrentDLCScene { get; set; }
}
