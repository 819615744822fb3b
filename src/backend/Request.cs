using System.Collections.Specialized;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Wimo.Backend;

/// <summary>A request that is wrong in a way that its sender should hear about, with status 400.</summary>
internal sealed class BadRequestException(string message) : Exception(message);

/// <summary>One HTTP request, read whole.</summary>
internal sealed record Request(
    string Method,
    string[] Path,
    NameValueCollection Query,
    NameValueCollection Headers,
    byte[] Body
)
{
    /// <summary>The bearer token, or the empty text.</summary>
    public string Bearer =>
        Headers["Authorization"] is { } value && value.StartsWith("Bearer ", StringComparison.Ordinal)
            ? value[7..]
            : "";

    /// <summary>Gives null when the body is over the server's limit.</summary>
    public static async Task<Request?> ReadAsync(HttpRequest source, CancellationToken cancel)
    {
        using var body = new MemoryStream();
        try
        {
            await source.Body.CopyToAsync(body, cancel);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return null;
        }
        var path = (source.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries);
        return new Request(source.Method, path, Collect(source.Query), Collect(source.Headers), body.ToArray());
    }

    private static NameValueCollection Collect(IEnumerable<KeyValuePair<string, StringValues>> pairs)
    {
        var collection = new NameValueCollection();
        foreach (var (key, values) in pairs)
        foreach (var value in values)
            collection.Add(key, value);
        return collection;
    }

    public JsonObject Json()
    {
        // A web page cannot send this content type to another origin unasked, so none can post here.
        if (Headers["Content-Type"]?.StartsWith("application/json", StringComparison.Ordinal) != true)
            throw new BadRequestException("The content type must be application/json.");
        JsonNode? body;
        try
        {
            body = JsonNode.Parse(Body, documentOptions: new() { AllowDuplicateProperties = false });
            // Texts are read only when used: one with half a surrogate pair would fail later, as it is stored.
            body?.ToJsonString();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new BadRequestException("The body is not JSON.");
        }
        return body as JsonObject ?? throw new BadRequestException("The body must be a JSON object.");
    }

    public double Number(string key) => ParseNumber(Query[key], key);

    /// <summary>A position given as two query parameters.</summary>
    public Position Position(string latitudeKey, string longitudeKey) => new(Number(latitudeKey), Number(longitudeKey));

    /// <summary>A position given as one query parameter, "latitude,longitude".</summary>
    public Position Position(string key) =>
        Query[key]?.Split(',') is [var latitude, var longitude]
            ? new Position(ParseNumber(latitude, key), ParseNumber(longitude, key))
            : throw new BadRequestException($"'{key}' must be latitude,longitude.");

    private static double ParseNumber(string? text, string key) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : throw new BadRequestException($"'{key}' must be a number.");
}

/// <summary>Reads members of JSON whose shape nobody has checked.</summary>
internal static class JsonMembers
{
    /// <summary>The member's text, or the empty text when it is missing or something else.</summary>
    public static string Text(this JsonNode? node, string member) =>
        (node as JsonObject)?[member] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
