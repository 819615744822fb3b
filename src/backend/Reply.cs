/*
 * Holds a complete answer in memory and writes it to the response, in one piece or, when Duration
 * is set, in slices spread over that time.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Wimo.Backend;

/// <summary>One HTTP answer.</summary>
internal sealed record Reply(int Status, string ContentType, byte[] Body)
{
    public const string JsonType = "application/json; charset=utf-8";
    private const int PacedSlices = 50;

    /// <summary>The time over which the body is spread.</summary>
    public TimeSpan Duration { get; init; }

    public static Reply NotFound => Error(404, "There is no such thing here.");

    public static Reply Json(object value, int status = 200) =>
        new(status, JsonType, JsonSerializer.SerializeToUtf8Bytes(value));

    public static Reply Error(int status, string error) => Json(new { error }, status);

    public async Task WriteAsync(HttpResponse response, bool withBody, CancellationToken closing)
    {
        response.StatusCode = Status;
        response.ContentType = ContentType;
        // Set even when no body follows, so a HEAD request still learns the size.
        response.ContentLength = Body.Length;
        var slices = Duration > TimeSpan.Zero ? PacedSlices : 1;
        for (var slice = 0; withBody && slice < slices; slice++)
        {
            // The wait comes before each slice: 2.5 seconds over 50 slices is 50 ms each.
            // Cancelling throws out of the loop.
            await Task.Delay(Duration / slices, closing);
            // Neighbouring slices share a bound, so rounding drops no byte: 120 bytes go as 0..2,
            // 2..4, 4..7 and so on.
            var (from, to) = (Body.LongLength * slice / slices, Body.LongLength * (slice + 1) / slices);
            await response.Body.WriteAsync(Body.AsMemory((int)from..(int)to), closing);
        }
    }
}
