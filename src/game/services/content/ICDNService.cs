namespace WimoFramework.WimoGame;

/// <summary>Fetches content files from cloud storage into the persistent data folder.</summary>
public interface ICDNService
{
    void DownloadFileFromCDN(string fileName);
    void DownloadFileFromCDNWithProgress(string fileName);
    void CancelDownloadFile(string fileName);
    void DownloadManifestFromCDN();
    bool ShouldDownloadOptionalFile(string fileName);
    DateTime GetContentTimeStamp(string fileName);
}

/// <summary>A reader of one content file, of which there may be a shipped and a downloaded copy.</summary>
public interface IContentUpdated
{
    /// <summary>The path of the copy to read.</summary>
    string ContentFilePath { get; }
    void ReloadContent();
}
