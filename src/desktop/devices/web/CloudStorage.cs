/*
 * Reads stored objects through HttpNetwork, which turns failed or overdue requests into
 * IOExceptions. RequestAsync returns as soon as the headers are in, so OpenAsync can hand the open
 * response to a Download, whose caller then pulls the body piece by piece and disposes it.
 */
namespace Wimo.Desktop;

/// <summary>Object storage as plain HTTP: HEAD for the metadata and GET for the object.</summary>
internal sealed class CloudStorage(HttpNetwork network) : ICloudStorage
{
    public Task<long> GetSizeAsync(string objectUrl, CancellationToken cancellation) =>
        Task.Run(async () =>
        {
            using var response = await RequestAsync("HEAD", objectUrl, cancellation);
            // Zero also stands for a size that the server did not tell.
            return response.Content.Headers.ContentLength ?? 0;
        });

    public Task<ICloudDownload> OpenAsync(string objectUrl, CancellationToken cancellation) =>
        Task.Run<ICloudDownload>(async () =>
            new Download(network, await RequestAsync("GET", objectUrl, cancellation), cancellation)
        );

    private async Task<HttpResponseMessage> RequestAsync(string method, string url, CancellationToken cancellation)
    {
        var response = await network.RequestAsync(
            new HttpCall(method, url),
            HttpCompletionOption.ResponseHeadersRead,
            cancellation
        );
        if (response.StatusCode == System.Net.HttpStatusCode.OK)
            return response;
        // On success the caller owns the response; on any other status nobody would, so it is
        // released here.
        response.Dispose();
        throw new IOException($"The storage answered with status {(int)response.StatusCode}.");
    }

    private sealed class Download(HttpNetwork network, HttpResponseMessage response, CancellationToken cancellation)
        : ICloudDownload
    {
        /// <summary>
        /// Reused for each piece, so a second CopySomeAsync must wait until the first has finished.
        /// </summary>
        private readonly byte[] buffer = new byte[256 << 10];
        private readonly Stream body = response.Content.ReadAsStream();

        public Task<int> CopySomeAsync(Stream target) =>
            Task.Run(async () =>
            {
                // Each piece gets a fresh time limit, so a long download may outlast the limit of
                // a single request. A count of 0 means that the body has ended.
                var count = await network.WithPatienceAsync(
                    patience => body.ReadAsync(buffer, patience).AsTask(),
                    cancellation
                );
                target.Write(buffer, 0, count);
                return count;
            });

        public void Dispose() => response.Dispose();
    }
}
