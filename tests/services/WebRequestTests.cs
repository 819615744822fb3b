/*
 * Checks the game's dealings with its backend, from tokens, timeouts and logging to the queue of
 * unsent requests and push messages. A typical test scripts the server's answer for a path, sends
 * a request, calls Run so that the callback arrives, and compares the callbacks with what the
 * server received. State that must outlive the game is read back from files, in places after
 * Restart. The timeout test drives HttpNetwork directly with HeldClock, a clock moved by hand.
 */
using System.Globalization;

namespace Wimo.Tests;

public sealed class WebRequestTests : ServicesRig
{
    private const string FindClosest = "/v3/find-closest";

    private static string QueueFile => Path.Combine(App.PersistentDataPath, "requests.txt");

    [Fact]
    public void ATokenServesForFiftyMinutesAndARefusalEarnsOneRetryWithAFreshOne()
    {
        var statuses = new List<int>();
        // The skips add up, so the posts go out at 0, 10 and 50 minutes: the second reuses token-2
        // and the third already carries token-3.
        foreach (var minutesLater in new[] { 0, 10, 40 })
            Post(minutesLater, withToken: true);
        // The refused post reaches the server twice, with token-3 and then token-4, but calls back
        // once. Without a token nothing is retried, so five callbacks stand against six requests.
        Server.Answers("/post", new Answer(401));
        Post(0, withToken: true);
        Post(0, withToken: false);

        Assert.Equal([200, 200, 200, 401, 401], statuses);
        Assert.Equal(
            ["Bearer token-2", "Bearer token-2", "Bearer token-3", "Bearer token-3", "Bearer token-4", null],
            Server.To("/post").Select(request => request.Authorization)
        );

        void Post(int minutesLater, bool withToken)
        {
            Phone.World.Clock.Skip(TimeSpan.FromMinutes(minutesLater));
            WebRequest.PostRequest(Server.Url + "/post", "{}", (status, _, _) => statuses.Add(status), withToken);
            Run();
        }
    }

    [Fact]
    public void EveryRequestCallsBackWithZeroWhenNoUsableAnswerCame()
    {
        // A 404 is still an answer and keeps its status and text. The dropped, cut-off and 9 MiB
        // answers and the two unusable addresses all come back as status 0 with empty text.
        Server.Answers("/missing", new Answer(404, "gone"));
        Server.Answers("/dropped", Answer.Drop);
        Server.Answers("/cut", new Answer(200, "half of this") { IsCutOff = true });
        Server.Answers("/huge", new Answer(200, new byte[9 << 20]));
        var answers = new List<(int, string)>();
        foreach (
            var url in new[] { "/missing", "/dropped", "/cut", "/huge" }
                .Select(path => Server.Url + path)
                .Concat(["no address", "file:///etc/passwd"])
        )
        {
            WebRequest.GetRequest(url, (status, text) => answers.Add((status, text)));
            Run();
        }
        Assert.Equal([(404, "gone"), .. Enumerable.Repeat((0, ""), 5)], answers);
    }

    [Fact]
    public async Task ARequestThatIsNeverAnsweredIsGivenUpAfterFifteenSeconds()
    {
        Server.Answers("/silent", Answer.Silence);
        var clock = new HeldClock();
        using var network = new HttpNetwork(() => true, clock);
        var reply = network.SendAsync(new HttpCall("GET", Server.Url + "/silent"));
        // The request must be under way before time moves. This wait and the delay below run on
        // real time; the delay gives a timeout that came too early the chance to show.
        Assert.True(SpinWait.SpinUntil(() => Server.To("/silent").Count > 0, TimeSpan.FromSeconds(30)));

        clock.Advance(TimeSpan.FromSeconds(14.9));
        await Task.Delay(300);
        Assert.False(reply.IsCompleted);
        clock.Advance(TimeSpan.FromSeconds(0.1));
        var given = await reply.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal((0, "The request timed out or was cancelled."), (given.Status, given.Error));
    }

    [Fact]
    public void TheLogShowsNoKeysTokensOrAddresses()
    {
        // Each secret takes another route: a query, an answer, a posted request's query and its
        // authorization, with mail addresses in both bodies. The harmless lat must stay readable
        // in the log.
        Server.Answers("/a", new Answer(200, """{"idToken":"secret3","note":"for mum@example.org"}"""));
        WebRequest.GetRequest(Server.Url + "/a?lat=1&appid=secret1&key=secret2", (_, _) => { });
        Services()
            .Get<NetworkService>()
            .SendHttpRequestAsync(
                Server.Url + "/a?key=secret4",
                "POST",
                """{"email":"mum@example.org"}""",
                "Bearer secret5",
                null
            );
        Run();
        Assert.Contains(Logged, line => line.Contains("/a?lat=1&appid=***&key=***"));
        Assert.DoesNotContain(Logged, line => line.Contains("secret") || line.Contains("mum"));
    }

