namespace WimoFramework.WimoGame;

/// <summary>The content file of this name has arrived.</summary>
public sealed class ContentDownloadedSignal : Signal<string>;

/// <summary>The content file of this name, which is not the manifest, has a new copy.</summary>
public sealed class ContentUpdatedSignal : Signal<string>;

/// <summary>A file's name, and how much of it has arrived, from 0 to 1.</summary>
public sealed class ContentDownloadProgressUpdatedSignal : Signal<string, double>;

/// <summary>Starts the check for new content, and does not wait for it.</summary>
public sealed class CheckUpdateFromCDNCommand : Command
{
    [Inject]
    public ICDNService CDNService { get; set; } = null!;

    public override void Execute() => CDNService.DownloadManifestFromCDN();
}

/// <summary>Tells the screens of a downloaded file, unless it is the manifest.</summary>
public sealed class ContentDownloadedCommand : Command
{
    [Inject]
    public string ContentUpdated { get; set; } = null!;

    [Inject]
    public ContentUpdatedSignal ContentUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (!ContentUpdated.EndsWith(WimoContentConstants.MANIFEST_FILENAME, StringComparison.Ordinal))
            ContentUpdatedSignal.Dispatch(ContentUpdated);
    }
}
