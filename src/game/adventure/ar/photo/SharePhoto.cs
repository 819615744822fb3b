namespace WimoFramework.WimoGame;

/// <summary>Hands the photo, with the pair on it, to the share sheet.</summary>
public sealed class SharePhoto : PhotoView
{
    public const string FileName = "ArtifactPhoto.png";

    private const float FadeSeconds = 0.2f;

    public Canvas canvas = null!;

    /// <summary>The file to share could not be written.</summary>
    public event Action? Failed;

    public void ShareScreenshot() => StartRoutine(Share());

    private IEnumerator Share()
    {
        hudCanvasGroup.FadeAlphaTo(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        // The fade may be a frame short of its end.
        hudCanvasGroup.Alpha = 0;
        var path = Path.Combine(App.Platform.TemporaryCachePath, FileName);
        // Painting, encoding and writing take longer than a frame.
        var writing = World
            .Current.Renderer.CaptureLater(canvas.Object)
            .ContinueWith(picture => SafeFile.TryWrite(path, picture.Result.EncodePng()), TaskScheduler.Default);
        World.Track(writing);
        yield return writing;
        if (writing.Result)
            Device.Get<IShareSheet>().Share(path, "We found an artifact!", "Look at this cool artifact we found!");
        else
            Failed?.Invoke();
        yield return Wait.Seconds(0.5f);
        hudCanvasGroup.FadeAlphaTo(1, FadeSeconds);
    }
}
