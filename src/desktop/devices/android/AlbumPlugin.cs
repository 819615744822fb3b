using WimoFramework.WimoGame;

namespace Wimo.Desktop;

/// <summary>The gallery plugin: it copies a photo into an album that is named after the photo's own folder.</summary>
internal sealed class AlbumPlugin(string picturesFolder) : StandIn
{
    public override object? Call(string method, params object?[] arguments) =>
        (method, arguments) is ("addImageToGallery", [string path]) ? (int)Add(path) : base.Call(method, arguments);

    private SaveStatus Add(string path)
    {
        // A user without a home has no pictures folder, and the working folder is no place for photos.
        if (picturesFolder == "")
            return SaveStatus.DENIED;
        try
        {
            var album = Path.Combine(picturesFolder, Path.GetFileName(Path.GetDirectoryName(path))!);
            SafeFile.Write(SafeFile.Unused(Path.Combine(album, Path.GetFileName(path))), File.ReadAllBytes(path));
            return SaveStatus.SAVED;
        }
        catch (Exception fault) when (SafeFile.IsFileError(fault))
        {
            Log.Error($"[Album] {path} could not be added: {fault.Message}");
            return SaveStatus.DENIED;
        }
    }
}
