using System.Globalization;

namespace WimoFramework.WimoGame;

/// <summary>Which event reports the end of a save.</summary>
public enum ImageType
{
    IMAGE = 0,
    SCREENSHOT = 1,
}

/// <summary>How far a save has come; also the answer of the gallery plugin.</summary>
public enum SaveStatus
{
    NOTSAVED = 0,
    SAVED = 1,
    DENIED = 2,
    TIMEOUT = 3,
}

/// <summary>
/// Saves the screen or a texture as a file, and on Android adds it to an album. A save reports its file's path, or else
/// the name of the <see cref="SaveStatus"/> that it failed with.
/// </summary>
public sealed class ScreenshotManager : Component
{
    private const int JpegQuality = 75;
    private const int MostRequests = 30;
    private const float SecondsBetweenRequests = 0.5f;

    private IAndroidObject? obj;

    public static event Action<Texture> OnScreenshotTaken
    {
        add => Run.Taken += value;
        remove => Run.Taken -= value;
    }

    public static event Action<string> OnScreenshotSaved
    {
        add => Run.ScreenshotSaved += value;
        remove => Run.ScreenshotSaved -= value;
    }

    public static event Action<string> OnImageSaved
    {
        add => Run.ImageSaved += value;
        remove => Run.ImageSaved -= value;
    }

    /// <summary>
    /// Made on first use. It outlives the scene that asked for a save: a photo is added to the album only once it is
    /// written, which can be after the family has left the screen it was taken on.
    /// </summary>
    public static ScreenshotManager Instance =>
        Run.instance is { IsDestroyed: false } living
            ? living
            : Scenes.Current.KeepAcrossLoads(new SceneObject(nameof(ScreenshotManager))).Add<ScreenshotManager>();

    private static State Run => World.State<State>();

    private static bool OnAndroid => App.Platform.Kind == RuntimePlatform.Android;

    /// <summary>Whether what a save reported is a path.</summary>
    public static bool Succeeded(string result) => !Enum.IsDefined(typeof(SaveStatus), result);

    /// <param name="screenArea">In pixels; the empty rectangle stands for the whole screen.</param>
    public static void SaveScreenshot(string fileName, string albumName, string fileType, Rect screenArea = default)
    {
        Log.Info($"Save screenshot to gallery {fileName}");
        if (screenArea == default)
            screenArea = new Rect(0, 0, Display.Width, Display.Height);
        Instance.StartRoutine(Instance.GrabScreenshot(fileName, albumName, fileType, screenArea));
    }

    /// <remarks>The pixels are encoded on another thread, after the saves asked for before: leave them as they are.</remarks>
    public static void SaveImage(Texture texture, string fileName, string albumName, string fileType)
    {
        Log.Info($"Save image to gallery {fileName}");
        Instance.StartRoutine(Instance.Save(texture, fileType, PathOf(albumName, fileName), ImageType.IMAGE));
    }

    protected override void Awake()
    {
        if (Run.instance is { IsDestroyed: false })
        {
            Object.Destroy();
            return;
        }
        Run.instance = this;
        obj = OnAndroid ? Android.Class("wimo.plugins.WimoScreenshotSaver") : null;
    }

    protected override void OnDestroy() => obj?.Dispose();

    private static (byte[] Bytes, string Extension) Encode(Texture texture, string fileType) =>
        fileType == "png" ? (texture.EncodePng(), ".png") : (texture.EncodeJpeg(JpegQuality), ".jpg");

    private static string PathOf(string albumName, string file) =>
        OnAndroid ? Path.Combine(App.PersistentDataPath, albumName, file) : $"{App.PersistentDataPath}/{file}";

    private static IEnumerator Wait(float delay)
    {
        yield return Wimo.Engine.Wait.RealSeconds(delay);
    }

    private IEnumerator GrabScreenshot(string fileName, string albumName, string fileType, Rect screenArea)
    {
        yield return Wimo.Engine.Wait.EndOfFrame;
        var shot = World.Current.Renderer.CaptureLater();
        World.Track(shot);
        yield return shot;
        var screen = shot.Result;
        var texture = screenArea == new Rect(0, 0, screen.Width, screen.Height) ? screen : screen.Cut(screenArea);
        var time = Time.Now.ToString("hh-mm-ss_dd-MM-yy", CultureInfo.InvariantCulture);
        Run.Taken?.Invoke(texture);
        StartRoutine(Save(texture, fileType, PathOf(albumName, $"{fileName}_{time}"), ImageType.SCREENSHOT));
    }

    /// <param name="file">Without its extension, which the type decides.</param>
    private IEnumerator Save(Texture texture, string fileType, string file, ImageType imageType)
    {
        // Encoding and writing take longer than a frame, and the pixels no longer change. The saves take their turns,
        // so that photos are numbered in the order in which they were taken.
        var saving = Run.saving.ContinueWith(
            _ =>
            {
                var (bytes, extension) = Encode(texture, fileType);
                return Write(bytes, file + extension);
            },
            TaskScheduler.Default
        );
        Run.saving = saving;
        World.Track(saving);
        yield return saving;
        var (path, written) = saving.Result;
        var status = written && obj == null ? SaveStatus.SAVED : SaveStatus.NOTSAVED;
        for (var count = 1; written && status == SaveStatus.NOTSAVED; count++)
        {
            status = count > MostRequests ? SaveStatus.TIMEOUT : (SaveStatus)(int)obj!.Call("addImageToGallery", path)!;
            yield return Wait(SecondsBetweenRequests);
        }
        var saved = imageType == ImageType.SCREENSHOT ? Run.ScreenshotSaved : Run.ImageSaved;
        saved?.Invoke(status == SaveStatus.SAVED ? path : $"{status}");
    }

    private static (string Path, bool Written) Write(byte[] bytes, string path)
    {
        // Names repeat every twelve hours, and a photo must never replace another.
        path = SafeFile.Unused(path);
        return (path, SafeFile.TryWrite(path, bytes));
    }

    private sealed class State
    {
        public ScreenshotManager? instance;
        public Task saving = Task.CompletedTask;
        public Action<Texture>? Taken;
        public Action<string>? ScreenshotSaved;
        public Action<string>? ImageSaved;
    }
}
