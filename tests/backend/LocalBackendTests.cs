/*
 * Runs a LocalBackend over HTTP in a new temporary folder and checks its status codes, its JSON
 * answers and the files it leaves there. xUnit builds a new instance of the class for each test,
 * so folder, clock and backend are not shared between tests. Requests with a body go through Post,
 * SignIn builds on it to obtain tokens, and EventOf gives the exact text expected back in
 * events.jsonl. Several tests also read or write that folder behind the backend's back, so the
 * file names and the token layout used here must match the backend's own.
 */
using System.Buffers.Text;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;
using Wimo.Backend;

namespace Wimo.Tests;

public sealed class LocalBackendTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("backend").FullName;
    /// <summary>
    /// Handed to each backend as its time source, so a test reaches an expiry by moving Now instead
    /// of waiting.
    /// </summary>
    private readonly SettableClock clock = new();
    /// <summary>
    /// With the proxy off, a proxy set on the machine cannot intercept calls to the local address.
    /// </summary>
    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    /// <summary>
    /// Not readonly, because tests that restart the backend dispose it and put a new one here; Post
    /// and Dispose then use the current one.
    /// </summary>
    private LocalBackend backend;

    public LocalBackendTests() => backend = Start();

    /// <summary>
    /// Read from disk on each access, and throws if the file does not exist; tests that expect
    /// nothing stored check File.Exists instead.
    /// </summary>
    private string StoredEvents => File.ReadAllText(Path.Combine(folder, "events.jsonl"));

    public void Dispose()
    {
        client.Dispose();
        // The backend stops before the folder goes, since on Windows a file still open there would
        // make the delete fail.
        backend.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task EventsNeedAGenuineIdentityTokenThatHasNotExpired()
    {
        var user = await SignIn();
        var token = (string)user["idToken"]!;
        // An absent token, a token of the wrong sort, and a token whose user was swapped after
        // signing, so that its signature no longer fits.
        string[] refused = ["", (string)user["refreshToken"]!, token.Replace((string)user["userId"]!, "somebody")];
        foreach (var bad in refused)
            Assert.Equal(401, (await Post("/v1/events", EventOf("a"), bad)).Status);
        Assert.Equal(200, (await Post("/v1/events", EventOf("a"), token)).Status);

        clock.Now += TimeSpan.FromMinutes(61);
        Assert.Equal(401, (await Post("/v1/events", EventOf("a"), token)).Status);
        // Of the five posts only the one answered with 200 may have left a line.
        Assert.Single(StoredEvents.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public async Task AUserOutlastsARestart()
    {
        var user = await SignIn();
        backend.Dispose();
        backend = Start();
        // The new backend shares only the folder with the old one, so the refresh token must still
        // lead to the same user. A forged one is no error: it yields a different user.
        Assert.Equal((string?)user["userId"], (string?)(await SignIn((string)user["refreshToken"]!))["userId"]);
        Assert.NotEqual((string?)user["userId"], (string?)(await SignIn("forged"))["userId"]);
    }

    [Fact]
    public async Task AFamilyCanSeeAndDeleteItsOwnEventsOnly()
    {
        var token = (string)(await SignIn())["idToken"]!;
        await Post("/v1/events-batch", $$"""{"events":[{{EventOf("ours")}},{{EventOf("theirs")}}]}""", token);
        await Post("/api/accounts/family/profiles/p/activities/", """{"lmv":{"light":5}}""", "companion");
        const string Request =
            """{"email":"a@b.c","firebase_anon":"","firebase_play_tracker":"family","device_id":"ours"}""";

        var answer = await Post("/v1/data-access", Request);
        var export = (string)answer.Body["file"]!;
        // One event is from device "ours"; as "theirs" must be absent, the other is the activity
        // posted under "family".
        Assert.Equal(2, JsonNode.Parse(File.ReadAllText(export))!["events"]!.AsArray().Count);
        Assert.DoesNotContain("theirs", File.ReadAllText(export));

        Assert.Equal(200, (await Post("/v1/forget", Request)).Status);
        Assert.Equal(EventOf("theirs"), StoredEvents.Trim());
        // Forgetting must remove the earlier export too, as it holds a copy of the forgotten
        // events.
        Assert.False(File.Exists(export));
    }

    [Fact]
    public async Task ForgettingCoversTheSharedDeviceIdAndABrokenLineCostsNoOtherEvent()
    {
        var signedIn = EventOf("shared").Replace("null", "\"user\"");
        // The last line is cut off and has no newline, as an interrupted write would leave it. The
        // event posted next must not be glued onto it and lost.
        File.WriteAllText(Path.Combine(folder, "events.jsonl"), $"{EventOf("shared")}\n{signedIn}\n{{\"attrib");
        await Post("/v1/events", EventOf("theirs"), (string)(await SignIn())["idToken"]!);

        // No stored event has the device "platform". The user id finds the signed-in event, whose
        // device "shared" must then lead to the anonymous event as well.
        await Post("/v1/forget", """{"email":"a@b.c","firebase_anon":"user","device_id":"platform"}""");
        Assert.Equal(EventOf("theirs"), StoredEvents.Trim());
    }

    /// <summary>
    /// A valid token is sent with each body, so a 400 comes from the body and not from the sign-in
    /// check.
    /// </summary>
    [Theory]
    [InlineData("/v1/events", "not json")]
    [InlineData("/v1/events", "[]")]
    [InlineData("/v1/events", """{"attributes":7}""")]
    [InlineData("/v1/events-batch", """{"events":[3]}""")]
    [InlineData("/v1/forget", """{"email":" ","device_id":"d"}""")]
    public async Task AMalformedBodyIsRefused(string path, string body) =>
        Assert.Equal(400, (await Post(path, body, (string)(await SignIn())["idToken"]!)).Status);

    /// <summary>
    /// The encoded slash stops the client from folding ".." away before sending, and signing.key
    /// does lie in the folder. A parser that allows thousands separators would read "30,5" as 305.
    /// At zoom 2 the columns run from 0 to 3, so column 4 does not exist.
    /// </summary>
    [Theory]
    [InlineData("/v1/localization/driftmoor?key=key", 200)]
    [InlineData("/v1/localization/driftmoor?key=other", 403)]
    [InlineData("/api/accounts/a/profiles/", 401)]
    [InlineData("/storage/wimo-driftmoor/Android/..%2Fsigning.key", 404)]
    [InlineData("/v3/find-closest?limit=1&latitude=30,5&longitude=1", 400)]
    [InlineData("/tiles/2/4/0.png", 404)]
    public async Task AddressesAreChecked(string path, int status) =>
        Assert.Equal(status, (int)(await client.GetAsync(backend.Url + path)).StatusCode);

    [Fact]
    public void TheEventFileDropsItsOldestEventsAtItsBound()
    {
        // A line takes 68 or 69 bytes, so 100 events come to about 6,900 and cross the bound
        // repeatedly. The lower limit of 400 shows that trimming keeps a fair share instead of
        // emptying the file.
        var store = new EventStore(Path.Combine(folder, "events.jsonl"), maxBytes: 1000);
        for (var i = 0; i < 100; i++)
            store.Append([JsonNode.Parse(EventOf($"device{i}"))!]);
        Assert.InRange(StoredEvents.Length, 400, 1000);
        Assert.EndsWith(EventOf("device99"), StoredEvents.Trim());
    }

    [Fact]
    public async Task TilesShowSandAtTheHomePlaygroundAndSeaElsewhere()
    {
        const int Zoom = 19;
        // Web Mercator position counted in tiles: the whole part picks the tile and the fraction
        // times 256 the pixel inside it. An x of 10.5 means tile 10, pixel 128.
        var x = (SampleTown.Home.Longitude + 180) / 360 * (1 << Zoom);
        var y =
            (1 - Math.Asinh(Math.Tan(double.DegreesToRadians(SampleTown.Home.Latitude))) / Math.PI) / 2 * (1 << Zoom);
        using var home = SKBitmap.Decode(
            await client.GetByteArrayAsync($"{backend.Url}/tiles/{Zoom}/{(int)x}/{(int)y}.png")
        );
        using var far = SKBitmap.Decode(await client.GetByteArrayAsync($"{backend.Url}/tiles/{Zoom}/5/5.png"));
        Assert.Equal(SKColor.Parse("#F7DA9B"), home.GetPixel((int)(x % 1 * 256), (int)(y % 1 * 256)));
        Assert.Equal(SKColor.Parse("#23B5C9"), far.GetPixel(128, 128));
    }

    [Theory]
    [InlineData("soon")]
    [InlineData("99999999999999999999999")]
    [InlineData("")]
    public async Task AGenuinelySignedTokenWithAnUnreadableExpiryIsRefused(string expiry)
    {
        // Only the side effect counts: signing.key must be on disk before it is read below.
        await SignIn();
        var claims = $"id.somebody.{expiry}";
        var key = File.ReadAllBytes(Path.Combine(folder, "signing.key"));
        // Signed with the backend's own key over the first three parts, so the signature is right
        // and only the expiry can be the ground for refusal: a word, a number beyond 64 bits, or
        // nothing.
        var token = $"{claims}.{Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(claims)))}";

        var answer = await Post("/v1/events", EventOf("a"), token);
        Assert.Equal(
            (401, """{"error":"The bearer token is not valid."}"""),
            (answer.Status, answer.Body.ToJsonString())
        );
    }

    [Fact]
    public async Task AnEventMayNameOnlyTheTokensUser()
    {
        var user = await SignIn();
        var (token, userId) = ((string)user["idToken"]!, (string)user["userId"]!);
        var ours = EventOf("ours").Replace("null", $"\"{userId}\"");
        var theirs = EventOf("ours").Replace("null", "\"somebody\"");

        Assert.Equal(400, (await Post("/v1/events-batch", $$"""{"events":[{{ours}},{{theirs}}]}""", token)).Status);
        Assert.Equal(400, (await Post("/v1/events", theirs, token)).Status);
        // One foreign event refuses the whole batch, so even the valid event ahead of it was not
        // stored.
        Assert.False(File.Exists(Path.Combine(folder, "events.jsonl")));

        var batch = $$"""{"events":[{{ours}},{{EventOf("before the sign-in")}}]}""";
        Assert.Equal(200, (await Post("/v1/events-batch", batch, token)).Status);
        Assert.Equal($"{ours}\n{EventOf("before the sign-in")}\n", StoredEvents);
    }

    [Fact]
    public async Task ABatchThatCannotBeWrittenWholeLeavesNoPartBehind()
    {
        // A lone surrogate is valid JSON syntax but cannot be turned into UTF-8 text, so the
        // trouble shows only once the value is read or written.
        var broken = EventOf("first").Replace("custom", "\\ud800");
        var batch = $$"""{"events":[{{EventOf("first")}},{{broken}}]}""";
        Assert.Equal(400, (await Post("/v1/events-batch", batch, (string)(await SignIn())["idToken"]!)).Status);
        Assert.False(File.Exists(Path.Combine(folder, "events.jsonl")));

        var store = new EventStore(Path.Combine(folder, "events.jsonl"));
        store.Append([JsonNode.Parse(EventOf("earlier"))!]);
        JsonNode unwritable = new JsonObject { ["attributes"] = JsonValue.Create(new Unwritable()) };

        // The good event comes first, so a store that wrote event by event would leave it behind
        // when the second one throws.
        Assert.ThrowsAny<Exception>(() => store.Append([JsonNode.Parse(EventOf("first"))!, unwritable]));
        Assert.Equal(EventOf("earlier") + "\n", StoredEvents);
    }

    [Fact]
    public async Task OnlyTheNewestExportIsKept()
    {
        await Post("/v1/events", EventOf("device1"), (string)(await SignIn())["idToken"]!);
        var newest = "";
        // The first device comes round again last, when its earlier export has already been
        // displaced by others.
        foreach (var device in new[] { "device1", "device2", "device3", "device1" })
        {
            var request = $$"""{"email":"a@b.c","firebase_anon":"","device_id":"{{device}}"}""";
            newest = (string)(await Post("/v1/data-access", request)).Body["file"]!;
        }
        Assert.Equal([newest], Directory.GetFiles(Path.Combine(folder, "exports")));
        Assert.Contains("device1", File.ReadAllText(newest));
    }

    [Fact]
    public async Task TheBackendsRecordsAreTheUsersAlone()
    {
        if (OperatingSystem.IsWindows())
            return;
        backend.Dispose();
        var own = Path.Combine(folder, "backend");
        // Made readable to others on purpose, so the test shows that the backend tightens a folder
        // that already exists.
        Directory.CreateDirectory(
            own,
            UnixFileMode.UserRead
                | UnixFileMode.UserWrite
                | UnixFileMode.UserExecute
                | UnixFileMode.GroupRead
                | UnixFileMode.GroupExecute
                | UnixFileMode.OtherRead
                | UnixFileMode.OtherExecute
        );
        backend = new(new BackendOptions(own, () => "{}", own, "1.0.0", "key", "companion") { Clock = clock });

        await Post("/v1/events", EventOf("a"), (string)(await SignIn())["idToken"]!);
        await Post("/v1/data-access", """{"email":"a@b.c","firebase_anon":"","device_id":"a"}""");

        const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        const UnixFileMode Record = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(Folder, File.GetUnixFileMode(own));
        Assert.Equal(Folder, File.GetUnixFileMode(Path.Combine(own, "exports")));
        var records = Directory.GetFiles(own, "*", SearchOption.AllDirectories);
        // The signing key, the event file and the one export.
        Assert.Equal(3, records.Length);
        foreach (var record in records)
            Assert.Equal((record, Record), (record, File.GetUnixFileMode(record)));
    }

    /// <summary>
    /// Compact and in this key order because tests compare it with the stored line character for
    /// character. "null" and "custom" each occur once, so tests can swap them with Replace.
    /// </summary>
    private static string EventOf(string device) =>
        $$$"""{"attributes":{"userId":null,"deviceId":"{{{device}}}","type":"custom"}}""";

    private LocalBackend Start() =>
        new(new BackendOptions(folder, () => "{}", folder, "1.0.0", "key", "companion") { Clock = clock });

    private async Task<JsonNode> SignIn(string refreshToken = "") =>
        (await Post("/v1/sign-in", $$"""{"refreshToken":"{{refreshToken}}"}""")).Body;

    /// <summary>
    /// The header is added without validation so that empty or malformed tokens reach the backend
    /// as they are. Each answer, refusals included, must have a JSON body, or reading it throws.
    /// </summary>
    private async Task<(int Status, JsonNode Body)> Post(string path, string body, string bearer = "")
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, backend.Url + path);
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + bearer);
        using var response = await client.SendAsync(request);
        return ((int)response.StatusCode, (await response.Content.ReadFromJsonAsync<JsonNode>())!);
    }

    private sealed class Unwritable
    {
        /// <summary>
        /// Throws only when the serializer reads it, which is in the middle of an append.
        /// </summary>
        public string Type => throw new IOException("The disk is full.");
    }

    private sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
