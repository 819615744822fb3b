using Newtonsoft.Json;

namespace WimoCore;

/// <summary>Reads the answers of web services, none of which is trusted to be well formed.</summary>
public static class JsonReply
{
    /// <summary>Null, with a log line, when the text is empty, not JSON or of another shape.</summary>
    public static T? Read<T>(string text)
        where T : class
    {
        try
        {
            if (JsonConvert.DeserializeObject<T>(text) is { } reply)
                return reply;
            Log.Error($"[JsonReply] An empty answer came in place of a {typeof(T).Name}.");
        }
        // Numbers out of range come through as the framework's own exceptions.
        catch (Exception exception)
            when (exception is JsonException or OverflowException or InvalidCastException or ArgumentException)
        {
            Log.Error($"[JsonReply] The answer is no {typeof(T).Name}: {LogMask.Apply(exception.Message)}");
        }
        return null;
    }
}
