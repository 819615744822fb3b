using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>The version and build number that the settings page shows.</summary>
public sealed class WimoVersion
{
    [JsonIgnore]
    public string Version => App.Version;

    public string? BuildNumber { get; set; }
}
