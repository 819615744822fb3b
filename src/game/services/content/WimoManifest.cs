namespace WimoFramework.WimoGame;

/// <summary>The list of content files of one app version and platform.</summary>
public class WimoManifest
{
    public List<ManifestLine> Lines { get; set; } = [];
    public DateTime TimeStamp { get; set; }

    /// <summary>The first line for that file name, if there is one.</summary>
    public ManifestLine? LineOf(string fileName) => Lines.Find(line => line?.FileName == fileName);
}

/// <summary>One content file in a manifest.</summary>
public class ManifestLine
{
    public string FileName { get; set; } = "";
    public string? HashCode { get; set; }

    /// <summary>True for a file that is fetched only on request.</summary>
    public bool OptionalDownload { get; set; }
    public DateTime TimeStamp { get; set; }
}
