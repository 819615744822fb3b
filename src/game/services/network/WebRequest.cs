/*
 * Runs requests as routines handed to LifecycleSubscriptionService and reports through callbacks.
 * Posts may carry a cloud token, which lives in the run state and is shared between them. Post
 * fetches it when it is missing, old or refused, and a post refused with 401 can be queued again
 * through PostRequest with a higher attempt number. Gets and the connection check have neither
 * token nor repeat.
 */
namespace WimoCore;

/// <summary>
/// HTTP for static code. Requests start in the next frame and always call back, on the main thread: with status 0 when
/// no answer came.
/// </summary>
public static class WebRequest
{
    /// <summary>
    /// Counts sends, not repeats: from the default attempt 1 there is at most one repeat, and a
    /// caller who starts at 2 gets none.
    /// </summary>
    private const int maxTokenRefreshAttempts = 2;
    private static readonly TimeSpan tokenRefreshThreshold = TimeSpan.FromMinutes(50);

    private static RunState Run => World.State<RunState>();

    /// <summary>The standard name without spaces, such as "NotFound", or the number when there is none.</summary>
    public static string StatusName(int status) => ((System.Net.HttpStatusCode)status).ToString();

    /// <summary>Without a network this calls back before it returns.</summary>
    public static void CheckConnectionToWimoBackend(Action<bool> callback)
    {
        if (Http.IsReachable)
        {
            Queue(CheckConnection(callback));
            return;
        }
        Log.Error("[WebRequest] [CheckConnection] Internet not reachable from device");
        callback(false);
    }

    /// <param name="callback">Gets the status and the response text.</param>
    public static void GetRequest(string url, Action<int, string> callback) => Queue(Get(url, callback));

    /// <param name="callback">Gets the status, the response text and the body that was posted.</param>
    public static void PostRequest(
        string url,
        string body,
        Action<int, string, string>? callback = null,
        bool requiresAuthorizationToken = false,
        int attemptNum = 1
    ) => Queue(Post(url, body, callback, requiresAuthorizationToken, attemptNum));

    private static void Queue(IEnumerator request) => LifecycleSubscriptionService.QueMainThreadCo(request);

    private static IEnumerator CheckConnection(Action<bool> callback)
    {
        var request = Http.Get(Constants.BACKEND_URL + "/v1/info");
        yield return request;
        var reply = request.Result;
        if (reply.Status == 200)
            Log.Info("[WebRequest] [CheckConnection] Connection to wimo backend validated");
        else if (!reply.IsTransportError)
            Log.Error("[WebRequest] [CheckConnection] Unable to connect to wimo backend.");
        // Only 200 counts as connected; another success status such as 204 gives false.
        callback(reply.Status == 200);
    }

    private static IEnumerator Get(string url, Action<int, string> callback)
    {
        Log.Error("[WebRequest] [GetRequest] Starting the routine");
        var call = new HttpCall("GET", url);
        Log.Error($"[WebRequest] [GetRequest] Request created for {LogMask.Apply(url)}");
        var request = Http.Send(call);
        Log.Error("[WebRequest] [GetRequest] Request sent");
        yield return request;
        Log.Error("[WebRequest] [GetRequest] Checking the reply");
        var reply = request.Result;
        Log.Error(
            reply.IsTransportError
                ? $"[WebRequest] [GetRequest] {LogMask.Apply(reply.Error)}"
                : $"[WebRequest] [GetRequest] Executing callback, Response received: {LogMask.Apply(reply.Text)}"
        );
        callback(reply.Status, reply.Text);
    }

    private static IEnumerator Post(
        string url,
        string body,
        Action<int, string, string>? callback,
        bool withToken,
        int attemptNum
    )
    {
        // The limit itself is too old: a token of 49 minutes is reused, one of exactly 50 is
        // fetched anew.
        var tokenIsFresh = Run.cloudToken != "" && Time.UtcNow - Run.cloudTokenRefreshTime < tokenRefreshThreshold;
        // A second attempt asks even when the token is fresh by the clock, because the server has
        // just refused it. AskForToken stands last so that no fetch starts unless the earlier
        // tests call for one; a null from it skips the wait.
        if (withToken && !(tokenIsFresh && attemptNum < 2) && AskForToken(attemptNum) is { } token)
        {
            yield return token;
            // A failed or cancelled fetch leaves the old token and its time in place, and the post
            // still goes out.
            if (token.IsCompletedSuccessfully)
                (Run.cloudToken, Run.cloudTokenRefreshTime) = (token.Result, Time.UtcNow);
        }

        var request = Http.Send(
            new HttpCall("POST", url)
            {
                Body = body,
                ContentType = "application/json",
                Authorization = withToken ? "Bearer " + Run.cloudToken : null,
            }
        );
        yield return request;
        var reply = request.Result;
        if (reply.IsTransportError)
            Log.Error($"[WebRequest] [PostRequest] {LogMask.Apply(reply.Error)}");
        // With a token, a 401 on attempt 1 sends again as attempt 2 and holds the callback back. A
        // 401 there fails the test 2 < 2 and goes to the caller, who thus hears of the final reply
        // only.
        if (reply.Status == 401 && withToken && attemptNum < maxTokenRefreshAttempts)
        {
            Log.Error($"[WebRequest] [PostRequest] [Attempt {attemptNum + 1}] Attempting to send again.");
            PostRequest(url, body, callback, withToken, attemptNum + 1);
        }
        else
            callback?.Invoke(reply.Status, reply.Text, body);
    }

    /// <summary>
    /// Catches only what is thrown while the fetch is being started. A failure during the fetch
    /// stays in the returned task, where Post checks for it.
    /// </summary>
    private static Task<string>? AskForToken(int attemptNum)
    {
        try
        {
            var token = Cloud.Auth.FetchTokenAsync();
            World.Track(token);
            return token;
        }
        catch (InvalidOperationException exception)
        {
            var attempt = $"[WebRequest] [PostRequest] [Attempt {attemptNum}]";
            Log.Error($"{attempt} No cloud token could be made. The request goes out with the old or empty token.");
            Log.Error($"{attempt} {LogMask.Apply(exception.Message)}\n{exception.StackTrace}");
            return null;
        }
    }

    /// <summary>
    /// Post sets token and time together, so that the age belongs to the stored token.
    /// </summary>
    private sealed class RunState
    {
        public string cloudToken = "";
        public DateTime cloudTokenRefreshTime;
    }
}
