namespace Wimo.Desktop;

/// <summary>Shows a shared picture in the user's viewer, which has no use for a subject or a text.</summary>
internal sealed class ShareSheet(Action<Uri> open) : IShareSheet
{
    public void Share(string file, string subject, string text) => open(new Uri(Path.GetFullPath(file)));
}
