using System.Net;
using System.Net.Sockets;

namespace Wimo.Backend;

/// <summary>What the program hands to its local backend.</summary>
/// <param name="DataFolder">Where events, exports and the signing secret are kept. Made on first use.</param>
/// <param name="TextTable">Gives the text table's JSON. Called off the frame loop, at most once.</param>
/// <param name="BundlesFolder">Holds one folder of source files for each downloadable scene, and the settings files that the bucket serves.</param>
/// <param name="ApiKey">The key that a request for the text table must carry.</param>
/// <param name="CompanionKey">The bearer key of the companion service.</param>
public sealed record BackendOptions(
    string DataFolder,
    Func<string> TextTable,
    string BundlesFolder,
    string AppVersion,
    string ApiKey,
    string CompanionKey
)
{
    /// <summary>A bundle is spread over this time, as on a phone's connection; loopback leaves no time to cancel.</summary>
    public TimeSpan BundleTime { get; init; } = TimeSpan.FromSeconds(2.5);

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}

/// <summary>Stands in for every web service of the game, on a free loopback port and on pool threads.</summary>
public sealed class LocalBackend : IDisposable
{
    private const int PortAttempts = 20;

    private readonly HttpListener listener;
    private readonly Routes routes;
    private readonly CancellationTokenSource closing = new();
    private readonly Task serving;

    public LocalBackend(BackendOptions options)
    {
        routes = new Routes(options);
        (listener, Url) = Listen();

        // The serving threads must not keep the caller's ambient state alive.
        using (ExecutionContext.SuppressFlow())
            serving = Task.Run(ServeAsync);
    }

    /// <summary>The base address of every service, without a closing slash.</summary>
    public string Url { get; }

    /// <summary>Stops listening, and returns once no request is touching the data folder.</summary>
    public void Dispose()
    {
        if (closing.IsCancellationRequested)
            return;
        closing.Cancel();
        serving.Wait();
        listener.Close();
    }

    private static (HttpListener, string) Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            var url = $"http://127.0.0.1:{FreePort()}";
            var listener = new HttpListener { Prefixes = { url + "/" } };
            try
            {
                listener.Start();
                return (listener, url);
            }
            catch (HttpListenerException) when (attempt < PortAttempts)
            {
                // The listener cannot pick a port by itself, and somebody else took this one in between.
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    private async Task ServeAsync()
    {
        var answering = new List<Task>();
        try
        {
            while (true)
            {
                var exchange = await listener.GetContextAsync().WaitAsync(closing.Token);
                answering.RemoveAll(task => task.IsCompleted);
                answering.Add(Task.Run(() => AnswerAsync(exchange)));
            }
        }
        catch (OperationCanceledException)
        {
            await Task.WhenAll(answering);
        }
    }

    private async Task AnswerAsync(HttpListenerContext exchange)
    {
        try
        {
            var request = await Request.ReadAsync(exchange.Request, closing.Token);
            var reply = request is null ? Reply.Error(413, "The body is too large.") : routes.Answer(request);
            await reply.WriteAsync(exchange.Response, withBody: exchange.Request.HttpMethod != "HEAD", closing.Token);
        }
        catch (Exception e)
            when (e is IOException or HttpListenerException or ObjectDisposedException or OperationCanceledException)
        {
            // The caller hung up, as a cancelled download does.
            exchange.Response.Abort();
        }
    }
}
