namespace WimoFramework.WimoGame;

/// <summary>The requests that could not be sent, oldest first.</summary>
public class WimoOfflineRequestQueue
{
    public List<WimoOfflineRequest> Requests { get; set; } = [];
}

/// <summary>A request that waits to be sent again.</summary>
public class WimoOfflineRequest
{
    public WimoOfflineRequest() { }

    public WimoOfflineRequest(string url, string method, string requestJson, string? authorization = null) =>
        (URL, Method, RequestJson, Authorization, StartDate) = (url, method, requestJson, authorization, Time.UtcNow);

    public string URL { get; set; } = "";
    public string Method { get; set; } = "";
    public string RequestJson { get; set; } = "";

    /// <summary>The whole value of the Authorization header; sealed by the key store while it is queued.</summary>
    public string? Authorization { get; set; }
    public DateTime StartDate { get; set; }
}
