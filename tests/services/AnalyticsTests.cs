/*
 * Drives the analytics code against a scripted server and checks what arrives there and what stays
 * on disk. An event is posted singly to one path; when that fails it goes into a cache file, and
 * when the game resumes the cache is posted as a batch to another path. A usual test scripts
 * answers, sends events, runs frames, then compares the received bodies with the cache. The
 * server, the phone and the static event manager and cache are shared within a test, so the order
 * of scripting, sending, restarting and resuming decides the result. Restarting also stands for
 * quitting, which is how a test separates what lives in memory from what lives on disk.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Newtonsoft.Json;

namespace Wimo.Tests;

public sealed class AnalyticsTests : ServicesRig
{
    private const string Single = "/v1/events";
    private const string Batch = "/v1/events-batch";

    /// <summary>
    /// The order matters: the test pairs these rows by position with the posts it receives, so a
    /// new kind belongs at the place where SendEvents sends it. The blanks around each payload are
    /// there because a raw string cannot begin or end with a quote next to its delimiter; Trim
    /// removes them.
    /// </summary>
    private static readonly (string Kind, string Payload)[] EveryKind =
    [
        ("custom", """ "custom":{"customData":"{\"test\":1}"} """),
        ("ad_shown", """ "adShown":{} """),
        ("ad_clicked", """ "adClicked":{"houseAdId":"ad"} """),
        ("tag_scan", """ "tagScan":{"name":"glowmek"} """),
        ("screen_view", """ "screenView":{"screenName":"Intro","previousScreenName":null} """),
        ("equip_select", """ "equipSelect":{"selected":["slide","bridge"]} """),
        ("is_wimo", """ "isWimo":{"isWimo":true} """),
        ("ar_moment", """ "arMoment":{"name":"AR_Treasure"} """),
        ("round_start", """ "roundStart":{"numPlayers":2} """),
        ("round_end", """ "roundEnd":{"roundLength":"0"} """),
        ("mini_game", """ "miniGame":{"game":"GearTurn","duration":"12345"} """),
        (
            "equip_used",
            """ "equipUsed":{"equipment":[{"player":"Zoë","profile":"p1","used":"slide"}],"presented":["slide"]} """
        ),
        (
            "character_select",
            """ "charSelect":{"selected":[{"playerName":"Child","profileId":null,"characterName":"PERRA"}]} """
        ),
        ("level_select", """ "levelSelect":{"selected":"Bubblebog"} """),
        (
            "activity",
            """ "activity":{"lmvs":[{"player":"Child","profile":"p1","light":"1000","moderate":"2000","vigorous":"3000"}]} """
        ),
        ("cutscene", """ "cutscene":{"name":"premise-pano","skipped":false} """),
        ("settings", """ "settings":{"name":"Language","oldValue":"en","newValue":"de"} """),
        ("survey", """ "survey":{"survey":{"rating_safety":"5","rating_revisit":"yes"}} """),
        ("weather", """ "weather":{"description":"few clouds","temp":"71.6","windSpeed":"3.0"} """),
    ];

    private static string CacheFile => Constants.EVENT_CACHE_PATH + "WimoEventCache";

    [Fact]
    public void EveryKindArrivesInItsWireFormAndComesBackFromTheCacheUnchanged()
    {
        // The expected weather values "71.6" and "3.0" need a decimal point, and the event's
        // numbers are formatted in the current culture.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // Failing the single posts serves both halves of the test: the server still records every
        // body, and the events are kept for the batch that is compared further down.
        Server.Answers(Single, new Answer(500));
        Spawn(new WimoEventManagerTest()).SendEvents();
        Run(6);

        var posts = Server.To(Single);
        var phone = App.Platform;
        // Checked before the Zip, which would stop silently at the shorter list and leave missing
        // events unnoticed.
        Assert.Equal(EveryKind.Length, posts.Count);
        foreach (var ((kind, payload), post) in EveryKind.Zip(posts))
        {
            // The time differs from event to event, so its shape is checked by pattern and the
            // value is then copied into the expected text. The fraction may have up to seven
            // digits but no trailing zero: ".5" passes, ".50" does not.
            var timestamp = (string)JsonNode.Parse(post.Body)!["attributes"]!["timestamp"]!;
            Assert.Matches(@"^2025-06-1\dT\d\d:\d\d:\d\d(\.\d{0,6}[1-9])?[+-]\d\d:\d\d$", timestamp);
            // The whole body is compared as text, so the order of the properties counts too. The
            // number of dollar signs sets how many braces open a value: in the first piece the
            // outermost brace is literal and the inner two hold the payload, while the last piece
            // needs three so that its closing pair can be literal.
            var expected =
                $$"""{{{payload.Trim()}},"attributes":{"env":"PROD","game":"wimo-tollerwick","app":"wimo-driftmoor","""
                + $$""" "userId":"user-1","deviceId":"{{phone.DeviceUniqueIdentifier}}","deviceModel":"{{phone.DeviceModel}}",""".Trim()
                + $$""" "deviceLanguage":"English","os":"{{phone.OperatingSystem}}","timestamp":"{{timestamp}}",""".Trim()
                + $$$""" "version":"{{{App.Version}}}","location":null,"metaType":"wimo","type":"{{{kind}}}"}}""".Trim();
            Assert.Equal(expected, post.Body);
            // Comparing strings would not show a wrong encoding; the "ë" in one payload takes two
            // bytes in UTF-8 and makes the difference visible.
            Assert.Equal(Encoding.UTF8.GetBytes(expected), post.Bytes);
            Assert.Equal("application/json", post.Headers["Content-Type"]);
        }

        // The restart leaves the disk as the source of the batch. Its events must be the very
        // bodies posted before, joined in the same order, so timestamps and attributes are those
        // of the first sending.
        Restart();
        Resume();
        Assert.Equal(
            Encoding.UTF8.GetBytes($$"""{"events":[{{string.Join(',', posts.Select(post => post.Body))}}]}"""),
            Assert.Single(Server.To(Batch)).Bytes
        );
        Assert.False(File.Exists(CacheFile));
    }

    [Fact]
    public void TheLocationIsSentOnlyWhileItsServiceRunsAndTheUserOnlyAfterASignIn()
    {
        // An empty list as the sign-in answer leaves the restarted game without a user, hence the
        // null userId below.
        Server.Answers("/v1/sign-in", new Answer(200, "[]"));
        Restart();
        // The device is present but not started yet, and until Start is called the location has to
        // stay null.
        var location = Phone.World.Devices.Add<ILocationService>(new FixedLocation(new Vector2(47.6f, -122.3f)));
        Assert.Contains("\"userId\":null", JsonConvert.SerializeObject(new IsWimoEvent(true)));
        Assert.Contains("\"location\":null", JsonConvert.SerializeObject(new IsWimoEvent(true)));
        location.Start();
        WimoEventCache.AddEventToEventCache(new IsWimoEvent(true));
        // The event is read back from the cache, so this also shows that the location survives the
        // trip to disk. The text lacks its first quote because a raw string cannot start with one.
        Assert.Contains(
            """location":{"latitude":47.6,"longitude":-122.3}""",
            JsonConvert.SerializeObject(WimoEventCache.ReadEventCacheFromDisk())
        );
    }

    /// <summary>
    /// A null path means the backend as a whole is switched off or unreachable; otherwise just the
    /// named request fails, once before the event is posted and once at the post itself. Redirects
    /// and 401 count as failures that keep the event. A 400 is absent here because it drops the
    /// event, as another test shows.
    /// </summary>
    [Theory]
    [InlineData("off", null)]
    [InlineData("closed", null)]
    [InlineData("500", "/v1/info")]
    [InlineData("500", Single)]
    [InlineData("drop", "/v1/info")]
    [InlineData("drop", Single)]
    [InlineData("silence", "/v1/info")]
    [InlineData("silence", Single)]
    [InlineData("401", Single)]
    [InlineData("302", Single)]
    public void NoEventIsLostToAFailingServer(string failure, string? path)
    {
        if (path is null)
            Restart(failure == "off" ? BackendChoice.Off : BackendChoice.At(new Uri($"http://{ClosedPort()}")));
        else
            Server.Answers(
                path,
                failure switch
                {
                    "drop" => Answer.Drop,
                    "silence" => Answer.Silence,
                    _ => new Answer(int.Parse(failure)),
                }
            );
        // Without this, a silent server would be given the normal patience of 15 seconds before
        // the event counts as failed.
        if (failure == "silence")
            Network.Patience = TimeSpan.FromMilliseconds(200);
        Send(3);
        RunAheadUntil(() => WimoEventCache.GetNumEventsInCache() == 3);

        // Clears the scripted failure, and the restart without an argument returns to the rig's
        // server from a backend that was off or closed. The names are sorted before comparing, so
        // the order in which failures reached the cache does not matter.
        Server.Script = _ => null;
        Restart();
        Resume();
        Assert.Equal(["0", "1", "2"], NamesIn(Assert.Single(Server.To(Batch))).Order());
    }

    [Theory]
    [InlineData("/v1/info")]
    [InlineData(Single)]
    public void FramesGoOnWhileTheServerIsSilentAndQuittingCachesWhatIsLeft(string path)
    {
        Server.Answers(path, Answer.Silence);
        Send(3);
        // The frames below prove something only if a request is already waiting for its answer.
        RunAheadUntil(() => Server.To(path).Count > 0);

        // A frame that waited for the answer would wait out the patience, and the event would be cached by then.
        for (var frame = 0; frame < 120; frame++)
            Phone.World.Step(1 / 60f);
        // Pins the number the loop depends on: 120 steps of 1/60 second make 2 seconds of game
        // time, far less than the patience.
        Assert.Equal(TimeSpan.FromSeconds(15), Network.Patience);
        Assert.False(File.Exists(CacheFile));

        // Quitting must save the event whose request is still open as well as those queued behind
        // it, in their order.
        Restart();
        Assert.Equal(["0", "1", "2"], Cached());
    }

    /// <summary>
    /// A flush takes the oldest 125 events. Of 300, a 500 and a dropped connection leave 300, a 200
    /// leaves 300 - 125 = 175, and a 400 leaves 175 - 125 = 50, since a refusal settles a batch
    /// just as success does.
    /// </summary>
    [Fact]
    public void AFlushPostsOneBatchWhichStaysOnDiskUntilItIsSettled()
    {
        WimoEventCache.AddEventToEventCache([.. Enumerable.Range(0, 300).Select(i => new CustomEvent($"{i}"))]);
        foreach (
            var (answer, left) in new[]
            {
                (new Answer(500), 300),
                (Answer.Drop, 300),
                (new Answer(200), 175),
                (new Answer(400), 50),
            }
        )
        {
            Server.Answers(Batch, answer);
            Resume();
            Assert.Equal(125, NamesIn(Server.To(Batch)[^1]).Count);
            // The survivors are the newest: with 175 left the names run from "125" to "299".
            Assert.Equal(Enumerable.Range(300 - left, left).Select(i => $"{i}"), Cached());
        }

        // Resume is not used here because the state of interest is the one while the request is
        // open. Earlier batches held 125 names, so a count of 50 can be met only by the new post,
        // and its events must still be on disk at that moment.
        Server.Answers(Batch, Answer.Silence);
        Phone.World.SetPaused(false);
        RunAheadUntil(() => NamesIn(Server.To(Batch)[^1]).Count == 50);
        Assert.Equal(50, Cached().Count);
    }

    [Fact]
    public void AKillWhileABatchIsOnItsWayLosesNoEvent()
    {
        WimoEventCache.AddEventToEventCache([new CustomEvent("0"), new CustomEvent("1")]);
        Run();
        Server.Answers(Batch, Answer.Silence);
        Phone.World.SetPaused(false);
        RunAheadUntil(() => Server.To(Batch).Count > 0);

        // A kill in the middle of the next write would leave this beside the file.
        SafeFile.Write(CacheFile + ".tmp", """{"$type":"EventList","$values":[{"$ty""");
        // Unlike a restart, this gives the game no chance to save, so what comes back is what the
        // cache file already held; the half-written neighbour must not disturb it.
        Kill();
        Server.Script = _ => null;
        WimoEventManager.SendCustomEvent("2");
        Resume();
        Resume();
        // Batch 0 is the delivery cut off by the kill and batch 1 repeats its events. The server
        // may thus see a batch twice, which is the price of losing none.
        Assert.Equal(["0", "1"], NamesIn(Server.To(Batch)[1]));
        Assert.Equal("2", (string?)JsonNode.Parse(Assert.Single(Server.To(Single)).Body)!["custom"]!["customData"]);
        Assert.False(File.Exists(CacheFile));
    }

    [Fact]
    public void AnEventSentDuringAFlushLeavesWhenItEndsAndARefusedOneIsDropped()
    {
        Server.Answers(Single, new Answer(400));
        WimoEventCache.AddEventToEventCache(new CustomEvent("old"));
        // Starts the flush without running a frame, so the event sent next falls into the time
        // when the batch is still on its way.
        Phone.World.SetPaused(false);
        Send(1);
        Run();
        // One post and an empty cache together show that the 400 ended the event: it was neither
        // retried nor stored.
        Assert.Single(Server.To(Single));
        Assert.Empty(Cached());
    }

    /// <summary>
    /// Earlier events can hide in three places when the request is made: the cache file, the
    /// set-aside ".damaged" copy, and the queue of failing posts in memory. All of them have to go.
    /// </summary>
    [Fact]
    public void NoEarlierEventReachesTheServerAfterARequestToForget()
    {
        Server.Answers(Single, new Answer(500));
        SafeFile.Write(CacheFile + ".damaged", "older notes");
        WimoEventCache.AddEventToEventCache(new CustomEvent("cached"));
        Send(3);
        RunAheadUntil(() => Server.To(Single).Count > 0);
        Services().Get<PlayTrackerAndroidService>().ForgetData("a@b.c");
        RunAheadUntil(() => Server.To("/v1/forget").Count > 0);
        // Counted once the forget request has arrived, since posts made before that are
        // legitimate. Resuming both before and after a restart then gives memory and disk each a
        // chance to send something.
        var sentBefore = Server.To(Single).Count;

        Resume();
        Restart();
        Resume();
        Assert.Equal((sentBefore, 0), (Server.To(Single).Count, Server.To(Batch).Count));
        Assert.Empty(Directory.GetFiles(Constants.EVENT_CACHE_PATH));
    }

    [Fact]
    public void ACacheFileThatCannotBeWrittenKeepsItsEventsInMemoryUntilItCanBe()
    {
        // A directory at the temporary path makes the write fail, as the file that is to be moved
        // into place cannot be created there.
        Directory.CreateDirectory(CacheFile + ".tmp");
        WimoEventCache.AddEventToEventCache(new CustomEvent("0"));
        WimoEventCache.AddEventToEventCache(new CustomEvent("1"));
        WimoEventCache.Settle();
        Assert.Contains(
            Logged,
            line => line.Contains("[WimoEventCache] [WriteEventCacheToDisk] Failed to write to disk.")
        );
        Assert.False(File.Exists(CacheFile));

        Directory.Delete(CacheFile + ".tmp");
        // The next added event triggers a new write, which must carry all three events and not
        // just the latest.
        WimoEventCache.AddEventToEventCache(new CustomEvent("2"));
        Assert.Equal(["0", "1", "2"], Cached());
    }

    /// <summary>
    /// The cases are an empty file, one cut off in the middle, a null entry, a framework type, and
    /// a type that is no event. One bad entry condemns the whole file: its text moves unchanged to
    /// ".damaged" and the new event starts a fresh cache.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"$type":"EventList","$values":[{"$type":"CustomEv""")]
    [InlineData("""{"$type":"EventList","$values":[null]}""")]
    [InlineData("""{"$type":"EventList","$values":[{"$type":"System.IO.FileInfo, System.Private.CoreLib"}]}""")]
    [InlineData("""{"$type":"EventList","$values":[{"$type":"Attributes"}]}""")]
    public void AnUnreadableCacheIsSetAside(string text)
    {
        SafeFile.Write(CacheFile, text);
        WimoEventCache.AddEventToEventCache(new CustomEvent("new"));
        Assert.Equal(["new"], Cached());
        Assert.Equal(text, File.ReadAllText(CacheFile + ".damaged"));
    }

    /// <summary>
    /// An end without a start reports "0". The second start four seconds later is ignored, so the
    /// end after two skips of 4 seconds reports 8000 milliseconds from the first start. Ending the
    /// round frees the way for the start with three players.
    /// </summary>
    [Fact]
    public void ARoundStartsOnceAndKeepsItsFirstStartTime()
    {
        WimoEventManager.SendRoundEndEvent(-1);
        for (var twice = 0; twice < 2; twice++)
        {
            WimoEventManager.SendRoundStart(2);
            WimoEventManager.StartTrackingRoundDuration();
            Phone.World.Clock.Skip(TimeSpan.FromSeconds(4));
        }
        WimoEventManager.SendRoundEndEvent(-1);
        WimoEventManager.SendRoundStart(3);
        Run();
        Assert.Equal(
            ["""{"roundLength":"0"}""", """{"numPlayers":2}""", """{"roundLength":"8000"}""", """{"numPlayers":3}"""],
            Payloads()
        );
    }

    [Fact]
    public void ActivityIsCountedByPlayerAndLevelAndADestroyedTrackerEndsItsSession()
    {
        // One tracker survives: the second is destroyed when frames run, and would otherwise count
        // the same seconds again.
        var tracker = Spawn(new LMVTracker());
        var second = Spawn(new LMVTracker());
        tracker.UpdateOrAddLMVSession("A", "a", LMVTrackingType.Moderate);
        tracker.UpdateOrAddLMVSession("B", "b", LMVTrackingType.Light);
        Run(5.1f);
        // Sessions are found by player, so the different profile is ignored and "a" stays. A gets
        // 5 moderate and 3 vigorous seconds; B's 3 seconds at None count nowhere. Time is reported
        // in whole seconds, so 5.1 becomes 5000.
        tracker.UpdateOrAddLMVSession("A", "other", LMVTrackingType.Vigorous);
        tracker.UpdateOrAddLMVSession("B", "b", LMVTrackingType.None);
        Run(3);
        Assert.True(second.IsDestroyed);
        tracker.Object.DestroyNow();

        Spawn(new LMVTracker());
        LMVTracker.Instance!.UpdateOrAddLMVSession("A", "a", LMVTrackingType.Light);
        var button = Spawn(new Button());
        button.Object.Add<StopLMVTrackingOnButtonClick>();
        Run(1.1f);
        // The second click finds no session to end, so the expected list has one event for it and
        // not two.
        button.Clicked.Dispatch();
        button.Clicked.Dispatch();
        Run();
        Assert.Equal(
            [
                """{"lmvs":[{"player":"A","profile":"a","light":"0","moderate":"5000","vigorous":"3000"},"""
                    + """{"player":"B","profile":"b","light":"5000","moderate":"0","vigorous":"0"}]}""",
                """{"lmvs":[{"player":"A","profile":"a","light":"1000","moderate":"0","vigorous":"0"}]}""",
            ],
            Payloads()
        );
    }

    /// <summary>
    /// Round tracking ends when the last panel is entered, but the activity hook has OnEnter set to
    /// false and waits for the exit. That is why the first check expects the two round events
    /// alone.
    /// </summary>
    [Fact]
    public void HooksOnAPanelTimeTheRoundAndStopTheTrackingAtItsEntryOrExit()
    {
        var (first, last) = (Spawn(new Panel()), Spawn(new Panel()));
        first.Object.Add(new StartTrackingRoundDurationOnWimoCanvasGroupEnter { numberOfPlayers = 3 });
        last.Object.Add<StopTrackingRoundDurationOnWimoCanvasGroupEnter>();
        last.Object.Add(new StopLMVTrackingOnWimoCanvasGroup { OnEnter = false });
        Spawn(new LMVTracker()).UpdateOrAddLMVSession("A", "a", LMVTrackingType.Light);

        first.CanvasGroupIsActive();
        Phone.World.Clock.Skip(TimeSpan.FromSeconds(4));
        last.CanvasGroupIsActive();
        Run();
        Assert.Equal(["""{"numPlayers":3}""", """{"roundLength":"4000"}"""], Payloads());
        last.CanvasGroupIsNotActive();
        Run();
        Assert.Contains("lmvs", Payloads().Last());
    }

    [Fact]
    public void TheWeatherIsReportedOnceAnHourAndBadAnswersDoNotCount()
    {
        const string Path = "/data/2.5/weather";
        // German formatting gives "71,6" and "3,0" in the events, rounded to one decimal, while
        // the address must keep its point in "lat=47.6".
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // A zero position must cause no request; the count and the first recorded target below
        // would both reveal one.
        WeatherService.TrackWeather(Vector2.Zero);
        string[] useless =
        [
            "",
            "<html>",
            "[]",
            """{"weather":[],"main":{},"wind":{}}""",
            """{"weather":[{}],"main":{}}""",
        ];
        foreach (var body in useless)
            Ask(minutesLater: 0, body);
        Assert.Empty(Payloads());

        const string Fine = """{"weather":[{"description":"sun"}],"main":{"temp":71.56},"wind":{"speed":3}}""";
        // The first good answer starts the hour. After 30 minutes nothing is asked, and after 31
        // more, at 61, the second request goes out. With the five useless answers, which start no
        // hour, that makes 7 requests.
        foreach (var minutesLater in new[] { 0, 30, 31 })
            Ask(minutesLater, Fine);
        Assert.Equal(useless.Length + 2, Server.To(Path).Count);
        Assert.StartsWith(Path + "?lat=47.6&lon=-122.3&units=imperial&appid=", Server.To(Path)[0].Target);
        Assert.Equal(Enumerable.Repeat("""{"description":"sun","temp":"71,6","windSpeed":"3,0"}""", 2), Payloads());

        void Ask(int minutesLater, string answer)
        {
            Server.Answers(Path, new Answer(200, answer));
            Phone.World.Clock.Skip(TimeSpan.FromMinutes(minutesLater));
            WeatherService.TrackWeather(new Vector2(47.6f, -122.3f));
            Run();
        }
    }

    /// <summary>
    /// The failed startup report is still alone at 59 seconds and repeated by 61.25, once the
    /// server answers. The focus report then carries about 61,250 milliseconds of active time.
    /// After the restart the start count is 2, and the time is the half second that ran since the
    /// focus report, so both values outlive the process.
    /// </summary>
    [Fact]
    public void TheBeaconRetriesEachMinuteAndCountsStartsAndActiveTime()
    {
        Server.Answers("/p", new Answer(503));
        Spawn(new BeaconPBFAnalytics());
        Run(59);
        Assert.Single(Server.To("/p"));
        Server.Script = _ => null;
        Run(2.25f);
        Phone.World.SetFocused(false);
        Phone.World.SetFocused(true);
        Run();
        Restart();
        Spawn(new BeaconPBFAnalytics());
        Run();

        Assert.Collection(
            Server.To("/p").Select(request => request.Target),
            url =>
                Assert.Equal(
                    "/p?c1=2&c2=0&ns_site=wimo&ns_ap_cs=1&ns_ap_dft=0&application_id=wimo-driftmoor&name=startup&c8=wimo_mobile",
                    url
                ),
            url => Assert.Matches("cs=1&ns_ap_dft=0&.*name=startup", url),
            url => Assert.Matches(@"cs=1&ns_ap_dft=612\d\d&.*name=focus", url),
            url => Assert.Matches("cs=2&ns_ap_dft=(499|500)&.*name=startup", url)
        );
    }

    /// <summary>
    /// Plays the whole game on its own backend instead of the rig's server, and reads the events
    /// from the file which that backend keeps in the phone's data folder.
    /// </summary>
    [Fact]
    public void ThePlayedGameReportsToTheLocalBackend()
    {
        using var game = Driver.Start().PlayUntil("menu-Intro");
        game.Wait(3);
        var stored = File.ReadAllText(Path.Combine(game.Phone.Storage.DataFolder, "backend", "events.jsonl"));
        Assert.Contains("\"screenName\":\"Intro\"", stored);
        Assert.Contains("few clouds", stored);
        Assert.Equal("Captain's Green", game.Model<WimoDeviceSession>().NearestPlayground.name);
    }

    /// <summary>A loopback address at which nothing listens, so that every connection is refused.</summary>
    private static string ClosedPort()
    {
        // Port 0 lets the system pick a free port. The address has to be read before Stop, because
        // afterwards the listener no longer reports the port it was given.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var address = probe.LocalEndpoint.ToString()!;
        probe.Stop();
        return address;
    }

    private static void Send(int count)
    {
        for (var i = 0; i < count; i++)
            WimoEventManager.SendCustomEvent($"{i}");
    }

    /// <summary>
    /// Reads the file rather than the memory of the cache. The cast makes it fit for caches that
    /// hold custom events and nothing else.
    /// </summary>
    private static List<string?> Cached() =>
        [.. WimoEventCache.ReadEventCacheFromDisk().Select(item => ((CustomEvent)item).custom.customData)];

    private static List<string?> NamesIn(Received batch) =>
        [.. JsonNode.Parse(batch.Body)!["events"]!.AsArray().Select(item => (string?)item!["custom"]!["customData"])];

    /// <summary>
    /// Takes the first property of each body, which is the part specific to the kind; it depends on
    /// "attributes" being written after it.
    /// </summary>
    private IEnumerable<string> Payloads() =>
        Server.To(Single).Select(post => JsonNode.Parse(post.Body)![0]!.ToJsonString());

    /// <summary>
    /// Leaving the pause starts a flush, and the run gives it time to finish. Tests that look at a
    /// flush in progress unpause the world themselves.
    /// </summary>
    private void Resume()
    {
        Phone.World.SetPaused(false);
        Run();
    }

    private sealed class Panel : WimoCanvasGroup
    {
        public override string currentState => "Any";
    }
}