    /// <summary>
    /// A status of -1 makes the server drop the connection. On an error status the two ways of
    /// sending differ: the asynchronous one hands 500 to the callback and queues nothing, while the
    /// blocking one queues on 404 and stays silent. A lowercase "post" is sent without its body and
    /// is not queued.
    /// </summary>
    [Theory]
    [InlineData(false, "POST", "{}", -1, false, true)]
    [InlineData(false, "PUT", "{}", -1, false, true)]
    [InlineData(false, "post", "{}", -1, false, false)]
    [InlineData(false, "POST", "", -1, false, false)]
    [InlineData(false, "GET", null, -1, false, false)]
    [InlineData(false, "POST", "{}", 500, true, false)]
    [InlineData(true, "POST", "{}", 201, true, false)]
    [InlineData(true, "POST", "{}", 404, false, true)]
    [InlineData(true, "POST", "{}", -1, false, true)]
    public void OnlyFailedRequestsWithABodyAreQueued(
        bool blocking,
        string method,
        string? body,
        int status,
        bool heard,
        bool queued
    )
    {
        Server.Answers("/a", status < 0 ? Answer.Drop : new Answer(status));
        var service = Services().Get<NetworkService>();
        var answered = false;
        Action<string, string, string?, string?, Action<int, string>> send = blocking
            ? service.SendHttpRequest
            : service.SendHttpRequestAsync;
        send(Server.Url + "/a", method, body, null, (_, _) => answered = true);
        Run();
        Assert.Equal((heard, queued), (answered, File.Exists(QueueFile)));
        Assert.Equal(method is "POST" or "PUT" ? body : "", Server.To("/a")[0].Body);
    }

    [Fact]
    public void AReplayDropsWhatIsTooOldAndStopsAtAFailureWhichGoesToTheBack()
    {
        var service = Services().Get<NetworkService>();
        foreach (var path in new[] { "/expired", "/refused", "/dropped", "/waiting" })
            service.StoreOfflineRequestQueue(Server.Url + path, "POST", "{}", "Bearer secret");
        // Storing may still be writing, and the file is read next and loaded again after the
        // restart.
        Phone.World.AwaitTracked(TimeSpan.FromSeconds(30));
        Assert.DoesNotContain("secret", File.ReadAllText(QueueFile));
        Server.Answers("/refused", new Answer(500));
        Server.Answers("/dropped", Answer.Drop);

        Restart();
        service = Services().Get<NetworkService>();
        var records = service.WimoOfflineRequestQueue.Requests;
        // Seven days is the last age still sent: the first record is one second over and is
        // dropped, the second is exactly at the limit and goes out.
        records[0].StartDate = Time.UtcNow - TimeSpan.FromDays(7) - TimeSpan.FromSeconds(1);
        records[1].StartDate = Time.UtcNow - TimeSpan.FromDays(7);
        service.SendFailedPostRequests();
        // The expired record leaves the file before any answer has come; the others stay until
        // theirs does.
        Assert.Equal(["/refused", "/dropped", "/waiting"], Stored());
        Run();

        // A 500 counts as an answer and takes /refused off the queue. The dropped connection ends
        // the replay, so /waiting is not tried and /dropped moves behind it.
        Assert.Equal(["/waiting", "/dropped"], Stored());
        Assert.Empty(Server.To("/expired"));
        Assert.Equal("Bearer secret", Assert.Single(Server.To("/refused")).Authorization);

        Server.Script = _ => null;
        // The second call comes before the first replay has been run to its end and must not send
        // anything twice, as the single /waiting request shows.
        service.SendFailedPostRequests();
        service.SendFailedPostRequests();
        Run();
        Assert.Empty(Stored());
        Assert.Single(Server.To("/waiting"));
        Assert.Equal("Bearer secret", Server.To("/dropped")[^1].Authorization);

        // A new JSONDataService reads the file, so this shows what was saved and not what the
        // service holds in memory.
        IEnumerable<string> Stored() =>
            new JSONDataService().LoadOfflineRequestQueue().Requests.Select(record => record.URL[Server.Url.Length..]);
    }

