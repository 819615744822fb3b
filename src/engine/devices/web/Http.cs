using System.Text;

namespace Wimo.Engine;

/// <summary>One HTTP request.</summary>
public sealed record HttpCall(string Method, string Url)
{
    /// <summary>Sent as UTF-8.</summary>
    public string? Body { get; init; }
    public string? ContentType { get; init; }

    /// <summary>The whole value of the header.</summary>
    public string? Authorization { get; init; }
}

/// <summary>How a request ended. Without an answer the status is 0 and <paramref name="Error"/> says why.</summary>
public sealed record HttpReply(int Status, byte[] Body, string? Error = null)
{
    public bool IsTransportError => Status == 0;
    public string Text => field ??= Encoding.UTF8.GetString(Body);

    public static HttpReply Failure(string error) => new(0, [], error);
}

/// <summary>The phone's network.</summary>
public interface INetwork
{
    bool IsReachable { get; }

    /// <summary>Returns at once. The task never fails, and always ends: a request that takes too long is given up.</summary>
    Task<HttpReply> SendAsync(HttpCall call);
}

/// <summary>The running game's network. A routine yields the task of a request and then reads its result.</summary>
public static class Http
{
    public static bool IsReachable => Device.Find<INetwork>()?.IsReachable ?? false;

    public static Task<HttpReply> Get(string url) => Send(new HttpCall("GET", url));

    public static Task<HttpReply> Send(HttpCall call)
    {
        var reply =
            Device.Find<INetwork>()?.SendAsync(call) ?? Task.FromResult(HttpReply.Failure("There is no network."));
        World.Track(reply);
        return reply;
    }
}
