using System.Net.Http.Headers;

namespace Wimo.Desktop;

/// <summary>Real HTTP, on pool threads. Certificates are validated in the system's usual way.</summary>
/// <param name="clock">What the patience is measured by: the wall clock, unless a test holds the time.</param>
internal sealed class HttpNetwork(Func<bool> isReachable, TimeProvider? clock = null) : INetwork, IDisposable
{
    private const int LargestAnswer = 8 << 20;

    private readonly Lazy<HttpClient> remote = new(() => NewClient(useProxy: true));

    // What is meant for this machine must not travel to a proxy.
    private readonly Lazy<HttpClient> loopback = new(() => NewClient(useProxy: false));
    private readonly CancellationTokenSource closing = new();

    public bool IsReachable => isReachable();

    /// <summary>How long a request may take; a download may take this long for each piece.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(15);

    public Task<HttpReply> SendAsync(HttpCall call) =>
        Task.Run(async () =>
        {
            try
            {
                using var response = await RequestAsync(call, HttpCompletionOption.ResponseContentRead, default);
                // A redirect can turn a POST into a GET without its body, whose 200 would pass for a delivery.
                if (
                    response.RequestMessage?.Method.Method.Equals(call.Method, StringComparison.OrdinalIgnoreCase)
                    == false
                )
                    return HttpReply.Failure("The request was redirected without its body.");
                return new HttpReply((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
            }
            catch (IOException failure)
            {
                return HttpReply.Failure(failure.Message);
            }
        });

    /// <exception cref="IOException">No answer came.</exception>
    public Task<HttpResponseMessage> RequestAsync(
        HttpCall call,
        HttpCompletionOption completion,
        CancellationToken cancellation
    ) =>
        WithPatienceAsync(
            async patience =>
            {
                if (!IsReachable)
                    throw new IOException("There is no network.");
                using var request = Build(call);
                return await (request.RequestUri!.IsLoopback ? loopback : remote).Value.SendAsync(
                    request,
                    completion,
                    patience
                );
            },
            cancellation
        );

    /// <summary>Runs one step of a transfer, and turns every way in which it can end badly into an IOException.</summary>
    public async Task<T> WithPatienceAsync<T>(Func<CancellationToken, Task<T>> step, CancellationToken cancellation)
    {
        using var timeUp = new CancellationTokenSource(Patience, clock ?? TimeProvider.System);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing.Token, cancellation, timeUp.Token);
        try
        {
            return await step(patience.Token);
        }
        catch (OperationCanceledException failure)
        {
            throw new IOException("The request timed out or was cancelled.", failure);
        }
        catch (Exception failure)
            when (failure
                    is HttpRequestException
                        or FormatException
                        or InvalidOperationException
                        or NotSupportedException
                        or ArgumentException
            )
        {
            throw new IOException(failure.Message, failure);
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        foreach (var client in new[] { remote, loopback }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            MaxResponseContentBufferSize = LargestAnswer,
            DefaultRequestHeaders = { UserAgent = { new ProductInfoHeaderValue("WimoDriftmoor", App.Version) } },
        };

    private static HttpRequestMessage Build(HttpCall call)
    {
        var request = new HttpRequestMessage(new HttpMethod(call.Method), new Uri(call.Url, UriKind.Absolute));
        if (call.ContentType is { } type)
            request.Content = new StringContent(call.Body ?? "", new MediaTypeHeaderValue(type));
        if (!string.IsNullOrEmpty(call.Authorization))
            request.Headers.TryAddWithoutValidation("Authorization", call.Authorization.ReplaceLineEndings(""));
        return request;
    }
}