    [Fact]
    public void OnlyASoundAnswerToASearchForOneChangesTheNearestPlayground()
    {
        // German writes a decimal comma, which would spoil the coordinates in the address if they
        // followed the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var service = Services().Get<MapBackendService>();
        var session = service.WimoDeviceSession;
        session.Location = new Vector2(48.85f, 2.5f);
        var counts = new List<int>();
        // None of these bodies reaches the callback, not even the well-formed empty list: counts
        // ends with just the two later searches.
        foreach (
            var body in new[]
            {
                "",
                "null",
                "{",
                "[1]",
                """{"playgrounds":[]}""",
                """{"playgrounds":null}""",
                """{"playgrounds":[null]}""",
            }
        )
            Search(null, 1, body);

        const string Two = """{"playgrounds":[{"id":"a","more":1},{"id":"b"}]}""";
        Search(WimoMapPosBounds.At(52.123456, 13.4049999), 15, Two);
        Assert.Null(session.NearestPlayground.id);
        Search(null, 1, Two);
        Assert.Equal("a", session.NearestPlayground.id);
        Assert.Equal([2, 2], counts);
        // Coordinates are rounded to five decimals, so 52.123456 becomes 52.12346 and 13.4049999
        // becomes 13.405. Without bounds the session's Location is used.
        Assert.Equal(
            [
                FindClosest + "?limit=15&latitude=52.12346&longitude=13.405",
                FindClosest + "?limit=1&latitude=48.85&longitude=2.5&isWimo=True",
            ],
            Server.To(FindClosest)[^2..].Select(request => request.Target)
        );

        void Search(WimoMapPosBounds? bounds, int limit, string answer)
        {
            Server.Answers(FindClosest, new Answer(200, answer));
            service.GetNearestWimoPlayground(bounds, limit, (_, list) => counts.Add(list.playgrounds.Count));
            Run();
        }
    }

    [Fact]
    public void TheDeviceIsTheSameUserAfterARestartAndItsTokenIsSealed()
    {
        Restart(BackendChoice.Local);
        var user = WimoCloudManager.GetCloudUserID();
        Restart(BackendChoice.Local);
        Assert.Equal(user, WimoCloudManager.GetCloudUserID());
        Assert.DoesNotContain(user!, File.ReadAllText(Path.Combine(App.PersistentDataPath, "cloud-user.txt")));

        Restart(BackendChoice.Off);
        Assert.False(WimoCloudManager.HasCloudInitialized());
    }

    [Fact]
    public void PushMessagesStoreTheirTokenAndOpenOnlyWebLinks()
    {
        using var game = Driver.Start();
        game.WaitFor("menu-Start");
        game.Model<CloudTokenReceivedSignal>().Dispatch("push-token");
        // Only the last message has both the key "url" and a web address, so one link opens.
        foreach (
            var (key, value) in new[]
            {
                ("other", "https://a.example/"),
                ("url", "file:///bin/sh"),
                ("url", "https://b.example/"),
            }
        )
            game.Model<CloudDataReceivedSignal>().Dispatch(new() { [key] = value });
        Assert.Equal("push-token", new JSONDataService().LoadDeviceModel().Id);
        Assert.Equal([new Uri("https://b.example/")], game.Phone.OpenedLinks);
    }

    /// <summary>Time that moves only when it is told to, for the timers made from it.</summary>
    private sealed class HeldClock : TimeProvider
    {
        /// <summary>
        /// This list is also the lock that guards now and each timer's Due.
        /// </summary>
        private readonly List<Timer> timers = [];
        private TimeSpan now;

        /// <summary>
        /// Only timers obey this clock: GetUtcNow and GetTimestamp are not overridden and still
        /// give real time.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new Timer(this, () => callback(state));
            timer.Change(dueTime, period);
            return timer;
        }

        public void Advance(TimeSpan time)
        {
            List<Timer> due;
            // Due timers leave the list before they fire, so one that is set again from its own
            // callback stays armed. Firing outside the lock lets other threads change timers
            // meanwhile.
            lock (timers)
            {
                now += time;
                due = timers.FindAll(timer => timer.Due <= now);
                timers.RemoveAll(due.Contains);
            }
            due.ForEach(timer => timer.Fire());
        }

        private sealed class Timer(HeldClock clock, Action fire) : ITimer
        {
            public TimeSpan Due { get; private set; }

            public void Fire() => fire();

            /// <summary>
            /// Removing the timer first keeps it on the list at most once. The period is ignored,
            /// so each call arms one firing. A due time of zero waits for the next Advance, and an
            /// infinite one leaves the timer off the list.
            /// </summary>
            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                lock (clock.timers)
                {
                    clock.timers.Remove(this);
                    if (dueTime == Timeout.InfiniteTimeSpan)
                        return true;
                    Due = clock.now + dueTime;
                    clock.timers.Add(this);
                }
                return true;
            }

            public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }
}
