using System.Globalization;

namespace Wimo.Tests;

public sealed class ScreenshotTests : IDisposable
{
    private readonly Phone phone = Phone.Headless();
    private readonly List<string> results = [];

    public ScreenshotTests()
    {
        var corner = Kit.Slab(200, 200, Color.FromBytes(1, 2, 3), 0, outline: 0).At(Anchor.BottomLeft);
        Scenes.Current.Add(Kit.Surface("Screen", 0).With(corner));
        ScreenshotManager.OnScreenshotSaved += results.Add;
        ScreenshotManager.OnImageSaved += results.Add;
    }

    public void Dispose()
    {
        phone.Dispose();
        Assert.Empty(phone.World.Faults);
    }

    [Fact]
    public void PhotosOfTheSameSecondAreAllKept()
    {
        var name = "photo_" + Time.Now.ToString("hh-mm-ss_dd-MM-yy", CultureInfo.InvariantCulture);
        ScreenshotManager.SaveScreenshot("photo", "Trip", "png");
        ScreenshotManager.SaveScreenshot("photo", "Trip", "png", new Rect(40, 0, 20, 10));
        Run(0.7f);

        string[] names = [$"{name}.png", $"{name}_2.png"];
        Assert.Equal(names.Select(file => Path.Combine(App.PersistentDataPath, "Trip", file)), results);
        var kept = names.Select(file => Texture.Decode(File.ReadAllBytes(InAlbum(file)))!).ToList();
        Assert.Equal([new(540, 960), new(20, 10)], kept.Select(photo => photo.Size));
        Assert.Equal(new Pixel(1, 2, 3), kept[1][5, 5]);
        Assert.NotEqual(new Pixel(1, 2, 3), kept[1][15, 5]);
    }

    [Fact]
    public void APhotoReachesTheAlbumThoughTheSceneItWasTakenOnHasGone()
    {
        phone.World.Scenes.Register("Visit", () => new SceneObject("Visit"));
        phone.World.Scenes.Load("Visit", LoadMode.Additive);
        Run(0.1f);
        ScreenshotManager.SaveScreenshot("photo", "Trip", "png");
        phone.World.Scenes.Unload("Visit");
        Run(0.7f);

        var saved = Assert.Single(results);
        Assert.True(File.Exists(InAlbum(Path.GetFileName(saved))));
    }

    [Fact]
    public void AnyOtherTypeIsAJpegAndAnOlderPhotoInTheAlbumIsSpared()
    {
        SafeFile.Write(InAlbum("image.jpg"), "older");
        ScreenshotManager.SaveImage(new Texture(4, 4), "image", "Trip", "PNG");
        Run(0.7f);

        Assert.Equal("older", File.ReadAllText(InAlbum("image.jpg")));
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(InAlbum("image_2.jpg"))[..2]);
    }

    [Fact]
    public void AwayFromAndroidThePhotoIsStillWrittenAndNoPluginIsAsked()
    {
        var gallery = new Gallery(SaveStatus.DENIED);
        phone.World.Devices.Add<IAndroidBridge>(gallery);
        phone.World.Devices.Add<IPlatform>(new Elsewhere(App.Platform));
        ScreenshotManager.SaveScreenshot("photo", "Trip", "jpg");
        Run(0.2f);

        var path = Assert.Single(results);
        Assert.Equal(App.PersistentDataPath, Path.GetDirectoryName(path));
        Assert.Equal(new Vector2(540, 960), Texture.Decode(File.ReadAllBytes(path))!.Size);
        Assert.Equal(0, gallery.Requests);
    }

    [Theory]
    [InlineData(SaveStatus.DENIED, false, "DENIED", 1)]
    [InlineData(SaveStatus.NOTSAVED, false, "TIMEOUT", 30)]
    [InlineData(SaveStatus.SAVED, true, "NOTSAVED", 0)]
    public void AFailedSaveIsNotReportedAsAPath(SaveStatus answer, bool folderIsBlocked, string result, int requests)
    {
        var gallery = new Gallery(answer);
        phone.World.Devices.Add<IAndroidBridge>(gallery);
        if (folderIsBlocked)
            File.WriteAllText(Path.Combine(App.PersistentDataPath, "Trip"), "in the way");
        ScreenshotManager.SaveImage(new Texture(4, 4), "image", "Trip", "png");
        Run(17);

        Assert.Equal((result, requests), (Assert.Single(results), gallery.Requests));
        Assert.False(ScreenshotManager.Succeeded(result));
    }

    private string InAlbum(string file) => Path.Combine(phone.Storage.PicturesFolder, "Trip", file);

    private void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            phone.World.AwaitTracked(TimeSpan.FromSeconds(30));
            phone.World.Step(1 / 60f);
        }
    }

    /// <summary>The same phone, on another platform.</summary>
    private sealed class Elsewhere(IPlatform phone) : IPlatform
    {
        public RuntimePlatform Kind => RuntimePlatform.IPhone;
        public string PersistentDataPath => phone.PersistentDataPath;
        public string TemporaryCachePath => phone.TemporaryCachePath;
        public SystemLanguage Language => phone.Language;
        public string DeviceUniqueIdentifier => phone.DeviceUniqueIdentifier;
        public string DeviceModel => phone.DeviceModel;
        public string OperatingSystem => phone.OperatingSystem;
        public int GraphicsMemoryMegabytes => phone.GraphicsMemoryMegabytes;

        public void OpenUrl(string url) => phone.OpenUrl(url);
    }

    private sealed class Gallery(SaveStatus answer) : StandIn, IAndroidBridge
    {
        public int Requests { get; private set; }

        public IAndroidObject Class(string name) => this;

        public IAndroidObject New(string className) => this;

        public override object? Call(string method, params object?[] arguments)
        {
            Requests++;
            return (int)answer;
        }
    }
}
