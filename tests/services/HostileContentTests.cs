/*
 * Publishes harmful bundles and manifests on a scripted server, starts the game on them, and
 * checks what it stores, requests and gives up. Publish puts a manifest and its files into the
 * server's script, Start runs a game on the test's temporary folder, and the checks read
 * ContentFolder and the server's request log. The folder outlives a single game, so a test can
 * start several in turn and see what one makes of what the last one left.
 */
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;

namespace Wimo.Tests;

/// <summary>Content from a storage bucket that means harm: the game must start, show its screens and play on.</summary>
public sealed class HostileContentTests : IDisposable
{
    private const string Bucket = "/storage/wimo-driftmoor/Android/";
    private static readonly DateTime Later = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly ScriptedServer server = new();
    private readonly string folder = Directory.CreateTempSubdirectory("driftmoor-hostile-").FullName;
    private readonly string version;

    public HostileContentTests()
    {
        // Published names carry the version, so it is read before a test publishes, while a phone
        // exists.
        using var phone = Phone.Headless();
        version = App.Version;
    }

    private string ContentFolder => Path.Combine(folder, "Android", "data", "wimo.driftmoor", "files", "Android");

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ABundleThatWouldTakeAgesToDrawIsSetAsideAndNotOpenedAgain()
    {
        var sheet =
            $"""<svg xmlns="http://www.w3.org/2000/svg"><symbol id="palm" viewBox="0 0 7 7"><rect width="7" height="7" style="{new string('-', 400_000)}"/></symbol></svg>""";
        var bundle = Zip(("bundle.json", """{"scene":"Intro"}"""), ("art/scenery.svg", sheet));
        // The 400,000 dashes pack down to almost nothing, so the size of the zip gives no hint of
        // what it costs to draw.
        Assert.InRange(bundle.Length, 300, 1500);
        var name = $"dashes_{version}.zip";
        Publish(
            (
                $"settings_dlc_{version}.txt",
                """{"Settings":[{"Id":"dashes","Scene":"Intro","AutoLoad":true}]}"""u8.ToArray()
            ),
            (name, bundle)
        );
        using (var first = Start())
            first.Wait(1);
        Assert.True(File.Exists(Path.Combine(ContentFolder, name)));

        // The first of these runs starts the bundle once and sets it aside; the second must not
        // start it at all.
        foreach (var loads in new[] { 1, 0 })
        {
            using var game = Start();
            var started = 0;
            game.World.Logged += (_, line) => started += line.Contains(LoadNewMenuStateCommand.FILE_SUFFIX) ? 1 : 0;
            game.PlayUntil("menu-Intro");
            Assert.Equal(loads, started);
        }
        Assert.False(File.Exists(Path.Combine(ContentFolder, name)));
        Assert.Equal(bundle, File.ReadAllBytes(Path.Combine(ContentFolder, name + ".damaged")));
        // One request over all three runs: a bundle that was set aside must not be fetched again.
        Assert.Single(server.To(Bucket + name));
    }

    [Fact]
    public void AFloodingManifestBringsABoundedShareAndWhatNoManifestNamesGoes()
    {
        // Forty files of 16 MiB offer 640 MiB. Two of them and the stored manifest would already
        // pass the 32 MiB checked below, so at most one whole file may stay.
        var flood = new byte[16 << 20];
        Publish(Later, [.. Enumerable.Range(0, 40).Select(number => ($"flood{number}.txt", flood))]);
        foreach (var _ in new[] { "fetches", "fetches no more" })
            using (var game = Start())
                game.Wait(2);
        Assert.InRange(StoredBytes(), 0, 32 << 20);
        // Counts both runs together, so the second may not start the flood afresh.
        Assert.InRange(Enumerable.Range(0, 40).Sum(number => server.To($"{Bucket}flood{number}.txt").Count), 1, 6);
        Assert.DoesNotContain(Directory.GetFiles(ContentFolder), path => path.EndsWith(".part"));

        // One with too many lines is refused whole; one that names none of the files leaves only what it names.
        var stored = File.ReadAllText(Path.Combine(ContentFolder, $"manifest_{version}.txt"));
        // The stamp is a day later, so that age cannot be the reason for turning this manifest
        // down.
        Publish(Later.AddDays(1), [.. Enumerable.Range(0, 65).Select(number => ($"many{number}.txt", new byte[1]))]);
        using (var game = Start())
            game.Wait(1);
        Assert.Equal(stored, File.ReadAllText(Path.Combine(ContentFolder, $"manifest_{version}.txt")));
        File.WriteAllText(Path.Combine(ContentFolder, "left.txt.part"), "cut off by a kill");
        Publish(Later.AddDays(2), ("kept.txt", "a"u8.ToArray()));
        using (var game = Start())
            game.Wait(1);
        // The flood files and the stray part must go, although the server would still answer for
        // the floods.
        Assert.Equal(
            [$"kept.txt", $"manifest_{version}.txt"],
            Directory.GetFiles(ContentFolder).Select(Path.GetFileName).Order()
        );
    }

    /// <summary>
    /// The longest text allowed has 4096 characters. A single longer one, here in German beside a
    /// short English one, spoils the whole bundle.
    /// </summary>
    [Theory]
    [InlineData(4096, true)]
    [InlineData(4097, false)]
    [InlineData(7_800_000, false)]
    public void ABundleWithATextTooLongForALabelIsRefused(int length, bool opens)
    {
        var path = Path.Combine(folder, "texts.zip");
        var welcome = new string('a', length);
        var description =
            $"{{\"scene\":\"OpeningPano\",\"texts\":{{\"opening_welcome\":{{\"en\":\"Hi\",\"de\":\"{welcome}\"}}}}}}";
        File.WriteAllBytes(path, Zip(("bundle.json", description)));
        var opening = Record.Exception(() => ContentBundle.Open(path, ArtLibrary.Shipped));
        Assert.Equal(opens, opening is null);
        Assert.True(opens || opening is InvalidDataException);
    }

    private Driver Start() => Driver.Start(server.Options with { DataDirectory = folder });

    private long StoredBytes() => Directory.GetFiles(ContentFolder).Sum(path => new FileInfo(path).Length);

    private void Publish(params (string Name, byte[] Bytes)[] files) => Publish(Later, files);

    /// <summary>
    /// The manifest and its lines share one stamp. A name published again gets the newer answer,
    /// while names from earlier calls stay on the server.
    /// </summary>
    private void Publish(DateTime stamp, params (string Name, byte[] Bytes)[] files)
    {
        var manifest = new WimoManifest
        {
            TimeStamp = stamp,
            Lines = [.. files.Select(file => new ManifestLine { FileName = file.Name, TimeStamp = stamp })],
        };
        server.Answers(Bucket + $"manifest_{version}.txt", new Answer(200, JsonConvert.SerializeObject(manifest)));
        foreach (var (name, bytes) in files)
            server.Answers(Bucket + name, new Answer(200, bytes));
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var bytes = new MemoryStream();
        // Closed before ToArray, because the archive writes its directory when it is disposed.
        // Each writer closes within its own turn, as an archive being created can have just one
        // entry open at a time.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            foreach (var (name, text) in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(name).Open(), Encoding.UTF8);
                writer.Write(text);
            }
        return bytes.ToArray();
    }
}
