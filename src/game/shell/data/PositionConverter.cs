/*
 * Converts between a Vector2 and a JSON object for JSONDataService, which registers it for both
 * reading and writing.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace WimoFramework.WimoGame;

/// <summary>Stores a position as "x" (latitude) and "y" (longitude).</summary>
internal sealed class PositionConverter : JsonConverter<Vector2>
{
    public override void WriteJson(JsonWriter writer, Vector2 position, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(position.X);
        writer.WritePropertyName("y");
        writer.WriteValue(position.Y);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Loading the token consumes the whole value even when it is no object, which then gives zero.
    /// A missing or null member counts as 0, so {"x": 51.5} becomes (51.5, 0).
    /// </summary>
    public override Vector2 ReadJson(
        JsonReader reader,
        Type type,
        Vector2 existing,
        bool _,
        JsonSerializer serializer
    ) =>
        JToken.Load(reader) is JObject position
            ? new Vector2((float?)position["x"] ?? 0, (float?)position["y"] ?? 0)
            : Vector2.Zero;
}
