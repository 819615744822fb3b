using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wimo.Tests;

/// <summary>A request as it came over the wire, with its body's bytes.</summary>
public sealed record Received(string Method, string Target, Dictionary<string, string> Headers, byte[] Bytes)
{
    public string Body => Encoding.UTF8.GetString(Bytes);
    public string Path => Target.Split('?')[0];
    public string? Authorization => Headers.GetValueOrDefault("Authorization");
}

/// <summary>What the server does with a request.</summary>
public sealed record Answer(int Status, byte[] Body)
{
    /// <summary>Closes the connection without a word.</summary>
    public static readonly Answer Drop = new(-1, "");

    /// <summary>Keeps the connection open and says nothing.</summary>
    public static readonly Answer Silence = new(-2, "");

    public Answer(int status, string body = "{}")
        : this(status, Encoding.UTF8.GetBytes(body)) { }

    /// <summary>Promises the whole body, and hangs up after half of it.</summary>
    public bool IsCutOff { get; init; }

    /// <summary>Where a redirect leads.</summary>
    public string Location { get; init; } = "/";
}

/// <summary>A loopback HTTP server that misbehaves on request. Unless told otherwise it signs in, and answers 200.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentQueue<Received> requests = new();
    private int tokens;

    public ScriptedServer()
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
                _ = ServeAsync(await listener.AcceptTcpClientAsync(closing.Token));
        });
    }

    /// <summary>Null leaves a request to the usual answer.</summary>
    public Func<Received, Answer?> Script { get; set; } = _ => null;

    /// <summary>Options that make this server every web service of a phone.</summary>
    public Options Options => Driver.Defaults with { Backend = BackendChoice.At(new Uri(Url)) };

    public string Url => $"http://{listener.LocalEndpoint}";

    public List<Received> To(string path) => [.. requests.Where(request => request.Path == path)];

    public void Answers(string path, Answer answer)
    {
        var earlier = Script;
        Script = request => request.Path == path ? answer : earlier(request);
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.Latin1);
        var opening = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        var request = new Received(opening[0], opening[1], headers, Encoding.Latin1.GetBytes(body));
        requests.Enqueue(request);

        var answer = Script(request) ?? Usual(request);
        if (answer == Answer.Silence)
            await Task.Delay(Timeout.Infinite, closing.Token);
        if (answer == Answer.Drop)
            return;
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {answer.Status} X\r\nLocation: {answer.Location}\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n"
            )
        );
        if (request.Method != "HEAD")
            await stream.WriteAsync(answer.Body.AsMemory(0, answer.Body.Length / (answer.IsCutOff ? 2 : 1)));
    }

    private Answer Usual(Received request) =>
        request.Path == "/v1/sign-in"
            ? new(
                200,
                $$"""{"userId":"user-1","refreshToken":"again","idToken":"token-{{Interlocked.Increment(ref tokens)}}"}"""
            )
            : new(200);
}
