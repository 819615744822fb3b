using Newtonsoft.Json.Linq;

namespace Wimo.Tests;

/// <summary>
/// Every file that the game leaves in its data folder, spoilt in each of the ways that a phone spoils files, must still
/// give a game that reaches its main menu, and keep whatever it could not read.
/// </summary>
public sealed class DamagedFilesTests : IClassFixture<DamagedFilesTests.PlayedFolder>
{
    private readonly PlayedFolder played;

    public DamagedFilesTests(PlayedFolder played) => this.played = played;

    public enum Harm
    {
        Garbled,
        Empty,
        WronglyTyped,
        ReadOnly,
    }

    public static TheoryData<string, Harm> Cases()
    {
        var cases = new TheoryData<string, Harm>();
        foreach (var file in PlayedFolder.Expected)
        foreach (var harm in Enum.GetValues<Harm>())
            cases.Add(file, harm);
        return cases;
    }

    [Fact]
    public void AFinishedLaunchLeavesEveryKindOfFile()
    {
        Assert.Subset(played.Files.ToHashSet(), PlayedFolder.Expected.ToHashSet());
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void OnUnixTheGamesFilesAndFoldersAreTheUsersAlone()
    {
        var modes = played
            .Files.Where(file => !file.StartsWith("backend/", StringComparison.Ordinal))
            .SelectMany(file =>
                Enumerable.Range(0, file.Count(letter => letter == '/') + 1).Select(depth => Ancestor(file, depth))
            )
            .Distinct()
            .ToDictionary(path => path, path => File.GetUnixFileMode(Path.Combine(played.Folder, path)));
        Assert.Contains("phone-id", modes.Keys);
        Assert.All(
            modes,
            entry =>
                Assert.Equal(
                    Directory.Exists(Path.Combine(played.Folder, entry.Key)) ? "700" : "600",
                    Octal(entry.Value)
                )
        );

        // The file itself, and then each folder above it up to the data folder.
        static string Ancestor(string file, int depth) =>
            string.Join('/', file.Split('/').SkipLast(depth)) is { Length: > 0 } path ? path : ".";
        static string Octal(UnixFileMode mode) => Convert.ToString((int)mode, 8);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsOverASpoiltFileAndKeepsWhatItCouldNotRead(string file, Harm harm)
    {
        var folder = played.CopyTo(Directory.CreateTempSubdirectory("driftmoor-harm-").FullName);
        try
        {
            var path = Path.Combine(folder, file);
            var wasJson = Parsed(File.ReadAllBytes(path)) != null;
            var spoilt = Spoil(path, harm);

            using (var game = Driver.Start(Driver.Defaults with { DataDirectory = folder }))
            {
                game.PlayUntil("menu-Intro");
                game.Wait(2);
            }

            // A token in another type is only another token: only a file of records can be wrongly typed.
            if (harm == Harm.Garbled || (harm == Harm.WronglyTyped && wasJson))
                Assert.True(
                    IsKept(path, spoilt),
                    $"{file} was not kept as it was, nor beside the fresh one, after it was {harm}"
                );
        }
        finally
        {
            Unblock(Path.Combine(folder, file));
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <returns>What the file holds now.</returns>
    private static byte[] Spoil(string path, Harm harm)
    {
        var whole = File.ReadAllBytes(path);
        byte[] spoilt = harm switch
        {
            Harm.Garbled => [.. whole.Take(whole.Length / 2), 0xFF, 0x00, 0xC3, (byte)'{'],
            Harm.Empty => [],
            Harm.WronglyTyped => System.Text.Encoding.UTF8.GetBytes(WronglyTyped(whole)),
            _ => whole,
        };
        File.WriteAllBytes(path, spoilt);
        if (harm == Harm.ReadOnly)
        {
            File.SetAttributes(path, FileAttributes.ReadOnly);
            // Only the mode would not stop a privileged user: a folder in the way of the file's fresh copy does.
            Directory.CreateDirectory(path + ".tmp");
        }
        return spoilt;
    }

    private static void Unblock(string path)
    {
        if (File.Exists(path))
            File.SetAttributes(path, FileAttributes.Normal);
        if (Directory.Exists(path + ".tmp"))
            Directory.Delete(path + ".tmp", recursive: true);
    }

    /// <summary>The same shape, with a value of another type in every place.</summary>
    private static string WronglyTyped(byte[] whole) =>
        Parsed(whole) is { } token
            ? Retype(token).ToString()
            : """{ "what": ["this is not the kind of file that belongs here"] }""";

    private static JToken Retype(JToken token) =>
        token switch
        {
            JObject value => new JObject(
                value.Properties().Select(member => new JProperty(member.Name, Retype(member.Value)))
            ),
            JArray value => new JObject(new JProperty("items", value.Count)),
            JValue { Type: JTokenType.String } => new JValue(7),
            JValue { Type: JTokenType.Boolean } => new JValue("yes"),
            JValue { Type: JTokenType.Null } => new JArray(1, 2),
            _ => new JValue("many"),
        };

    /// <summary>Null when the file is not JSON.</summary>
    private static JToken? Parsed(byte[] whole)
    {
        try
        {
            return JToken.Parse(System.Text.Encoding.UTF8.GetString(whole));
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>Still there, or at the start of a log that has grown since, or kept beside the fresh file.</summary>
    private static bool IsKept(string path, byte[] spoilt) =>
        (File.Exists(path) && File.ReadAllBytes(path).AsSpan().StartsWith(spoilt))
        || Directory
            .EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged*")
            .Any(kept => File.ReadAllBytes(kept).SequenceEqual(spoilt));

    /// <summary>A data folder in which a family has played: online, then once offline so that things wait to be sent.</summary>
    public sealed class PlayedFolder : IDisposable
    {
        private const string Persistent = "Android/data/wimo.driftmoor/files/";

        public static readonly string[] Expected =
        [
            Persistent + "device.txt",
            Persistent + "account.txt",
            Persistent + "requests.txt",
            Persistent + "preferences.json",
            Persistent + "cloud-user.txt",
            Persistent + "WimoCore/Localization.json",
            Persistent + "WimoCore/WimoEventCache",
            Persistent + "ImageTarget/wimo_tags_device.dat",
            Persistent + "ImageTarget/wimo_tags_device.xml",
            Persistent + "Android/manifest_1.0.0.txt",
            ".wimo/device_id.txt",
            "keystore.key",
            "phone-id",
            "backend/events.jsonl",
            "backend/signing.key",
        ];

        private readonly string parent = Directory.CreateTempSubdirectory("driftmoor-played-").FullName;

        public PlayedFolder()
        {
            // The game makes the data folder itself.
            Folder = Path.Combine(parent, "data");
            var options = Driver.Defaults with { DataDirectory = Folder };
            using (var online = Driver.Start(options))
                CampaignVerb.PlayIsland(online.PlayUntil("menu-Intro"));
            using (var offline = Driver.Start(options with { Backend = BackendChoice.Off }))
            {
                CampaignVerb.PlayIsland(offline.PlayUntil("menu-Intro"));
                offline
                    .Model<NetworkService>()
                    .StoreOfflineRequestQueue("http://127.0.0.1:9/v1/forget", "POST", "{}", "Bearer family");
            }
        }

        public string Folder { get; }

        /// <summary>The files, by their path inside the folder, with forward slashes.</summary>
        public IEnumerable<string> Files =>
            Directory
                .EnumerateFiles(Folder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Folder, path).Replace('\\', '/'));

        public string CopyTo(string copy)
        {
            foreach (var file in Files)
            {
                var to = Path.Combine(copy, file);
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(Path.Combine(Folder, file), to);
            }
            return copy;
        }

        public void Dispose() => Directory.Delete(parent, recursive: true);
    }
}
