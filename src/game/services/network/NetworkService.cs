/*
 * Sends HTTP calls either as a routine or blocking, and replays stored failures as routines.
 * Failed calls that carry a body go through ProcessFailedRequest into the saved queue. A replay is
 * a chain: ResendNextFailedPostRequests starts one record, whose answer removes it, saves the
 * queue and calls the method again for the next. The set of records under way lives only in
 * memory, so removals go through Take to keep it in step with the queue.
 */
namespace WimoFramework.WimoGame;

/// <summary>Sends JSON requests, and keeps the posts that fail in a queue on disk for a later replay.</summary>
public sealed class NetworkService
{
    public const string REQUEST_HEADER_CONTENT_TYPE_KEY = "Content-Type";
    public const string REQUEST_HEADER_CONTENT_TYPE_VALUE = "application/json";
    public const string REQUEST_HEADER_AUTHORIZATION = "Authorization";
    public const int DAYS_TO_KEEP_OFFLINE_REQUEST = 7;

    /// <summary>Queued records that are on their way, which a second replay must not send again.</summary>
    private readonly HashSet<WimoOfflineRequest> resending = [];

    [Inject]
    public WimoOfflineRequestQueue WimoOfflineRequestQueue { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;

    private static IKeyStore Keys => Device.Get<IKeyStore>();

    /// <param name="completeHandler">Gets the status and text of any answer; not called when none came.</param>
    public void SendHttpRequestAsync(
        string url,
        string method,
        string? bodyJson,
        string? authorization,
        Action<int, string>? completeHandler
    ) =>
        Routine.Start(
            ProcessRequestAsync(
                Call(url, method, bodyJson, authorization),
                completeHandler,
                () => ProcessFailedRequest(url, method, bodyJson, authorization)
            )
        );

    /// <summary>Blocks until the request is over. An error status counts as a failure, and reaches no handler.</summary>
    public void SendHttpRequest(
        string url,
        string method,
        string? bodyJson,
        string? authorization,
        Action<int, string>? completeHandler
    )
    {
        Log.Info($"Request: {LogMask.Apply(url)} sent with body: {LogMask.Apply(bodyJson)}");
        var reply = Http.Send(Call(url, method, bodyJson, authorization)).Result;
        if (reply.IsTransportError || reply.Status >= 400)
        {
            // An error status may come without error text, so its name stands in: 404 logs as
            // NotFound.
            var failure = reply.Error ?? WebRequest.StatusName(reply.Status);
            Log.Warning($"Request: {LogMask.Apply(url)} returned with exception: {LogMask.Apply(failure)}");
            ProcessFailedRequest(url, method, bodyJson, authorization);
            return;
        }
        Log.Info($"Request: {LogMask.Apply(url)} returned with response: {LogMask.Apply(reply.Text)}");
        completeHandler?.Invoke(reply.Status, reply.Text);
    }

    public void ProcessFailedRequest(string url, string method, string? bodyJson, string? authorization)
    {
        if (CarriesBody(method, bodyJson))
            StoreOfflineRequestQueue(url, method, bodyJson!, authorization);
    }

    public void StoreOfflineRequestQueue(string url, string method, string bodyJson, string? authorization)
    {
        var stored = string.IsNullOrEmpty(authorization) ? null : Keys.Seal(authorization);
        // The constructor stamps the current time, so a request put back after a failed resend
        // joins the end with a new seven days.
        WimoOfflineRequestQueue.Requests.Add(new WimoOfflineRequest(url, method, bodyJson, stored));
        DataService.Save<WimoOfflineRequestQueue>();
    }

    /// <summary>Resends the queue, oldest first, until it is empty or a request fails on the way.</summary>
    public void SendFailedPostRequests() => ResendNextFailedPostRequests(0, "");

    /// <summary>One step of the replay. A record stays on disk until its resend is over.</summary>
    public void ResendNextFailedPostRequests(int statusCode, string response)
    {
        while (WimoOfflineRequestQueue.Requests.Find(record => !resending.Contains(record)) is { } record)
        {
            /// <summary>
            /// Exactly seven days still counts as in time. ToUniversalTime leaves a UTC date as it
            /// is and converts a local one, so both sides use the same clock.
            /// </summary>
            if (Time.UtcNow - record.StartDate.ToUniversalTime() <= TimeSpan.FromDays(DAYS_TO_KEEP_OFFLINE_REQUEST))
            {
                Resend(record);
                // Answered takes up the search again, so a chain has one request under way at a
                // time.
                return;
            }
            Take(record);
            DataService.Save<WimoOfflineRequestQueue>();
        }
    }

    /// <summary>
    /// The "or" belongs to the pattern, so the body test applies to POST and PUT alike. A GET, or a
    /// POST with an empty body, is not queued when it fails.
    /// </summary>
    private static bool CarriesBody(string method, string? body) =>
        method is "POST" or "PUT" && !string.IsNullOrEmpty(body);

    private static HttpCall Call(string url, string method, string? body, string? authorization) =>
        new(method, url)
        {
            ContentType = REQUEST_HEADER_CONTENT_TYPE_VALUE,
            Body = CarriesBody(method, body) ? body : null,
            Authorization = authorization,
        };

    private static IEnumerator ProcessRequestAsync(HttpCall call, Action<int, string>? answered, Action failed)
    {
        var subject = $"Async request: {LogMask.Apply(call.Url)}";
        Log.Info($"{subject} sent with body: {LogMask.Apply(call.Body)}");
        var request = Http.Send(call);
        yield return request;
        var reply = request.Result;
        // Only a missing answer fails here. A 500 goes to the handler, while SendHttpRequest
        // treats it as a failure.
        if (reply.IsTransportError)
        {
            Log.Warning($"{subject} returned with error: {LogMask.Apply(reply.Error)}");
            failed();
            yield break;
        }
        Log.Info($"{subject} returned with response: {LogMask.Apply(reply.Text)}");
        answered?.Invoke(reply.Status, reply.Text);
    }

    private void Resend(WimoOfflineRequest record)
    {
        // Marked before the routine starts, since a second replay could otherwise pick the same
        // record.
        resending.Add(record);
        // Failed needs the opened value too, because storing the request seals it again; the
        // sealed text would end up sealed twice.
        var authorization = record.Authorization is { } stored ? Keys.Open(stored) : null;
        Routine.Start(
            ProcessRequestAsync(Call(record.URL, record.Method, record.RequestJson, authorization), Answered, Failed)
        );

        void Answered(int status, string text)
        {
            Take(record);
            DataService.Save<WimoOfflineRequestQueue>();
            ResendNextFailedPostRequests(status, text);
        }

        void Failed()
        {
            // The old record goes first because a new one replaces it, and the save on storing
            // covers both changes. No next resend starts here: without a network each failure
            // would add a record at the end, and the chain would not finish.
            Take(record);
            ProcessFailedRequest(record.URL, record.Method, record.RequestJson, authorization);
        }
    }

    /// <summary>
    /// Changes memory only; the caller sees to the save. For an expired record, which was not
    /// marked, the first removal does nothing.
    /// </summary>
    private void Take(WimoOfflineRequest record)
    {
        resending.Remove(record);
        WimoOfflineRequestQueue.Requests.Remove(record);
    }
}
