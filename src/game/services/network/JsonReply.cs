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
        catch (Exception exception) when (IsBadJson(exception))
        {
            Log.Error($"[JsonReply] The answer is no {typeof(T).Name}: {LogMask.Apply(exception.Message)}");
        }
        return null;
    }

    /// <summary>Numbers out of range and values of the wrong type come through as the framework's own exceptions.</summary>
    public static bool IsBadJson(Exception exception) =>
        exception is JsonException or OverflowException or InvalidCastException or ArgumentException or FormatException;
}
