using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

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

    internal ServerLimits Limits { get; init; } = new();
}

/// <summary>What one caller may cost the server, so that no program on the machine can exhaust the game's memory or handles.</summary>
internal sealed record ServerLimits
{
    public int RequestLineBytes { get; init; } = 8 << 10;

    public int HeaderBytes { get; init; } = 32 << 10;

    public long BodyBytes { get; init; } = 1 << 20;

    /// <summary>From a request's first byte to the end of its headers.</summary>
    public TimeSpan HeaderTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a connection may stay silent before its first request and between requests.</summary>
    public TimeSpan IdleTime { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>A body that comes slower than this, once the grace is over, ends its connection; so does an answer read slower.</summary>
    public MinDataRate SlowestData { get; init; } = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));

    /// <summary>Connections over this are closed as soon as they are made.</summary>
    public int Connections { get; init; } = 128;
}

/// <summary>Stands in for every web service of the game, on a free loopback port and on pool threads.</summary>
public sealed class LocalBackend : IDisposable
{
    private static readonly TimeSpan StopTime = TimeSpan.FromSeconds(5);

    private readonly KestrelServer server;
    private readonly Routes routes;
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentDictionary<Task, bool> answering = new();
    private readonly int port;

    public LocalBackend(BackendOptions options)
    {
        routes = new Routes(options);
        server = new KestrelServer(
            Options.Create(ServerOptions(options.Limits)),
            new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance),
            NullLoggerFactory.Instance
        );

        // The serving threads must not keep the caller's ambient state alive, nor wait for the caller's thread.
        using (ExecutionContext.SuppressFlow())
            Task.Run(() => server.StartAsync(new Exchanges(Answer), CancellationToken.None)).GetAwaiter().GetResult();
        Url = server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
        port = new Uri(Url).Port;
    }

    /// <summary>The base address of every service, without a closing slash.</summary>
    public string Url { get; }

    /// <summary>Stops listening, and returns once no request is touching the data folder.</summary>
    public void Dispose()
    {
        if (closing.IsCancellationRequested)
            return;
        closing.Cancel();
        using var late = new CancellationTokenSource(StopTime);
        using (ExecutionContext.SuppressFlow())
            Task.Run(() => server.StopAsync(late.Token)).GetAwaiter().GetResult();
        Task.WhenAll(answering.Keys).ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
        server.Dispose();
    }

    private static KestrelServerOptions ServerOptions(ServerLimits limits)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestLineSize = limits.RequestLineBytes;
        options.Limits.MaxRequestHeadersTotalSize = limits.HeaderBytes;
        options.Limits.MaxRequestBodySize = limits.BodyBytes;
        options.Limits.RequestHeadersTimeout = limits.HeaderTime;
        options.Limits.KeepAliveTimeout = limits.IdleTime;
        options.Limits.MinRequestBodyDataRate = limits.SlowestData;
        options.Limits.MinResponseDataRate = limits.SlowestData;
        options.Limits.MaxConcurrentConnections = limits.Connections;
        options.Listen(IPAddress.Loopback, 0, listen => listen.Protocols = HttpProtocols.Http1);
        return options;
    }

    private async Task Answer(HttpContext exchange)
    {
        var task = AnswerAsync(exchange);
        answering[task] = true;
        try
        {
            await task;
        }
        finally
        {
            answering.TryRemove(task, out _);
        }
    }

    private async Task AnswerAsync(HttpContext exchange)
    {
        using var hangUp = CancellationTokenSource.CreateLinkedTokenSource(closing.Token, exchange.RequestAborted);
        try
        {
            Reply reply;
            try
            {
                reply =
                    !IsOwnHost(exchange.Request.Host) ? Reply.NotFound
                    : await Request.ReadAsync(exchange.Request, hangUp.Token) is { } request ? routes.Answer(request)
                    : Reply.Error(413, "The body is too large.");
            }
            catch (Microsoft.AspNetCore.Http.BadHttpRequestException e)
            {
                // A body that is cut short, badly chunked or too slow.
                reply = Reply.Error(e.StatusCode, "The body could not be read.");
            }
            await reply.WriteAsync(
                exchange.Response,
                withBody: !HttpMethods.IsHead(exchange.Request.Method),
                hangUp.Token
            );
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException)
        {
            // The caller hung up, as a cancelled download does, or the program is closing.
            exchange.Abort();
        }
    }

    /// <summary>A page that a browser fetched from another name, one that resolves to this machine, is not served.</summary>
    private bool IsOwnHost(HostString host) =>
        !host.HasValue || (host.Host == "127.0.0.1" && (host.Port ?? port) == port);

    /// <summary>Hands each request that the server has read to the backend.</summary>
    private sealed class Exchanges(Func<HttpContext, Task> answer) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

        public Task ProcessRequestAsync(HttpContext context) => answer(context);

        public void DisposeContext(HttpContext context, Exception? exception) { }
    }
}
