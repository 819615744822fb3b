/*
 * Checks how downloadable content gets from the server to the phone and what a bundle may contain.
 * The download tests publish a manifest, start the game with CheckAtStart and look at the stored
 * files and the scenes offered. The bundle tests pack one entry into a zip through Open and load
 * it on top of the shipped art. Scripted answers and files persist from one start to the next
 * within a test, which lets it follow content over several starts.
 */
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
using static WimoFramework.WimoGame.WimoContentConstants;

namespace Wimo.Tests;

public sealed class ContentTests : ServicesRig
{
    private const string Bucket = "/storage/wimo-driftmoor/Android/";
    /// <summary>
    /// The markup under test replaces {0} inside the symbol "palm". The symbol's 7 by 7 box is the
    /// size that a sprite from this sheet reports.
    /// </summary>
    private const string Sheet =
        """<svg xmlns="http://www.w3.org/2000/svg"><symbol id="palm" viewBox="0 0 7 7">{0}</symbol></svg>""";

    private static readonly DateTime Shipped = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Later = Shipped.AddDays(1);

    [Fact]
    public void ANewerManifestBringsTheChangedRequiredFilesOnly()
    {
        // This manifest is no newer than the shipped content, so "early.txt" must not be fetched
        // even though its own line is later; the final directory listing shows that it was not.
        Publish(Shipped, Line(DLC_SETTINGS_FILE, Shipped), Line("early.txt", Later));
        CheckAtStart();

        // Of these lines one qualifies: the settings are unchanged, the zip is optional, and the
        // last name climbs out of the content folder.
        Publish(
            Later,
            Line(DLC_SETTINGS_FILE, Shipped),
            Line("new.txt", Later),
            Line("optional.zip", Later, optional: true),
            Line("../../escape.txt", Later)
        );
        var content = CheckAtStart().CDNService;
        Assert.Equal(
            [MANIFEST_FILENAME, "new.txt"],
            Directory.GetFiles(GetPersistedPath("")).Select(Path.GetFileName).Order()
        );
        Assert.Empty(Directory.GetFiles(Phone.Storage.DataFolder, "escape.txt", SearchOption.AllDirectories));
        // The stamp of an optional file is known although the file was not downloaded, and an
        // unlisted name gives DateTime.MinValue instead of failing.
        Assert.Equal(
            (Later, DateTime.MinValue),
            (content.GetContentTimeStamp("optional.zip"), content.GetContentTimeStamp("other"))
        );
    }

    [Fact]
    public void ASettingsFileThatWasCutOffIsFetchedAtTheNextStartAndThenRead()
    {
        var settings = new Answer(200, """{"Settings":[{"Id":"winter"},{"Id":"../winter"},null]}""");
        Publish(Later, Line(DLC_SETTINGS_FILE, Later));
        // The connection ends before the body is complete. The partial file must not be stored,
        // and the shipped scene "night" is offered meanwhile.
        Server.Answers(Bucket + DLC_SETTINGS_FILE, settings with { IsCutOff = true });
        Assert.Equal("night", Assert.Single(CheckAtStart().GetAllDLCScenes()).Id);
        Assert.False(File.Exists(GetPersistedPath(DLC_SETTINGS_FILE)));

        Server.Answers(Bucket + DLC_SETTINGS_FILE, settings);
        // Settings are read as the game starts, before the download ends. This start therefore
        // fetches the file and the next one reads it. Of its three entries, the one with a path in
        // its Id and the null are left out.
        CheckAtStart();
        Assert.Equal("winter", Assert.Single(CheckAtStart().GetAllDLCScenes()).Id);
        // One cut-off request and one complete one; the third start asks for nothing because the
        // stored file matches the manifest.
        Assert.Equal(2, Server.To(Bucket + DLC_SETTINGS_FILE).Count);
    }

