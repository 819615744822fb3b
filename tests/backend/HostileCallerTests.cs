/*
 * Starts a LocalBackend on the loopback address and talks to it over raw sockets, so that requests
 * can be malformed, unfinished or slow in ways an HTTP client would not allow. Each test picks its
 * ServerLimits, sends through Connect, and reads the raw reply with Answer, or asks HangsUp
 * whether the connection was closed. Some then make a plain request to show that the server still
 * serves others. Patience bounds the waiting, so a server that never reacts fails a test instead
 * of hanging it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Wimo.Backend;

namespace Wimo.Tests;

/// <summary>Callers on the same machine that send too much, too slowly or never finish.</summary>
public sealed class HostileCallerTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string folder = Directory.CreateTempSubdirectory("hostile").FullName;
    private LocalBackend? backend;

    public void Dispose()
    {
        // The backend goes first, so that it is no longer using the folder when that is deleted.
        backend?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task AnEndlessRequestLineIsRefusedEarlyAndTheServerGoesOn()
    {
        var address = Start(new ServerLimits());
        // 64 MiB, offered in pieces of 65,541 bytes. No piece holds a line end, so they all belong
        // to one request line. The loop would need 1,024 sends to finish, and finishing it fails
        // the range check below.
        const long Offered = 64L << 20;
        using var caller = await Connect(address);
        var line = Encoding.ASCII.GetBytes("GET /" + new string('a', 64 << 10));
        long sent = 0;
        try
        {
            // A cancelled send is not caught here: a server that stops reading but keeps the
            // connection open fails the test after ten seconds.
            using var timeout = new CancellationTokenSource(Patience);
            for (; sent < Offered; sent += line.Length)
                await caller.SendAsync(line, timeout.Token);
        }
        catch (SocketException)
        {
            // Refused: the server hung up.
        }

        // What was taken before the refusal is what the kernel's buffers hold, not the line.
        Assert.InRange(sent, 0, 16 << 20);
        Assert.StartsWith("HTTP/1.1 414", await Answer(caller));
        Assert.StartsWith("HTTP/1.1 200", await Get(address, "/v1/info"));
    }

    [Fact]
    public async Task HalfSentRequestsAreClosedAndTheServerAnswersAfterThem()
    {
        // 2,000 callers are forty times the allowed connections, so the last request can only be
        // answered if the earlier ones are let go.
        var limits = new ServerLimits
        {
            Connections = 50,
            HeaderTime = TimeSpan.FromSeconds(1),
            IdleTime = TimeSpan.FromSeconds(1),
        };
        var address = Start(limits);
        var callers = new List<Socket>();
        try
        {
            for (var i = 0; i < 2000; i++)
            {
                var caller = await Connect(address);
                // Listed before anything is sent, so the finally block also disposes a caller
                // whose send throws.
                callers.Add(caller);
                // Every tenth says nothing at all; the others stop in the middle of a header.
                if (i % 10 != 0)
                    await caller.SendAsync(Encoding.ASCII.GetBytes($"GET /v1/info HTTP/1.1\r\nHost: {address}\r\nX-"));
            }
            // Counted from the last caller on: opening 2,000 of them is the callers' time, not the server's.
            var clock = Stopwatch.StartNew();
            using var timeout = new CancellationTokenSource(Patience);
            // One timeout covers all callers. HangsUp returns false when it runs out instead of
            // throwing, so the assertion can report which of them were still open.
            var hungUp = await Task.WhenAll(callers.Select(caller => HangsUp(caller, timeout.Token)));
            Assert.All(hungUp, Assert.True);
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, Patience);
            Assert.StartsWith("HTTP/1.1 200", await Get(address, "/v1/info"));
        }
        finally
        {
            callers.ForEach(caller => caller.Dispose());
        }
    }

    [Theory]
    [InlineData("GET /v1/info HTTP/1.1\r\nHost: {0}\r\nX-Slow: ")]
    [InlineData(
        "POST /v1/sign-in HTTP/1.1\r\nHost: {0}\r\nContent-Type: application/json\r\nContent-Length: 900\r\n\r\n"
    )]
    public async Task ATricklingCallerIsCutOff(string opening)
    {
        // Each row meets its own limit. The first never ends its header and runs into HeaderTime.
        // The second has sent a whole header and owes 900 bytes, which come at about 5 a second
        // against the 100 required once the grace of 1.5 s is over.
        var limits = new ServerLimits
        {
            HeaderTime = TimeSpan.FromSeconds(1),
            SlowestData = new MinDataRate(bytesPerSecond: 100, gracePeriod: TimeSpan.FromSeconds(1.5)),
        };
        var address = Start(limits);
        using var caller = await Connect(address);
        await caller.SendAsync(Encoding.ASCII.GetBytes(string.Format(opening, address)));
        // Poll waits up to 200 ms and returns true when there is something to read or the
        // connection has closed. Each pass therefore sends one byte, and the loop ends once the
        // server reacts.
        var clock = Stopwatch.StartNew();
        try
        {
            // One byte a fifth of a second: far slower than the limit, but never silent.
            while (clock.Elapsed < Patience && !caller.Poll(TimeSpan.FromMilliseconds(200), SelectMode.SelectRead))
                await caller.SendAsync("a"u8.ToArray());
        }
        catch (SocketException)
        {
            // Cut off.
        }
        Assert.StartsWith("HTTP/1.1 408", await Answer(caller));
        // Read after Answer has returned, so the five seconds include the closing of the
        // connection. Had the server left it open, Answer alone would have waited out its ten.
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// The first row announces its size up front. The second announces none, so the server has to
    /// count what arrives. The two braces are sent as they stand, because framing is inserted as a
    /// value and never used as a format.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: 2000000\r\n\r\n{{")]
    [InlineData("Transfer-Encoding: chunked\r\n\r\n")]
    public async Task AnOversizedBodyIsRefused(string framing)
    {
        var address = Start(new ServerLimits());
        using var caller = await Connect(address);
        var head = $"POST /v1/sign-in HTTP/1.1\r\nHost: {address}\r\nContent-Type: application/json\r\n{framing}";
        await caller.SendAsync(Encoding.ASCII.GetBytes(head));
        // Chunk sizes are written in hexadecimal: 10000 is 65,536, the same as the 0x10000 spaces
        // that follow it. The other row sends the bare spaces.
        var chunk = Encoding.ASCII.GetBytes(
            framing.StartsWith("Transfer", StringComparison.Ordinal)
                ? $"10000\r\n{new string(' ', 0x10000)}\r\n"
                : new string(' ', 0x10000)
        );
        try
        {
            // 40 times 65,536 is 2,621,440 bytes, more than the 2,000,000 announced in the first
            // row.
            for (var i = 0; i < 40; i++)
                await caller.SendAsync(chunk);
        }
        catch (SocketException)
        {
            // The server stopped reading at its limit.
        }
        var answer = await Answer(caller);
        Assert.StartsWith("HTTP/1.1 413", answer);
        Assert.EndsWith("""{"error":"The body is too large."}""", answer);
    }

    /// <summary>
    /// Every row connects to the same loopback address, and only the Host header differs. The
    /// numeric address is served with or without its port, while names get 404, even localhost.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:{0}", "200")]
    [InlineData("127.0.0.1", "200")]
    [InlineData("localhost:{0}", "404")]
    [InlineData("pages.example:{0}", "404")]
    public async Task OnlyTheLoopbackAddressIsServed(string host, string status)
    {
        var address = Start(new ServerLimits());
        var request =
            $"GET /v1/info HTTP/1.1\r\nHost: {string.Format(host, address.Port)}\r\nConnection: close\r\n\r\n";
        Assert.StartsWith($"HTTP/1.1 {status}", await Send(address, request));
        Assert.Equal(IPAddress.Loopback, address.Address);
    }

    /// <summary>
    /// Call it once in a test: Dispose closes just the backend held in the field. The port is taken
    /// from the backend's Url, so callers must use the returned address.
    /// </summary>
    private IPEndPoint Start(ServerLimits limits)
    {
        var options = new BackendOptions(folder, () => "{}", folder, "1.0.0", "key", "companion") { Limits = limits };
        backend = new LocalBackend(options);
        var url = new Uri(backend.Url);
        return new IPEndPoint(IPAddress.Parse(url.Host), url.Port);
    }

    private static async Task<Socket> Connect(IPEndPoint address)
    {
        var caller = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await caller.ConnectAsync(address);
        return caller;
    }

    /// <summary>
    /// The close header makes the server hang up after its reply. Answer reads until then and would
    /// otherwise go on waiting.
    /// </summary>
    private static Task<string> Get(IPEndPoint address, string path) =>
        Send(address, $"GET {path} HTTP/1.1\r\nHost: {address}\r\nConnection: close\r\n\r\n");

    private static async Task<string> Send(IPEndPoint address, string request)
    {
        using var caller = await Connect(address);
        await caller.SendAsync(Encoding.ASCII.GetBytes(request));
        return await Answer(caller);
    }

    /// <summary>What the server sent before it closed the connection, or within the patience.</summary>
    private static async Task<string> Answer(Socket caller)
    {
        using var timeout = new CancellationTokenSource(Patience);
        var answer = new MemoryStream();
        var buffer = new byte[8192];
        try
        {
            // Zero bytes mean that the server closed in good order. On a reset or a timeout the
            // bytes received so far are still returned, so a status line that came before the
            // reset can be checked.
            while (await caller.ReceiveAsync(buffer, timeout.Token) is > 0 and var count)
                answer.Write(buffer, 0, count);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            // Reset after the answer, or no end.
        }
        return Encoding.ASCII.GetString(answer.ToArray());
    }

    /// <summary>Whether the server closed the connection within the time.</summary>
    private static async Task<bool> HangsUp(Socket caller, CancellationToken timeout)
    {
        var buffer = new byte[256];
        try
        {
            // Reads past any reply, such as a 408, because only the end of the stream counts. An
            // orderly end and a reset both mean closed; running out of time means still open.
            while (await caller.ReceiveAsync(buffer, timeout) > 0) { }
            return true;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