    [Fact]
    public void TheLocalBucketsSettingsArriveAtTheFirstStartAndAreReadFromTheNext()
    {
        // CheckAtStart cannot be used here, since its restart would go back to the rig's server.
        Restart(BackendChoice.Local);
        var first = Services().Get<DLCService>();
        Assert.True(first.ShouldLoadFromResources);
        first.CDNService.DownloadManifestFromCDN();
        Run();
        Assert.Equal(
            File.ReadAllText(Path.Combine(App.DataPath, "bundles", "settings_dlc.txt")),
            File.ReadAllText(GetPersistedPath(DLC_SETTINGS_FILE))
        );
        Assert.False(File.Exists(GetPersistedPath($"night_{App.Version}.zip")));

        Restart(BackendChoice.Local);
        var next = Services().Get<DLCService>();
        Assert.Equal(GetPersistedPath(DLC_SETTINGS_FILE), next.ContentFilePath);
        Assert.Equal("night", Assert.Single(next.GetAllDLCScenes()).Id);
    }

    /// <summary>
    /// The last body looks newer than the stored manifest and is turned away for its null line
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{"Lines":[null],"TimeStamp":"2030-01-01T00:00:00Z"}""")]
    public void AnUnreadableManifestDoesNotReplaceTheStoredOne(string body)
    {
        Publish(Later);
        CheckAtStart();
        var stored = File.ReadAllText(GetPersistedPath(MANIFEST_FILENAME));
        Server.Answers(Bucket + MANIFEST_FILENAME, new Answer(200, body));
        CheckAtStart();
        Assert.Equal(stored, File.ReadAllText(GetPersistedPath(MANIFEST_FILENAME)));
    }

    [Fact]
    public void AStoredManifestWithAHoleStillGivesTheShippedScenes()
    {
        SafeFile.Write(GetPersistedPath(MANIFEST_FILENAME), """{"Lines":[null]}""");
        Assert.Equal("night", Assert.Single(CheckAtStart().GetAllDLCScenes()).Id);
    }

    [Fact]
    public void AChosenSceneIsHandedOutOnceAndHoldsBackTheAutomaticOnes()
    {
        var service = Services().Get<DLCService>();
        service.Settings.Settings =
        [
            Scene("missing", "A", true),
            Scene("shadowed", "A", true),
            Scene("auto", "B", true),
            Scene("chosen", "C", false),
        ];
        // Each scene but the first gets an empty file, because a scene without its file cannot be
        // handed out.
        foreach (var scene in service.GetAllDLCScenes().Skip(1))
            SafeFile.Write(GetPersistedPath(scene.ContentFile), "");
        // "A" gives null: its first scene has no file, and the second one behind it is not tried.
        // "C" gives null because its scene does not load by itself.
        Assert.Equal([null, "auto", null], Next("A", "B", "C"));
        service.SetDLCScene("chosen");
        // While the choice is pending, "B" gets nothing. "C" then receives the chosen scene once,
        // and after that "B" gets its automatic scene again.
        Assert.Equal([null, "chosen", null, "auto"], Next("B", "C", "C", "B"));

        static WimoDLCScene Scene(string id, string scene, bool auto) =>
            new()
            {
                Id = id,
                Scene = scene,
                AutoLoad = auto,
            };
        List<string?> Next(params string[] scenes) => [.. scenes.Select(scene => service.GetNextDLCScene(scene)?.Id)];
    }

    [Fact]
    public void ABundleReplacesItsOwnSpritesAndLeavesTheRest()
    {
        var bundle = Open("art/scenery.svg", string.Format(Sheet, """<circle r="3"/>"""));
        Assert.Equal(new Vector2(7), bundle.Art.Find("scenery/palm")!.Size);
        Assert.Same(ArtLibrary.Shipped.Find("scenery/cloud"), bundle.Art.Find("scenery/cloud"));
    }

    /// <summary>
    /// The rows cover paths that leave the archive, a file type that does not belong there,
    /// references to another sheet, to an address and to the symbol itself, and finally too many
    /// elements and too much text: 9 &lt;&lt; 20 is 9,437,184 blanks.
    /// </summary>
    [Theory]
    [InlineData("../art/a.svg", "", 1)]
    [InlineData("/art/a.svg", "", 1)]
    [InlineData("art\\..\\a.svg", "", 1)]
    [InlineData("code.dll", "", 1)]
    [InlineData("art/a.svg", """<use href="scenery#spark"/>""", 1)]
    [InlineData("art/a.svg", """<rect fill="url(http://127.0.0.1/a.svg#b)"/>""", 1)]
    [InlineData("art/a.svg", """<use href="#palm"/>""", 1)]
    [InlineData("art/a.svg", "<symbol/>", 300)]
    [InlineData("art/a.svg", " ", 9 << 20)]
    public void ABundleThatReachesOutsideItselfOrIsTooLargeIsRefused(string entry, string markup, int repeats) =>
        Assert.Throws<InvalidDataException>(() =>
            Open(entry, string.Format(Sheet, new StringBuilder().Insert(0, markup, repeats)))
        );

    [Fact]
    public void ASheetCannotMakeTheGameFetchAnAddress()
    {
        // Refusing the sheet and ignoring the link are equally good, so any exception is swallowed
        // and the absence of a request is what counts. Five attributes with three spellings make
        // 15 sheets.
        var address = $"{Server.Url}/a.svg#b";
        foreach (var name in new[] { "clip-path", "mask", "filter", "fill", "marker-end" })
        foreach (var link in new[] { address, $"URL({address})", $"url('{address} c')" })
            Record.Exception(() =>
                Open("art/a.svg", string.Format(Sheet, $"""<path d="M0 0h5v5z" {name}="{link}"/>"""))
            );
        Assert.Empty(Server.To("/a.svg"));
    }

    [Fact]
    public void ASmallSheetThatExpandsEnormouslyIsRefused()
    {
        // Every level defines the variable as two copies of the one above, so 40 levels would grow
        // to 2^40 copies, about a million million.
        var doubling = string.Concat(Enumerable.Repeat("""<g style="--a:var(--a,x)var(--a,x)">""", 40));
        // Here the size comes from repetition: 5000 uses of a path with 500,000 blanks amount to
        // 2.5 billion characters.
        var copies = string.Concat(Enumerable.Repeat("""<use href="#long"/>""", 5000));
        string[] bombs =
        [
            doubling + string.Concat(Enumerable.Repeat("</g>", 40)),
            $"""<path id="long" d="M0 0{new string(' ', 500_000)}"/>{copies}""",
        ];
        foreach (var markup in bombs)
            Assert.Throws<InvalidDataException>(() => Open("art/a.svg", string.Format(Sheet, markup)));
    }

    private static ManifestLine Line(string name, DateTime stamp, bool optional = false) =>
        new()
        {
            FileName = name,
            TimeStamp = stamp,
            OptionalDownload = optional,
        };

    private ContentBundle Open(string entry, string text)
    {
        var path = Path.Combine(Phone.Storage.DataFolder, "bundle.zip");
        // Creating an archive fails if the file exists, and some tests call this several times.
        File.Delete(path);
        // The archive must be closed before it is opened as a bundle, since its directory is
        // written at the end. Each writer is closed within the loop because an archive being
        // created allows one open entry at a time.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
            foreach (var (name, content) in new[] { ("bundle.json", """{"scene":"OpeningPano"}"""), (entry, text) })
            {
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write(content);
            }
        return ContentBundle.Open(path, ArtLibrary.Shipped);
    }

    private void Publish(DateTime stamp, params ManifestLine[] lines) =>
        Server.Answers(
            Bucket + MANIFEST_FILENAME,
            new Answer(200, JsonConvert.SerializeObject(new WimoManifest { TimeStamp = stamp, Lines = [.. lines] }))
        );

    /// <summary>
    /// The returned service was made before the download, so it shows the content of the previous
    /// start; a test that wants to see new settings in use has to call this twice.
    /// </summary>
    private DLCService CheckAtStart()
    {
        Restart();
        var service = Services().Get<DLCService>();
        service.CDNService.DownloadManifestFromCDN();
        Run();
        return service;
    }
}
